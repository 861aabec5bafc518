/*
 * Puts the player's own map on screen while this mode runs. MainController injects main and
 * rootUI, then calls OnStart, which swaps the map controller, shows the panels and starts the
 * ScreenManager. OnEnd passes the end on to that manager, and ScreenLock reads it.
 */
namespace Vostrel.Game.UI.Shell;

/// <summary>The mode of the player's own map, with its queue of automatic screens.</summary>
public sealed class NormalRootController : RootUIController, IScreenManagerDelegate
{
    /// <summary>Asks the next start to go back to the hex that was inspected last.</summary>
    public static bool centerOnLastInspected;

    private ScreenManager? _screenManager;

    public override DisplayMode mode => DisplayMode.NORMAL;

    public bool ScreenLock => _screenManager?.ScreenLock ?? false;

    public bool IsInTutorial() => main.isInTutorial;

    public override void OnStart()
    {
        base.OnStart();
        Map.map.SwitchController<NormalMapController>();
        state.worldState.ShowOnlyCurrentEmpire();

        if (state.accountState.HasTutorialFlag(TutorialFlags.OPENING_DONE))
        {
            rootUI.ShowNormalHeader();
        }

        rootUI.ShowNormalFooter();
        // Stored before its own start, so that ScreenLock and OnEnd reach it even when called from
        // inside that start.
        _screenManager = new ScreenManager(main, this);
        _screenManager.OnStart();
        ReturnToLastInspected();

        InstallReport.TrackExperiments();
        InstallReport.TrackInstallation();
        FirebaseManager.ConfigureMessaging();
        InstallReport.SendAdvertisementId();
    }

    public override void OnEnd()
    {
        base.OnEnd();
        _screenManager?.OnEnd();
    }

    private static void ReturnToLastInspected()
    {
        if (centerOnLastInspected && state.uiState.LastInspectedHex is { } last)
        {
            state.uiState.CenterOnHex(hex => hex.x == last.x && hex.y == last.y);
        }

        // Cleared even when there was no hex to go to, so a request counts for one start only.
        centerOnLastInspected = false;
    }
}
