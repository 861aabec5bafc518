/*
 * Lays out the barracks sheet and exposes its parts for CastlePopupController to fill; clicks go
 * back to it as events. The lower box stacks the list of battles, the empty notice, the error and
 * the spinner, and ClearLiveSeasons resets them all before ShowSeasons or ShowError turns one on.
 * SetUpgradeTimer hands over the running training, which OnFrame then polls, redrawing the rush
 * bar when the time changes and calling back at the end.
 */
namespace Vostrel.Game.Competition.CastleBattles.Barracks;

/// <summary>The barracks: the player's warrior and the training of the next, over the list of their battles.</summary>
public sealed class CastlePopupView : PopupView
{
    /// <summary>The most of the screen's height that the list takes; beyond it, the list scrolls.</summary>
    private const float LIST_SHARE = 0.32f;

    /// <summary>The height of one battle's row, which the list keeps while it loads so that the sheet hardly moves.</summary>
    private const float ROW_HEIGHT = 64;

    /// <summary>
    /// The public parts are null until Build assigns them, so the controller may touch them only
    /// after that.
    /// </summary>
    public WarriorCard currentWarrior = null!;
    public WarriorCard nextWarrior = null!;
    public IconLabel upgradeDurationText1 = null!;
    public IconLabel upgradeDurationText2 = null!;
    public Element upgradeAvailableGO = null!;
    public HeaderButton upgradeButton = null!;
    public Label upgradeCostText = null!;
    public RushBar upgradeInProgressGO = null!;
    public Element upgradeLockedGO = null!;
    public IconLabel upgradeAtLevelText = null!;
    public Label ownedCastleText = null!;
    public Label currentCastleText = null!;
    public Element noSeasonGO = null!;
    public Label errorText = null!;
    public Spinner spinner = null!;

    private ScrollView liveSeasonContainer = null!;
    /// <summary>
    /// Null when there is no training to count down, and again once it has ended.
    /// </summary>
    private Timer? _cacheUpgradeTimer;
    private Action? _onTimerEnd;
    /// <summary>
    /// The time last drawn. SetUpgradeTimer sets it to null, so a new timer is drawn on its first
    /// frame even if its time equals the old one's.
    /// </summary>
    private int? _shownTimeLeft;

    public event Action? onClose;
    public event Action? onInfo;
    public event Action? onRush;
    public event Action<CastleModel>? onClickSeason;

    public override PopupController CreateController() => new CastlePopupController();

    public override (bool bottom, bool top) HasWhiteOnEdges() => (true, true);

    /// <summary>
    /// Replaces the rows instead of adding to them, so a second call does not double the list. An
    /// empty list brings up the notice.
    /// </summary>
    public void ShowSeasons(List<CastleModel> castles)
    {
        ClearLiveSeasons();
        castles.ForEach(AddLiveSeason);
        noSeasonGO.Active = castles.Count == 0;
    }

    /// <summary>
    /// Clearing first also stops the spinner, which the controller starts before a sync.
    /// </summary>
    public void ShowError(string text)
    {
        ClearLiveSeasons();
        errorText.Text = text;
        errorText.Active = true;
    }

    /// <summary>Counts the training down, and calls back once when it is over.</summary>
    public void SetUpgradeTimer(Timer? timer, Action callback) =>
        (_cacheUpgradeTimer, _onTimerEnd, _shownTimeLeft) = (timer, callback, null);

    /// <summary>
    /// The list's box is at least 72 high, one row of 64 plus the padding of 4 above and below, and
    /// at most 0.32 of the canvas, so 320 on a canvas of 1000. The notice, the error and the
    /// spinner start hidden. The event lambdas look up their handlers at the click, so the
    /// controller can subscribe after Build.
    /// </summary>
    protected override Node Build() => new Sheet("BARRACKS", spacing: 8)
    {
        new InfoButton(() => onInfo?.Invoke()),
        new CloseButton(() => onClose?.Invoke()),
        new Row { (currentWarrior = new WarriorCard("Yours")), (nextWarrior = new WarriorCard("Next")) },
        (upgradeAvailableGO = new Row
        {
            (upgradeDurationText1 = new IconLabel(store.clockSprite, style: TextStyle.Strong)),
            (upgradeButton = new HeaderButton("TRAIN", Palette.Green)
            {
                new Picture(Art.art.coinIcon, 20),
                (upgradeCostText = new Label(TextStyle.Button)),
            }.Growing()),
        }),
        (upgradeInProgressGO = new RushBar("RUSH", () => onRush?.Invoke())),
        (upgradeLockedGO = new Row(spacing: 16)
        {
            (upgradeAtLevelText = new IconLabel(store.lockSprite, style: TextStyle.Strong)),
            (upgradeDurationText2 = new IconLabel(store.clockSprite, style: TextStyle.Strong)),
        }),
        new Divider(),
        new Row(spacing: 4)
        {
            new Picture(store.castleIcon, 24),
            new Label("Castles owned", TextStyle.Caption),
            (ownedCastleText = new Label(TextStyle.Amount)),
            new Spacer(),
            new Picture(SpriteLibrary.Get("swordsIcon"), 24),
            new Label("Battles", TextStyle.Caption),
            (currentCastleText = new Label(TextStyle.Amount)),
        },
        new Box(Palette.Shade, 10) { MinHeight = ROW_HEIGHT + 8, MaxHeight = LIST_SHARE * Screen.CanvasHeight, Padding = 4 }.Holding(
            liveSeasonContainer = new ScrollView(spacing: 4),
            noSeasonGO = new Column(align: Align.Center, justify: Align.Center)
            {
                new Picture(ArtDesign.design.castles[0], 72),
                new Paragraph("You are in no battle.\nVisit a castle to join one."),
            }.Hidden(),
            errorText = new Paragraph { Margin = 16 }.Hidden(),
            spinner = new Spinner().Hidden()),
    };

    protected override void OnFrame()
    {
        // Leaves early without a timer, or when the time is the one already drawn: two frames that
        // both read 12 draw once.
        if (_cacheUpgradeTimer?.TimeLeft() is not { } timeLeft || timeLeft == _shownTimeLeft)
        {
            return;
        }

        _shownTimeLeft = timeLeft;
        upgradeInProgressGO.ShowTime(timeLeft, WarriorState.UPGRADE_DURATION);
        // The cost is asked again at each change of time, so the price on the bar keeps up with
        // the countdown.
        upgradeInProgressGO.ShowCost(state.warriorState.RushCost());
        if (timeLeft <= 0)
        {
            // The timer is dropped before the callback, which is the controller's ResetWarriors
            // and sets a timer itself; dropping it afterwards would wipe that one. It also keeps
            // the callback from running again on the next frame.
            _cacheUpgradeTimer = null;
            _onTimerEnd?.Invoke();
        }
    }

    /// <summary>
    /// Brings the box back to blank, so callers only have to switch on what they want to show.
    /// </summary>
    private void ClearLiveSeasons()
    {
        liveSeasonContainer.Content.DestroyChildren();
        noSeasonGO.Active = errorText.Active = spinner.Active = false;
    }

    /// <summary>
    /// Setup writes to parts that the row's own Build makes, so the row is added to the list first.
    /// </summary>
    private void AddLiveSeason(CastleModel castle) =>
        liveSeasonContainer.AddView(new CastleSeasonRowView()).Setup(castle, chosen => onClickSeason?.Invoke(chosen));
}
