/*
 * Creates both footers and connects them to the game's state. The buttons for panels do not open
 * them directly: they set an overlay in UIState, whose change event comes back to
 * HandleOverlayChange, and that closes all panels and opens the matching one. Show and Hide slide
 * the bars, and in normal mode a selected hex hides them until it is deselected. WatchBadges keeps
 * the counts and marks in step with observables, while Update sets the location icon each frame.
 * Dispose ends the event subscriptions and destroys both views.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vostrel.Game.UI.Footer;

/// <summary>Owns the normal footer and the run footer: shows the one that the mode needs, and keeps both up to date.</summary>
public sealed class FooterController : VostrelObject, IDisposable
{
    // The location button leads to the settlement when the map, in metres, is near the player but far from the settlement.
    private const float FAR_FROM_SETTLEMENT = 500;
    private const float NEAR_PLAYER = 900;

    private readonly NormalFooterView _normalView;
    private readonly RunFooterView _runView;
    /// <summary>
    /// True only while no overlay is open. HandleOverlayChange sets it, and WatchBadges combines it
    /// with the finished missions.
    /// </summary>
    private readonly ReactiveProperty<bool> _canShowNotification = new(true);
    private readonly UIState _ui = state.uiState;

    public FooterController(Node parent)
    {
        _normalView = store.normalFooter.Instantiate(parent);
        _normalView.Initialize();
        _runView = store.runFooter.Instantiate(parent);
        _runView.Initialize();
        // Both views must be initialized before this, as it may call Hide, which needs the
        // animator that Initialize creates.
        UpdateDisplayMode();

        WireButtons();
        WireActivityChoice(_normalView.activityChoice);
        WatchBadges();

        _ui.onOverlayChange += HandleOverlayChange;
        _ui.onHexSelect += HandleHexSelect;
        _ui.onHexDeselect += HandleHexDeselect;
        // Puts the panels and marks in their state for no overlay, without waiting for a first
        // change.
        HandleOverlayChange(Overlay.NONE);
        // Runs on the normal footer's node but sets the icon of both footers.
        _normalView.Node.EachFrame(Update);
    }

    /// <summary>
    /// A mode other than NORMAL or RUN hides both bars. UpdateDisplayMode comes last, so that its
    /// Hide at the end of a run wins over a slide just begun.
    /// </summary>
    public void Show(DisplayMode mode)
    {
        Slide(_normalView, mode == DisplayMode.NORMAL);
        Slide(_runView, mode == DisplayMode.RUN);
        UpdateDisplayMode();
    }

    public void Hide()
    {
        _normalView.Hide();
        _runView.Hide();
    }

    /// <summary>
    /// The handlers must leave UIState, or it would go on calling them for destroyed views. The
    /// subscriptions from WatchBadges are tied to _normalView by AddTo instead.
    /// </summary>
    public void Dispose()
    {
        _ui.onOverlayChange -= HandleOverlayChange;
        _ui.onHexSelect -= HandleHexSelect;
        _ui.onHexDeselect -= HandleHexDeselect;
        _normalView.Node.Destroy();
        _runView.Node.Destroy();
        _canShowNotification.Dispose();
    }

    private static void Slide(FooterView footer, bool shown)
    {
        if (shown)
        {
            footer.HalfHide();
        }
        else
        {
            footer.Hide();
        }
    }

    /// <summary>Whether the location button leads to the settlement, rather than to the player.</summary>
    private static bool ShowCenterOnStronghold([NotNullWhen(true)] out PlayerHexModel? settlement)
    {
        settlement = state.worldState.FindBuiltHex(static hex => hex.building == Buildings.SETTLEMENT);
        if (settlement is null)
        {
            return false;
        }

        // The centre has its latitude in Y and its longitude in X, so Y is passed first.
        var centre = Map.map.GetCurrentLatLon();
        HexGridMath.XYToLatLon(settlement.x, settlement.y, out float lat, out float lon);
        // With the map's centre 600 m from the settlement and 100 m from the player, both tests
        // hold and the button leads to the settlement. At 300 m from the settlement, or 1000 m
        // from the player, it leads to the player.
        bool isAway = LatLonMath.LatLonDistance(centre.Y, centre.X, lat, lon) > FAR_FROM_SETTLEMENT;
        bool isAtPlayer = LatLonMath.LatLonDistance(centre.Y, centre.X, locationManager.lat, locationManager.lon) < NEAR_PLAYER;
        return isAway && isAtPlayer;
    }

    private static void HandleStaticClick() => ActivityPrompts.RequestStart(RunActivityType.STATIC);

    private static void HandleEndRunClick()
    {
        VibrationManager.Haptic(HapticType.Success);
        // When no run is going, a tap gives the haptic and nothing else.
        if (state.runState.state != RunModelState.RUNNING)
        {
            return;
        }

        // The warning is about castles, so it appears only when the server is out of reach and
        // raiding is available. In all other cases the run ends without a question.
        if (ConnectivityTester.serverConnection.Value || !Castles.CastleRaidingAvailable())
        {
            state.runState.EndRun();
            return;
        }

        ActivityPrompts.Ask(
            "No internet",
            "You are trying to submit your activity with no internet. You won't capture any castles. End anyway?",
            ("no", null),
            ("yes", state.runState.EndRun));
    }

    /// <summary>
    /// The flag is read at each tap and not when the button is wired, so the same handler starts to
    /// work once the tutorial is over.
    /// </summary>
    private static Action OutsideTutorial(Action action) => () =>
    {
        if (!uiManager.isInTutorialOrInFTUE)
        {
            action();
        }
    };

    /// <summary>
    /// The run, cancel and location buttons are not wrapped in OutsideTutorial, so they also react
    /// during the tutorial.
    /// </summary>
    private void WireButtons()
    {
        _normalView.runButton.onRunClick += HandleStartRunClick;
        _normalView.locationButton.onClick += HandleLocationClick;
        _normalView.buildMenuButton.onClick += OutsideTutorial(() => _ui.ShowBuildMenu(showCoins: false));
        _normalView.advisorButton.onClick += OutsideTutorial(() => _ui.ShowOverlay(Overlay.ADVISORS));
        _normalView.findBuildingButton.onClick += OutsideTutorial(() => Toggle(Overlay.FIND_BUILDING));
        _normalView.alertButton.onClick += OutsideTutorial(() => Toggle(Overlay.ALERT));

        _runView.runButton.onRunClick += HandleEndRunClick;
        _runView.cancelButton.onClick += ActivityPrompts.RequestCancel;
        _runView.locationButton.onClick += HandleLocationClick;
    }

    private void WireActivityChoice(ActivityChoiceView choice)
    {
        choice.runOptionOverlayButton.onClick += _ui.HideOverlay;
        choice.handicapActivityButton.onClick += () => ActivityPrompts.RequestStart(RunActivityType.HANDICAP);
        choice.cycleActivityButton.onClick += () => ActivityPrompts.RequestStart(RunActivityType.CYCLE);
        choice.runActivityButton.onClick += () => ActivityPrompts.RequestStart(RunActivityType.RUN);
        choice.walkActivityButton.onClick += () => ActivityPrompts.RequestStart(RunActivityType.WALK);
        choice.staticActivityButton.onClick += HandleStaticClick;
        choice.staticCooldownButton.onClick += ActivityPrompts.ExplainRecharging;
    }

    private void WatchBadges()
    {
        var unlocked = state.unlockedBuildingState;
        // The three sources serve only as triggers: their values are dropped and the count is read
        // afresh, since an unlock, a change in coins or a new building can each alter it.
        Observable.Merge(
                unlocked.unlockedBuildingCountObservable,
                state.ecoState.GetResourceObservable(ResourceType.COIN),
                state.worldState.builtObservable)
            .Subscribe(_ => _normalView.SetBuildMenuCount(unlocked.GetUnlockedOrAffordableBuildingCount()))
            .AddTo(_normalView);

        // The mark needs both a finished mission and no open overlay, and it returns by itself
        // when the overlay closes.
        state.achievementState.HasAdvisorFinishedObservable
            .CombineLatest(_canShowNotification, (finished, canShow) => finished && canShow)
            .Subscribe(shown => _normalView.advisorNotificationGO.Active = shown)
            .AddTo(_normalView);

        state.alertState.hasAlert.Subscribe(HasAlertChange).AddTo(_normalView);
    }

    private void UpdateDisplayMode()
    {
        _runView.cancelButton.Active = !RunState.isDemoRun;
        // Neither footer belongs to the end of a run, so both slide away.
        if (state.runState.state == RunModelState.RUN_END)
        {
            Hide();
        }

        // Also takes the panel's highlight and offset off the map.
        _normalView.activityChoice.Hide();
        if (state.accountState.HasTutorialFlag(TutorialFlags.FTUE_DONE))
        {
            _normalView.GreenMainButton();
        }
        else
        {
            _normalView.GreyMainButton(disable: true);
        }
    }

    /// <summary>
    /// The answer depends on the map's centre and the player's position, so it is worked out again
    /// each frame.
    /// </summary>
    private void Update() =>
        _normalView.locationImage.Sprite = _runView.locationImage.Sprite =
            ShowCenterOnStronghold(out _) ? store.centerOnStrongholdSprite : store.centerOnPlayerSprite;

    private void HasAlertChange(bool hasAlert) => _normalView.SetAlertsWaiting(hasAlert && !uiManager.isInTutorialOrInFTUE);

    private void HandleOverlayChange(Overlay overlay)
    {
        _canShowNotification.Value = overlay == Overlay.NONE;
        // Closing everything first leaves at most one panel open, whichever overlay came before.
        // It also empties the lists, which the Show methods below only add to.
        _normalView.HideFindBuilding();
        _normalView.activityChoice.Hide();
        _normalView.HideAlerts();

        switch (overlay)
        {
            case Overlay.NONE:
                // Worked out each time the overlays close. Opening the advisors clears the mark,
                // and the other overlays leave it as it is.
                _normalView.advisorAttentionGO.Active =
                    state.accountState.HasTutorialFlag(TutorialFlags.FTUE_DONE) && !state.achievementState.HasStartedMissions();
                break;
            case Overlay.ADVISORS:
                _normalView.advisorAttentionGO.Active = false;
                break;
            case Overlay.FIND_BUILDING:
                _normalView.ShowFindBuilding();
                Analytics.TrackScreen("Quick_Find");
                break;
            case Overlay.RUN_OPTIONS:
                _normalView.activityChoice.Show();
                break;
            case Overlay.ALERT:
                _normalView.ShowAlerts();
                Analytics.TrackScreen("Alerts");
                break;
        }
    }

    private void HandleHexSelect(HexModel hex)
    {
        if (displayMode == DisplayMode.NORMAL)
        {
            Hide();
        }
    }

    /// <summary>
    /// Goes through Show, so the main button is refreshed too, and the bars stay away if the run
    /// state is RUN_END.
    /// </summary>
    private void HandleHexDeselect(HexModel? hex)
    {
        if (displayMode == DisplayMode.NORMAL)
        {
            Show(DisplayMode.NORMAL);
        }
    }

    private void HandleStartRunClick()
    {
        VibrationManager.Haptic(HapticType.MediumImpact);
        _ui.ShowOverlay(Overlay.RUN_OPTIONS);
    }

    private void HandleLocationClick()
    {
        // A demo run has a fixed centre, so the player's real position is not used, and the
        // overlay and selection stay as they are.
        if (RunState.isDemoRun)
        {
            Map.map.CenterOnHex(RunState.demoCenterX, RunState.demoCenterY, animated: true);
            return;
        }

        _ui.HideOverlay();
        _ui.DeselectHex();
        // Asks the same question as the icon in Update, so the tap goes where the icon points. A
        // true result guarantees that settlement is not null.
        if (ShowCenterOnStronghold(out var settlement))
        {
            Map.map.CenterOnHex(settlement.x, settlement.y, animated: true);
        }
        else
        {
            Map.map.ActivatePlayerFollowing();
        }
    }

    /// <summary>
    /// A second tap on the same button closes its list, while a tap on the other button goes
    /// straight from one list to the other.
    /// </summary>
    private void Toggle(Overlay overlay) => _ui.ShowOverlay(_ui.overlay == overlay ? Overlay.NONE : overlay);
}
