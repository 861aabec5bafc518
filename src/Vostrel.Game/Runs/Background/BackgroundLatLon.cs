namespace Vostrel.Game.Runs.Background;

/// <summary>A fix as the background service hands it over.</summary>
public sealed class BackgroundLatLon
{
    public double latitude;
    public double longitude;

    /// <summary>Milliseconds since 1970 UTC.</summary>
    public double time;

    /// <summary>Metres.</summary>
    public double accuracy;

    public RunPointModel ToRunPoint() =>
        new() { lat = latitude, lon = longitude, timestamp = time / 1000, horizontalAccuracy = (float)accuracy };
}
