/*
 * Stands between the footer's buttons and the activity. RequestStart shows at most one prompt and
 * then switches to the run, unless the player puts it off; RequestCancel asks before the run is
 * dropped, and ExplainRecharging only informs. The questions go through Ask.
 */
namespace Vostrel.Game.UI.Footer;

/// <summary>What the player is told or asked before an activity starts or is thrown away.</summary>
internal sealed class ActivityPrompts : VostrelObject
{
    public static void RequestStart(RunActivityType type)
    {
        state.uiState.HideOverlay();

        // Visiting a hex takes nobody out of doors, and no warriors anywhere.
        bool goesOut = type != RunActivityType.STATIC;
        // The first outing is tested before the warriors, so a player with no runs gets only the
        // safety popup, even when raiding is under cooldown. Start then runs from that popup's
        // callback, whatever its arguments are.
        if (goesOut && state.runHistoryState.GetRunCount() == 0)
        {
            uiManager.popup.ShowPopup(store.safetyPopup, (_, _) => Start());
        }
        else if (goesOut && state.castleState.RaidingUnderCooldown())
        {
            Ask("Your warriors are tired",
                $"Your warriors are resting for {TimeSpan.FromSeconds(state.castleState.TimeUnderCooldown())}. "
                + "You can still go out but you won't deploy any warriors on the castles you visit.",
                (Verb(type) + " later", null),
                (Verb(type) + " now", Start));
        }
        else
        {
            Start();
        }

        void Start() => uiManager.SwitchToRun(type);
    }

    public static void ExplainRecharging() => uiManager.popup.ShowHelper(
        Art.art.staticRunCooldownHelp,
        "This hex is recharging",
        "You've just visited <b>this hex</b>. Move to another or wait to visit again");

    public static void RequestCancel() => Ask(
        "cancel run",
        "Are you sure you want to cancel your current run?",
        ("cancel run", state.runState.EndRunAndForget),
        ("continue running", null));

    /// <summary>
    /// STATIC would fall through to "Run", but RequestStart asks for a verb only when goesOut is
    /// true.
    /// </summary>
    private static string Verb(RunActivityType type) => type switch
    {
        RunActivityType.HANDICAP => "Ride",
        RunActivityType.WALK => "Walk",
        RunActivityType.CYCLE => "Cycle",
        _ => "Run",
    };

    /// <summary>
    /// A null action marks the choice that changes nothing. It has no fixed side: it is on the left
    /// when starting and on the right when cancelling.
    /// </summary>
    public static void Ask(
        string title, string text, (string caption, Action? action) left, (string caption, Action? action) right) =>
        uiManager.popup.ShowGenericPopup(
            GenericPopupModel.Base, title, text, left.caption, right.caption, left.action, right.action, onClose: null,
            allowHideOnClickOutside: true);
}
