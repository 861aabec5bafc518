/*
 * Connects the barracks popup to the warrior, castle and resource state. Initialize hooks up the
 * view's events, starts the loading of battles and draws the training panel. RefreshSeasons ends
 * in either a list or an error, while ResetWarriors redraws the panel from the current state and
 * runs again after a rush or when the timer ends. Clicks that leave the popup go through
 * HandleCloseClick, and OnStartHide then releases the selected hex.
 */
namespace Vostrel.Game.Competition.CastleBattles.Barracks;

/// <summary>Trains warriors at the barracks, and leads from there to the castles that are being fought for.</summary>
public sealed class CastlePopupController : PopupController<CastlePopupView>
{
    private const string HELP_KEY = "barrack-help";

    private static WarriorState Training => state.warriorState;

    /// <summary>
    /// Worked out at each read from the current rank, so rank 3 gives warrior 4 and a finished
    /// training moves it on by itself.
    /// </summary>
    private static WarriorInfo NextWarrior => Warriors.GetWarrior(Training.GetWarriorRank() + 1);

    public override bool HideOnBack() => true;

    /// <summary>However the popup goes, the back key included, the barracks is let go of and the footer comes back.</summary>
    public override void OnStartHide() => state.uiState.DeselectHex();

    protected override void Initialize()
    {
        view.onInfo += ShowInfo;
        view.onClose += HandleCloseClick;
        view.onClickSeason += HandleSeasonClick;
        view.onRush += HandleRushClick;
        view.upgradeButton.onClick += HandleUpgradeClick;
        // The button's colour follows the coins while the popup is open; the subscription is tied
        // to the view.
        state.ecoState.GetResourceObservable(ResourceType.COIN).Subscribe(_ => ResetUpgradeColor()).AddTo(view);

        view.ownedCastleText.Text = $"{state.castleState.OwnedCastleCount}";
        view.currentCastleText.Text = $"{state.castleState.CurrentCastleCount}";
        RefreshSeasons(() => view.ShowSeasons(GetLiveSeasons()));
        ResetWarriors();

        Analytics.TrackScreen("Castle_Popup");
        if (LocalSave.save.IsFirstTime(HELP_KEY))
        {
            ShowInfo();
        }
    }

    /// <summary>
    /// A player who is not logged in gets an empty list, which the view shows as being in no
    /// battle.
    /// </summary>
    private static List<CastleModel> GetLiveSeasons() =>
        state.IsLoggedIn() ? state.castleState.CurrentCastles.FindAll(castle => castle.season.IsOngoing) : [];

    private static void ShowInfo() => uiManager.foregroundPopup.ShowHelper(
        Art.art.warriorHelp,
        "Barracks",
        "Your Barracks is home to your warriors and other information about castles.\n\n"
        + "As you unlock new technology you can buy more powerful warriors here");

    /// <summary>
    /// Takes one of three ways: an error while raiding is locked, a sync under the spinner for a
    /// logged-in player, or onDone at once. The spinner is switched off by ShowSeasons or
    /// ShowError, so both outcomes of the sync have to reach one of them.
    /// </summary>
    private void RefreshSeasons(Action onDone)
    {
        if (!Castles.CastleRaidingUnlocked())
        {
            view.ShowError("Castle raiding unlocked in future eras");
        }
        else if (state.IsLoggedIn())
        {
            view.spinner.Active = true;
            state.castleState.RequestSync(WhileOpen(onDone), WhileOpen(HandleSyncFailure));
        }
        else
        {
            onDone();
        }
    }

    /// <summary>
    /// The sync can answer after the popup has closed, and its callback would then write to a
    /// destroyed view.
    /// </summary>
    private Action WhileOpen(Action action) => () =>
    {
        if (!view.IsDestroyed)
        {
            action();
        }
    };

    private void HandleSyncFailure()
    {
        Log.Error("[CastlePopupController] Failed to load seasons");
        view.ShowError("No word from your battles. Check your connection and try again.");
    }

    private void ResetWarriors()
    {
        bool upgrading = Training.IsUpgrading();
        bool available = Training.WarriorIsUnderCurrentLevel();
        // Locked means that a later level brings an upgrade but none can start now. When all three
        // flags are false, the next warrior's card is hidden too.
        bool locked = !upgrading && !available && Training.HasMoreUpgradeInFutureLevels();

        view.currentWarrior.Setup(Training.GetWarrior());
        view.nextWarrior.Setup(NextWarrior);
        view.nextWarrior.Active = upgrading || available || locked;
        view.upgradeAvailableGO.Active = available;
        view.upgradeCostText.Text = $"{NextWarrior.GetCost()}";
        view.upgradeInProgressGO.Active = upgrading;
        view.upgradeLockedGO.Active = locked;
        // The level counts from zero, so 4 is shown as level 5.
        view.upgradeAtLevelText.Label.Text = $"available at level {Training.GetLevelWithNextUpgrade() + 1}";
        view.upgradeDurationText1.Label.Text = view.upgradeDurationText2.Label.Text = TimerUtility.TimerText(WarriorState.UPGRADE_DURATION);
        // Passes this method as the callback, so the end of the training redraws the panel. With
        // no training, or no barracks hex, the timer is null and nothing counts down.
        view.SetUpgradeTimer(upgrading ? Training.GetBarrackHex()?.buildingModel?.timerHandler : null, ResetWarriors);
        ResetUpgradeColor();
    }

    /// <summary>
    /// Coins equal to the cost already give green. The colour does not block the click; Upgrade
    /// decides.
    /// </summary>
    private void ResetUpgradeColor() => view.upgradeButton.SetColor(
        state.ecoState.GetResource(ResourceType.COIN) >= NextWarrior.GetCost() ? Colors.colors.green : Colors.colors.gray);

    private void HandleUpgradeClick()
    {
        if (Training.Upgrade())
        {
            audioManager.PlaySound(Audios.audios.celebrationButtonPressClip);
            HandleCloseClick();
        }
    }

    private void HandleRushClick()
    {
        Training.Rush();
        ResetWarriors();
    }

    private void HandleSeasonClick(CastleModel castle)
    {
        // Closing comes first because OnStartHide deselects the hex, which after SelectHex would
        // drop the castle just chosen.
        HandleCloseClick();

        // Selecting a castle that holds coins would only collect them, and the row promises its battle.
        state.castleState.ClaimCumulatedCoins(castle.x, castle.y);
        state.uiState.SelectHex(castle.x, castle.y);
    }

    private void HandleCloseClick() => End();
}
