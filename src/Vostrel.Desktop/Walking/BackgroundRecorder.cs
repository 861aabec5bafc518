/*
 * Keeps location fixes in memory in the order they were recorded, and saves the newest few to the
 * preferences after each one. Record adds to them only between the start and stop commands, which
 * reach Call by name, as do the queries and deletions. A new instance loads the saved fixes but is
 * not started, so they can be read before recording resumes.
 */
using System.Text.Json;
using Vostrel.Desktop.Configuration;
using Vostrel.Engine.Platform;
using Vostrel.Engine.Serialization;
using Vostrel.Engine.Storage;
using Vostrel.Game.Runs.Background;

namespace Vostrel.Desktop.Walking;

/// <summary>The phone's background location service: while started, it keeps the fixes that it is given.</summary>
public sealed class BackgroundRecorder : IAppActivity
{
    private const string FixesKey = "walker fixes";

    /// <summary>On a phone the service outlives the game. These few cover what the game had not yet polled and saved.</summary>
    private const int FixesKeptOverRestart = 15;

    /// <summary>
    /// An hour of fixes, if one comes each second.
    /// </summary>
    private const int MostFixes = 3600;

    private readonly List<BackgroundLatLon> _fixes = ReadSavedFixes();
    private bool _isStarted;

    public void Record(GeoPosition place, long unixSeconds, float accuracy)
    {
        if (!_isStarted)
        {
            return;
        }

        // Times are kept in milliseconds, and the arguments of Call are compared with them as they
        // are: 1700000000 seconds is stored as 1700000000000.
        _fixes.Add(new BackgroundLatLon
        {
            latitude = place.Latitude,
            longitude = place.Longitude,
            time = unixSeconds * 1000,
            accuracy = accuracy,
        });
        // With 3601 fixes the oldest one goes. Below the limit the difference is negative, which
        // RemoveRange would refuse, so it is raised to 0.
        _fixes.RemoveRange(0, Math.Max(0, _fixes.Count - MostFixes));
        Preferences.SetString(FixesKey, Json.Write(_fixes.TakeLast(FixesKeptOverRestart).ToList()));
    }

    public object? Call(string method, params object[] arguments)
    {
        // The patterns check argument types too: an int where a long is expected ends in the
        // exception.
        switch (method, arguments)
        {
            case ("startLocationService", []):
                _isStarted = true;
                return null;
            case ("stopLocationService", []):
                _isStarted = false;
                _fixes.Clear();
                Preferences.DeleteKey(FixesKey);
                return null;
            // Both comparisons are strict, so a fix at exactly the given time is neither returned
            // here nor removed by deleteLocationsBefore.
            case ("getLocationsJson", [long after]):
                return Json.Write(_fixes.FindAll(fix => fix.time > after));
            case ("deleteLocationsBefore", [long before]):
                _fixes.RemoveAll(fix => fix.time < before);
                return null;
            case ("isLocationEnabled", []):
                return Engine.Hosting.Services.Get<ILocationService>().IsEnabledByUser;
            default:
                throw new MissingMethodException(nameof(BackgroundRecorder), method);
        }
    }

    private static List<BackgroundLatLon> ReadSavedFixes()
    {
        try
        {
            return Json.Read<List<BackgroundLatLon>>(Preferences.GetString(FixesKey)) ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }
}
