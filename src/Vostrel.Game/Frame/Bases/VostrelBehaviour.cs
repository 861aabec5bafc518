namespace Vostrel.Game.Frame.Bases;

/// <summary>Base of views, with the same short ways to the rest of the game as <see cref="VostrelObject"/>.</summary>
public class VostrelBehaviour : Component
{
    protected static MainManager mainManager => MainManager.instance;
    protected static TemplateStore store => TemplateStore.store;
    protected static UIManager uiManager => MainManager.uiManager;
    protected static ClockManager clockManager => MainManager.clockManager;
    protected static LocationManager locationManager => MainManager.locationManager;
    protected static IAPManager iapManager => MainManager.iapManager;
    protected static AudioManager audioManager => MainManager.audioManager;
    protected static StateManager state => MainManager.stateManager;
    protected static DisplayMode displayMode => uiManager.displayMode;

    /// <summary>Whole seconds since 1970 UTC.</summary>
    protected static int seconds => clockManager.seconds;

    /// <summary>Waits on the shared host: the callback outlives this view, but not a player reset.</summary>
    protected static Routine DoAfterDelay(float delay, Action callback) =>
        Context.ctx.RunRoutine(DoAfterDelayEnumerator(delay, callback));

    protected static IEnumerator DoAfterDelayEnumerator(float delay, Action callback) =>
        MainManager.DoAfterDelayEnumerator(delay, callback);
}
