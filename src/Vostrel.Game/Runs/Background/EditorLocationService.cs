/*
 * Builds a one-element JSON array from the foreground location manager at each poll, and so has
 * nothing to start, stop or delete.
 */
using System.Globalization;

namespace Vostrel.Game.Runs.Background;

/// <summary>Answers every poll with one fix at the foreground position.</summary>
public sealed class EditorLocationService : BgLocationService
{
    public void start()
    {
    }

    public void stop()
    {
    }

    public string getLocations(double time)
    {
        var location = MainManager.locationManager;
        // Doubled braces are escapes for literal ones. The invariant culture keeps the decimal
        // point, as a decimal comma would break the JSON.
        return string.Format(
            CultureInfo.InvariantCulture,
            "[{{\"latitude\":{0},\"longitude\":{1},\"time\":{2},\"accuracy\":{3}}}]",
            (double)location.lat,
            (double)location.lon,
            time,
            location.horizontalAccuracy);
    }

    public void deleteOld(double time)
    {
    }

    public bool isLocationEnabled() => true;
}
