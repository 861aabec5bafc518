namespace Vostrel.Game.Frame.Bases;

/// <summary>Base of managers, states and controllers: short ways to the rest of the game, and routines that end at a reset.</summary>
/// <remarks>Every accessor looks its target up anew, so nothing stale is held across a reset.</remarks>
public class VostrelObject
{
    protected static MainManager mainManager => MainManager.instance;
    protected static TemplateStore store => TemplateStore.store;
    protected static UIManager uiManager => MainManager.uiManager;
    protected static NotificationManager notificationManager => MainManager.notificationManager;
    protected static ClockManager clockManager => MainManager.clockManager;
    protected static LocationManager locationManager => MainManager.locationManager;
    protected static IAPManager iapManager => MainManager.iapManager;
    protected static AudioManager audioManager => MainManager.audioManager;
    protected static StateManager state => MainManager.stateManager;
    protected static DisplayMode displayMode => uiManager.displayMode;

    /// <summary>Whole seconds since 1970 UTC.</summary>
    protected static int seconds => clockManager.seconds;

    protected static Routine StartRoutine(IEnumerator routine) => Context.ctx.RunRoutine(routine);

    protected static void StopRoutine(Routine? routine) => routine?.Stop();

    protected static void StopRoutine(IEnumerator? routine) => Context.ctx.EndRoutine(routine);

    protected static Routine DoAfterDelay(float delay, Action callback) => StartRoutine(DoAfterDelayEnumerator(delay, callback));

    protected static IEnumerator DoAfterDelayEnumerator(float delay, Action callback) =>
        MainManager.DoAfterDelayEnumerator(delay, callback);
}
