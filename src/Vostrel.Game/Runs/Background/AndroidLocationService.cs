/*
 * Forwards each request to a method of the app's activity, called by its name. The constructor
 * looks the activity up once; if that throws, it logs the message and leaves the field null, and
 * every later call then falls back to doing nothing or to a default answer.
 */
namespace Vostrel.Game.Runs.Background;

/// <summary>The background service that the app's activity runs. Without an activity it does nothing.</summary>
public sealed class AndroidLocationService : BgLocationService
{
    private readonly IAppActivity? activityObj;

    public AndroidLocationService()
    {
        Log.Info("AndroidBackgroundLocationService init");
        try
        {
            activityObj = Services.Get<IAppActivity>();
        }
        catch (InvalidOperationException failure)
        {
            Log.Error(failure.Message);
        }
    }

    public void start() => Command("BackgroundLocationService start", "startLocationService");

    public void stop() => Command("BackgroundLocationService stop", "stopLocationService");

    /// <summary>
    /// The cast drops fractions of a millisecond. No activity, or an answer that is not a string,
    /// gives an empty string.
    /// </summary>
    public string getLocations(double time) => activityObj?.Call("getLocationsJson", (long)time) as string ?? "";

    public void deleteOld(double time) => Command("BackgroundLocationService clearOldData", "deleteLocationsBefore", (long)time);

    /// <summary>
    /// Only an explicit false counts as disabled, so a missing activity reads as enabled.
    /// </summary>
    public bool isLocationEnabled() => activityObj?.Call("isLocationEnabled") is not false;

    private void Command(string message, string method, params object[] arguments)
    {
        if (activityObj is null)
            return;

        Log.Info(message);
        activityObj.Call(method, arguments);
    }
}
