/*
 * Draws what ChestOpeningPopupController asks for and lets it wait for taps. The controller calls
 * ShowClosed, then ShowRewardItem and WaitForTap for each find, and ShowSummary last. Motion comes
 * from four value animators: these methods set the targets, and OnFrame copies the current values
 * to opacity, position and text, so a new effect needs both halves. Setup has to run before
 * CreateController, which returns the controller that it was given.
 */
namespace Vostrel.Game.Settlement.Treasure;

/// <summary>A chest in the middle of the screen, its finds one at a time above it, and at last all of them below it.</summary>
public sealed class ChestOpeningPopupView : PopupView
{
    public const float FADE_DURATION = 0.2f;

    private const float RISE = 200;
    private const float RISE_DURATION = 0.4f;
    private const float CHEST_Y = -110;

    // The balance counts up: gems in a fixed time, resources at a pace.
    private const float GEM_COUNT_DURATION = 0.4f;
    private const float COUNT_SPEED = 10;
    private const float COUNT_DELAY = 0.4f;
    private const float COUNT_MAX_DURATION = 0.8f;

    public RewardChestView chest = null!;

    // What the player will have once the finds shown so far are granted.
    private readonly Dictionary<(ChestRewardType, ResourceType), int> _cacheBalance = [];
    private ChestOpeningPopupController _controller = null!;
    private Element rect = null!;
    private Button button = null!;
    private Label titleText = null!;
    private Label tapHint = null!;
    private Element rewardCanvasGroup = null!;
    private Label rewardNameText = null!;
    private Label rewardText = null!;
    private Picture rewardIcon = null!;
    private IconLabel currentBalance = null!;
    private Element proSlotGO = null!;
    private Element rewardsCanvasGroup = null!;
    private Grid cardContainer = null!;
    private ValueAnimator rewardAlpha = null!;
    private ValueAnimator position = null!;
    private ValueAnimator summaryAlpha = null!;
    private ValueAnimator balance = null!;

    public void Setup(ChestOpeningPopupController controller) => _controller = controller;

    public override PopupController CreateController() => _controller;

    /// <summary>
    /// The other way to the payout, beside the controller's OnFinishHide; both pay the same grant.
    /// </summary>
    public override void OnDropped() => _controller.Grant();

    public void ShowClosed(ChestInfo info)
    {
        chest.Initialize(info);
        titleText.Text = info.name.ToUpperInvariant();
    }

    public IEnumerator WaitForTap()
    {
        bool tapped = false;
        // Each wait adds a handler of its own, so the one from the wait before is cleared first;
        // otherwise they would pile up from find to find.
        button.RemoveAllListeners();
        button.onClick += () => tapped = true;
        tapHint.Active = true;
        yield return Wait.Until(() => tapped);
        tapHint.Active = false;
    }

    public void ShowRewardItem(ChestRollModel reward, bool isBonus)
    {
        // A card still on screen has to fade out before its texts change, or the next find would
        // appear on the old card. Fading out and in takes 0.2 + 0.2 = 0.4 seconds, which fits in
        // the controller's pause of 0.5.
        if (rewardAlpha.value > 0)
        {
            rewardAlpha.AnimateTo(0, FADE_DURATION);
            RunAfter(FADE_DURATION, () => Reveal(reward, isBonus));
        }
        else
        {
            Reveal(reward, isBonus);
        }
    }

    public void ShowSummary(IEnumerable<ChestRollModel> rewards)
    {
        rewardAlpha.AnimateTo(0, FADE_DURATION);
        position.AnimateTo(RISE, RISE_DURATION);
        summaryAlpha.AnimateTo(1, FADE_DURATION);
        // Cards are added, not replaced, so a second call would list the finds twice.
        cardContainer.AddRange(rewards.Select(reward => new Card(align: Align.Center)
        {
            new Picture(reward.icon, 48),
            new Label($"+{reward.count}", TextStyle.Amount),
        }));
    }

    /// <summary>
    /// The root is itself a stretched button, so WaitForTap needs no other target.
    /// </summary>
    protected override Node Build() => button = new Button
    {
        (titleText = new Paragraph("", TextStyle.Outlined with { Size = 20 }).DockedTop(new Insets(24, 64, 24))),
        (rect = new Element { (chest = new RewardChestView()) }.Sized(240).CenteredOn(Anchor.Center, 0, CHEST_Y)),
        (rewardCanvasGroup = new Card(Palette.Parchment, spacing: 6, Align.Center)
        {
            (rewardNameText = new Label(TextStyle.Heading)),
            new Row(spacing: 12) { (rewardIcon = new Picture(side: 72)), (rewardText = new Label(TextStyle.Display)) },
            new Row(spacing: 6) { new Label("You have", TextStyle.Caption), (currentBalance = new IconLabel()) },
            (proSlotGO = new Box(Palette.Gem, 12) { Padding = (10, 4) }.CenteredOn(Anchor.Top, 0, 4)
                .Holding(new IconLabel(Art.art.wonderIcon, "BONUS LOOT", TextStyle.Button with { Size = 13 }, 20))),
        }.Padded(16).Sized(250, null).CenteredOn(Anchor.Center, 0, 100)),
        (rewardsCanvasGroup = new Column
        {
            new Label("YOU FOUND", TextStyle.Outlined),
            (cardContainer = new Grid(3, justify: Align.Center)),
        }.Sized(280, null).At(Anchor.Center, 0, -16).Pivoted(Anchor.Top)),
        (tapHint = new Label("Tap to continue", TextStyle.Outlined).At(Anchor.Bottom, 0, 32)),
    }.Stretched();

    protected override void OnCreate()
    {
        (button.PressedScale, button.Color) = (1, Palette.Ink.WithAlpha(0.9f));
        rewardAlpha = ValueAnimator.Create(Node, 0);
        position = ValueAnimator.Create(Node, 0);
        summaryAlpha = ValueAnimator.Create(Node, 0);
        balance = ValueAnimator.Create(Node, 0);
        // Applies the zero opacities at once, so that neither the find nor the summary shows
        // before the first frame update.
        OnFrame();
    }

    protected override void OnFrame()
    {
        rewardCanvasGroup.Opacity = rewardAlpha.value;
        rewardsCanvasGroup.Opacity = summaryAlpha.value;
        // Goes from -110 to 90 as the summary comes in, which makes room for it below the chest.
        rect.Y = CHEST_Y + position.value;
        if (balance.isAnimating)
        {
            currentBalance.Label.Text = $"{(int)balance.value}";
        }
    }

    private void Reveal(ChestRollModel reward, bool isBonus)
    {
        rewardAlpha.AnimateTo(1, FADE_DURATION);
        proSlotGO.Active = isBonus;
        rewardNameText.Text = reward.name.ToUpperInvariant();
        rewardText.Text = $"+{reward.count}";
        rewardIcon.Sprite = currentBalance.Icon.Sprite = reward.icon;
        CountUpBalance(reward);
    }

    private void CountUpBalance(ChestRollModel reward)
    {
        bool isGem = reward.type == ChestRewardType.GEM;
        var key = (reward.type, reward.resource);
        // The first find of a kind starts from the real balance, later ones from the cached sum,
        // because this popup pays nothing until it has gone. With 100 coins and finds of 30 and
        // 20, the card counts from 100 to 130, then from 130 to 150. Gems share one key, since
        // OfGems leaves the resource at its default.
        int before = _cacheBalance.GetValueOrDefault(key, isGem ? state.gemState.gemCount : state.ecoState.GetResource(reward.resource));
        int after = _cacheBalance[key] = before + reward.count;

        // Jumps to the start, as the animator still holds the figure of the find before, perhaps
        // of another resource.
        balance.SetValue(before);
        if (isGem)
        {
            balance.QueueAnimation(after, GEM_COUNT_DURATION, function: Easing.Linear);
        }
        else
        {
            balance.QueueAnimationWithSpeed(after, COUNT_SPEED, COUNT_DELAY, COUNT_MAX_DURATION, Easing.Linear);
        }
    }
}
