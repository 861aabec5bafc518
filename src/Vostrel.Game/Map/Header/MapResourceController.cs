/*
 * Connects the game's state to the header view: it wires the taps, subscribes to the counts and
 * decides when the middle part may show. Coins, gems, goods, population and levels arrive through
 * observables or events, while the view calls Update each frame so that the empire's size can be
 * polled. Show and Hide slide the header in and out. Dispose has to be called at the end, since it
 * takes the handlers off events that outlive the view.
 */
using TrackType = Vostrel.Game.Competition.RewardTracks.Popup.TrackPopupController.TrackType;

namespace Vostrel.Game.Maps.Header;

/// <summary>Keeps the header's counters up to date, and opens what lies behind each.</summary>
public sealed class MapResourceController : VostrelObject
{
    private const float MapOffset = 40;

    /// <summary>How long the storage gauge stays after goods arrived, in seconds.</summary>
    private const float StorageStay = 6;

    /// <summary>Nothing announces a new hex, so the empire is counted every so many frames.</summary>
    private const int FramesPerHexCount = 60;

    private readonly MapResourceView _view;

    // A player reset replaces the states; the handlers must come off those that they went on.
    private readonly UIState _ui = state.uiState;
    /// <summary>
    /// Kept for the same reason as the UI state above: Dispose has to reach the very object that
    /// the constructor subscribed to.
    /// </summary>
    private readonly LevelState _levels = state.levelState;

    private int _frame;
    /// <summary>
    /// The empire's size at the last refresh, against which Update compares.
    /// </summary>
    private int _cacheHexCount;

    public MapResourceController(Node root)
    {
        _view = store.mapResource.Instantiate(root);
        // Comes before the wiring and the refreshes, because it initializes the bars that they
        // animate.
        _view.Setup(this);
        WireClicks();

        _ui.onOverlayChange += HandleOverlayChange;
        _ui.onHexSelect += HandleSelectionChange;
        _ui.onHexDeselect += HandleSelectionChange;
        _levels.onUpdate += RefreshLevel;
        BaseInspectorView.onOpen += HandleInspectorOpen;
        BaseInspectorView.onClose += HandleInspectorClose;
        FollowCounts();

        RefreshLevel();
        RefreshEmpire();
        Map.map.AddTopScreenOffset("MapResource", MapOffset);
    }

    /// <summary>
    /// The middle part doesn't simply follow the header: it returns only if no hex is selected and
    /// no overlay is open.
    /// </summary>
    public void Show()
    {
        _view.Show();
        ResetMiddle();
    }

    public void Hide()
    {
        _view.Hide();
        _view.HideMiddle();
    }

    /// <summary>
    /// Every event handler added in the constructor is removed here, so a new one needs its
    /// counterpart. The observable subscriptions are tied to the view through AddTo instead.
    /// </summary>
    public void Dispose()
    {
        _view.Node.Destroy();
        _ui.onOverlayChange -= HandleOverlayChange;
        _ui.onHexSelect -= HandleSelectionChange;
        _ui.onHexDeselect -= HandleSelectionChange;
        _levels.onUpdate -= RefreshLevel;
        BaseInspectorView.onOpen -= HandleInspectorOpen;
        BaseInspectorView.onClose -= HandleInspectorClose;
    }

    public void Update()
    {
        // Counts on the 60th call, then on each 60th after it, and refreshes the bar only if the
        // number differs, so that an unchanged empire starts no animation.
        if (++_frame % FramesPerHexCount == 0 && state.worldState.GetEmpire().Count != _cacheHexCount)
        {
            RefreshEmpire();
        }
    }

    /// <summary>
    /// Taps do nothing during the tutorial, not even a vibration. When asked to, it drops the hex
    /// selection before the action runs, so what opens doesn't compete with a selected hex.
    /// </summary>
    private static void OnTap(HeaderButton button, Action action, bool deselect = false) => button.onClick += () =>
    {
        if (uiManager.isInTutorialOrInFTUE)
        {
            return;
        }

        VibrationManager.Haptic(HapticType.LightImpact);
        if (deselect)
        {
            state.uiState.DeselectHex();
        }

        action();
    };

    private static void ShowSettings()
    {
        // The start page is set first, so that it is in place when the popup is shown.
        SettingsPopupView.startPage = SettingPage.MAIN;
        uiManager.popup.ShowPopup(store.settingsPopup);
    }

    /// <summary>
    /// The claim signals are recalculated before the bar moves, so that AnimateTo already knows
    /// whether it must leave "CLAIM" in place.
    /// </summary>
    private static void RefreshTrack(MapResourceBarView bar, TrackState track, int count)
    {
        int level = track.GetCurrentLevel();
        state.trackState.RecalculateObservable();
        bar.AnimateTo(level, count);
    }

    private void WireClicks()
    {
        OnTap(_view.levelBar.button, () => TrackPopupController.Show(TrackType.EXPERIENCE));
        OnTap(_view.hexBar.button, () => TrackPopupController.Show(TrackType.EMPIRE), deselect: true);
        OnTap(_view.popBar.button, () => TrackPopupController.Show(TrackType.POPULATION), deselect: true);
        // Both purses open the same build menu; the flag tells it whether coins or gems were
        // tapped.
        OnTap(_view.coinButton, () => _ui.ShowBuildMenu(showCoins: true));
        OnTap(_view.gemButton, () => _ui.ShowBuildMenu(showCoins: false));
        OnTap(_view.settingButton, ShowSettings, deselect: true);
    }

    /// <summary>
    /// Each subscription is added to the view, so it ends with the view and Dispose needn't list
    /// it.
    /// </summary>
    private void FollowCounts()
    {
        var economy = state.ecoState;
        economy.GetResourceObservable(ResourceType.COIN).Subscribe(_view.coinText.AnimateTo).AddTo(_view);
        state.gemState.gemObserver.Subscribe(_view.gemText.AnimateTo).AddTo(_view);
        economy.GetTotalResourceObservable().Subscribe(HandleStorageUpdate).AddTo(_view);
        economy.GetResourceObservable(ResourceType.POP)
            .Subscribe(population => RefreshTrack(_view.popBar, state.trackState.populationTrack, population))
            .AddTo(_view);
        // Each bump shows the gauge, which goes away once the stay has run out.
        _ui.storageBumpCount.Stay(StorageStay, initial: false).Subscribe(ShowStorage).AddTo(_view);
        // The sign stands for a missing connection, hence the negation.
        ConnectivityTester.serverConnection.Subscribe(connected => _view.signal.Active = !connected).AddTo(_view);
    }

    private void RefreshLevel() => _view.levelBar.AnimateTo(_levels.GetLevel(), _levels.GetExperience());

    /// <summary>
    /// Stores the count before using it, so that Update stays quiet until the size changes again.
    /// </summary>
    private void RefreshEmpire()
    {
        _cacheHexCount = state.worldState.GetEmpire().Count;
        RefreshTrack(_view.hexBar, state.trackState.empireTrack, _cacheHexCount);
    }

    private void HandleStorageUpdate(int total) => _view.storageGO.Show(total, state.ecoState.GetStorageCap());

    /// <summary>
    /// Reads the total afresh, so that the gauge has current figures the moment it appears.
    /// </summary>
    private void ShowStorage(bool visible)
    {
        _view.storageGO.Active = visible;
        HandleStorageUpdate(state.ecoState.GetTotalResource());
    }

    private void HandleOverlayChange(Overlay overlay)
    {
        if (overlay == Overlay.ADVISORS)
        {
            _view.advisors.Show();
        }
        else
        {
            _view.advisors.Hide();
        }

        ResetMiddle();
    }

    /// <summary>
    /// The hex itself doesn't matter: ResetMiddle asks the UI state, so selecting and deselecting
    /// share this handler.
    /// </summary>
    private void HandleSelectionChange(HexModel? hex) => ResetMiddle();

    private void HandleInspectorOpen()
    {
        // During the tutorial an inspector leaves the middle part as it is, both on opening and on
        // closing.
        if (!uiManager.isInTutorialOrInFTUE)
        {
            _view.HideMiddle();
        }
    }

    private void HandleInspectorClose()
    {
        if (!uiManager.isInTutorialOrInFTUE)
        {
            _view.ShowMiddle();
        }
    }

    /// <summary>
    /// The one place that derives the middle part from the state: a selected hex or any overlay
    /// hides it, and only when both are absent does it show.
    /// </summary>
    private void ResetMiddle()
    {
        if (_ui.HasSelected || _ui.overlay != Overlay.NONE)
        {
            _view.HideMiddle();
        }
        else
        {
            _view.ShowMiddle();
        }
    }
}
