namespace Vostrel.Game.Runs.Background;

/// <summary>Collects fixes between <see cref="start"/> and <see cref="stop"/>, also while the app is in the background.</summary>
/// <remarks>Times are milliseconds since 1970 UTC.</remarks>
public interface BgLocationService
{
    void start();

    void stop();

    /// <summary>The fixes after that time, in any order, as a JSON array of <see cref="BackgroundLatLon"/>.</summary>
    string getLocations(double time);

    void deleteOld(double time);

    bool isLocationEnabled();
}
