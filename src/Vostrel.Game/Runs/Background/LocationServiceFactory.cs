namespace Vostrel.Game.Runs.Background;

/// <summary>Chooses the background location service for where the game runs.</summary>
public static class LocationServiceFactory
{
    /// <summary>A developer's setting that puts the foreground position, unfiltered, in the place of the phone's service.</summary>
    public static bool IsEditor => Consts.DEBUG && Settings.Get("Editor") == "true";

    public static BgLocationService GetService() => IsEditor ? new EditorLocationService() : new AndroidLocationService();

    /// <summary>A service that only logs what it is asked.</summary>
    public sealed class Stub : BgLocationService
    {
        public void start() => Log.Info("Stub: Service started");

        public void stop() => Log.Info("Stub: Service stop");

        public string getLocations(double time)
        {
            Log.Info("Stub: Service getLocations");
            return "";
        }

        public void deleteOld(double time) => Log.Info("Stub: Service deleteOld");

        public bool isLocationEnabled()
        {
            Log.Info("Stub: Service isLocationEnabled");
            return true;
        }
    }
}
