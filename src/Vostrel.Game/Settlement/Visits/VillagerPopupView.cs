/*
 * Lays out the hall and two rows of buttons in the same place: the answers to a villager, and the
 * ways to summon one. The controller changes what they show through HideButtons, which fades both
 * rows out and then runs a callback, and the callback ends in ShowButtons, which activates one row
 * and fades it in. OnFrame copies the animators' values to the rows and refreshes the advert
 * details, except for a short time after each HideButtons.
 */
namespace Vostrel.Game.Settlement.Visits;

/// <summary>The palace's hall, where the villagers queue, with the answers to the one in front.</summary>
public sealed class VillagerPopupView : PopupView
{
    /// <summary>Places in the hall, across from its middle.</summary>
    public const float villagerStartPosition = 260;
    public const float villagerEndPosition = -260;

    private const float FADE_DURATION = 0.4f;
    /// <summary>
    /// Longer than the fade of 0.4 seconds, so the callback changes the buttons only once they are
    /// invisible.
    /// </summary>
    private const float SWAP_DELAY = 0.45f;

    /// <summary>Seconds for which the advert button keeps its look, so that it does not change while it fades.</summary>
    private const float AD_FREEZE_DURATION = 0.6f;

    private const float BUTTONS_HEIGHT = 124;

    /// <summary>
    /// Indexed by rank. The front stands at -66, apart from the rest, and the gaps behind shrink
    /// from 36 between ranks 1 and 2 to 10 between the last two.
    /// </summary>
    private static readonly float[] villagerPositions = [VillagerView.FRONT_POSITION, 26, 62, 92, 110, 124, 134];

    public HeaderButton closeButton = null!;
    public HeaderButton gemButton = null!;
    public Label gemText = null!;
    public Element villagerContainer = null!;
    public VillagerChoiceView leftChoice = null!;
    public VillagerChoiceView rightChoice = null!;
    public HeaderButton gemChoiceButton = null!;
    public Label gemChoiceText = null!;
    public HeaderButton adChoiceButton = null!;

    private Row buttonGroup = null!;
    private Row summonButtonGroup = null!;
    private Element adAvailableGO = null!;
    private Element adUnavailableGO = null!;
    private Label nextAdTimerText = null!;
    private Label remainingAdText = null!;

    private ValueAnimator _buttonAlphaAnimator = null!;
    private ValueAnimator _summonButtonAlphaAnimator = null!;
    /// <summary>
    /// The callback waiting for the fade to end. Only the latest one may run.
    /// </summary>
    private Routine? _pendingSwap;
    private int _nextAdAt;
    /// <summary>
    /// Null until the first ShowButtons, and ShowAdInfo then counts one advert.
    /// </summary>
    private Func<int>? _getAvailableAdCount;
    private double _freezeAdInfoUntil;
    /// <summary>
    /// What the labels show now. Being null at first, it differs from any real pair, so the first
    /// call writes.
    /// </summary>
    private (int remaining, int secondsLeft)? _shownAdInfo;

    /// <summary>
    /// The controller ignores answers while this is true.
    /// </summary>
    public bool AnimatingButtons => _buttonAlphaAnimator.isAnimating || _summonButtonAlphaAnimator.isAnimating;

    /// <summary>Those beyond the last place stand on it together.</summary>
    public static float GetVillagerPosition(int rank) => villagerPositions[Math.Min(rank, villagerPositions.Length - 1)];

    public override PopupController CreateController() => new VillagerPopupController();

    public override (bool bottom, bool top) HasWhiteOnEdges() => (true, true);

    public override void Initialize()
    {
        // Both rows start hidden by ButtonRow, so the 1 here is not seen before ShowButtons
        // activates a row.
        _buttonAlphaAnimator = ValueAnimator.Create(Node, 1);
        _summonButtonAlphaAnimator = ValueAnimator.Create(Node, 0);
    }

    /// <summary>Fades the buttons out and then calls back, unless a later call has taken over.</summary>
    public void HideButtons(Action callback)
    {
        _freezeAdInfoUntil = GameTime.Now + AD_FREEZE_DURATION;
        _buttonAlphaAnimator.AnimateTo(0, FADE_DURATION);
        _summonButtonAlphaAnimator.AnimateTo(0, FADE_DURATION);
        // If a villager arrives while the buttons fade for the herald, the herald's callback must
        // not run later and bring back the summon row.
        _pendingSwap?.Stop();
        _pendingSwap = RunAfter(SWAP_DELAY, callback);
    }

    public void ShowButtons(bool showSummonOptions, int adAvailableAt, Func<int> getAvailableAdCount)
    {
        (showSummonOptions ? _summonButtonAlphaAnimator : _buttonAlphaAnimator).AnimateTo(1, FADE_DURATION);
        // The rows share one place, so exactly one of them is active.
        summonButtonGroup.Active = showSummonOptions;
        buttonGroup.Active = !showSummonOptions;
        _nextAdAt = adAvailableAt;
        _getAvailableAdCount = getAvailableAdCount;
        // Called directly, and so not held back by the freeze: the swap comes at 0.45 seconds and
        // the freeze lasts 0.6, but the row is still transparent here and can take its new look.
        ShowAdInfo();
    }

    protected override Node Build()
    {
        // The villagers' container ends 18 above the hall's bottom, which is the height of the
        // rail, so they stand on its upper edge.
        var sheet = new Sheet("SUBJECTS", spacing: 10)
        {
            new PalaceHall
            {
                (villagerContainer = new Element().Stretched(new Insets(Bottom: PalaceHall.RAIL_HEIGHT))),
                (gemButton = new HeaderButton(store.gemIcon, Palette.Paper) { (gemText = new Label(TextStyle.Amount)) }
                    .At(Anchor.TopRight, -8, -8)),
            },
            new Element
            {
                (buttonGroup = ButtonRow().Holding((leftChoice = new(Palette.Timber)).Node, (rightChoice = new(Palette.Green)).Node)),
                (summonButtonGroup = ButtonRow().Holding(BuildGemSummon(), BuildAdSummon())),
            }.Sized(null, BUTTONS_HEIGHT),
            (closeButton = new CloseButton()),
        };
        sheet.Body.Padding = 10;
        sheet.Margin = 10;
        return sheet;
    }

    protected override void OnFrame()
    {
        // The animators only hold numbers; without this copy in every frame the fades would not be
        // seen.
        buttonGroup.Opacity = _buttonAlphaAnimator.value;
        summonButtonGroup.Opacity = _summonButtonAlphaAnimator.value;
        if (GameTime.Now >= _freezeAdInfoUntil)
        {
            ShowAdInfo();
        }
    }

    private static Row ButtonRow() => new Row(spacing: 8, Align.Stretch, Align.Stretch).Hidden();

    /// <summary>
    /// The button takes the height that the fixed caption leaves, as in VillagerChoiceView.
    /// </summary>
    private static Column Captioned(Element button, Label caption) =>
        new(spacing: 2) { button.Growing(), caption.Sized(null, VillagerChoiceView.CAPTION_HEIGHT) };

    private Column BuildGemSummon()
    {
        var price = new IconLabel(store.gemIcon, "", TextStyle.Button with { Size = 18 }, iconSize: 28);
        // Empty until the controller's Initialize writes the cost in gems.
        gemChoiceText = price.Label;
        gemChoiceButton = new HeaderButton(Palette.Green) { new Column(spacing: 6) { new Label("SUMMON 3", TextStyle.Button), price } };
        return Captioned(gemChoiceButton, new Label("For gems", TextStyle.Caption));
    }

    // Nothing but this layout keeps the player from an advert beyond the day's allowance.
    private Column BuildAdSummon() => Captioned(
        new Element
        {
            (adAvailableGO = adChoiceButton = new HeaderButton(Palette.Blue)
            {
                new Column(spacing: 6)
                {
                    new Label("SUMMON 1", TextStyle.Button),
                    new IconLabel(SpriteLibrary.Get("advertIcon"), "Advert", TextStyle.Button, iconSize: 28),
                },
            }),
            (adUnavailableGO = new Card(Palette.Shade)
            {
                new Label("Next advert in", TextStyle.Caption),
                (nextAdTimerText = new Label(TextStyle.Amount)),
            }),
        },
        remainingAdText = new Label(TextStyle.Caption));

    private void ShowAdInfo()
    {
        int remaining = _getAvailableAdCount?.Invoke() ?? 1;
        // Zero or negative once the time has come.
        int secondsLeft = _nextAdAt - seconds;
        // This can run every frame while the pair changes at most once a second or when the count
        // does, so equal values skip the writing.
        if (_shownAdInfo == (remaining, secondsLeft))
        {
            return;
        }

        _shownAdInfo = (remaining, secondsLeft);
        // With none remaining and 90 seconds left the card with the timer shows; at 0 seconds the
        // button returns. With any remaining, the button shows whatever the time.
        adAvailableGO.Active = remaining > 0 || secondsLeft <= 0;
        adUnavailableGO.Active = !adAvailableGO.Active;
        nextAdTimerText.Text = TimerUtility.FullTimerText(secondsLeft);
        remainingAdText.Text = $"Remaining: {remaining}";
    }
}
