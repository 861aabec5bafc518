/*
 * Shows one slot of a generator's queue as an icon, a status and at most one button. Build makes
 * the buttons hidden, and the caller then makes a single SetupAs call, which reveals the parts
 * that belong to that state. The only later change of state happens inside the card: OnFrame turns
 * it from in progress to ready when its timer runs below zero. Clicks go to the GeneratorDelegate.
 */
namespace Vostrel.Game.Settlement.Inspectors.Production;

/// <summary>One slot of a generator's queue, or the offer of one more. It is made anew whenever the queue changes.</summary>
public sealed class GeneratorMapInspectorCardView(GeneratorDelegate actions) : VostrelBehaviour
{
    public const float WIDTH = 70;

    private static readonly TextStyle SmallButton = TextStyle.Button with { Size = 11 };

    /// <summary>The first card of the latest inspector.</summary>
    public static GeneratorMapInspectorCardView? tutorial;

    public HeaderButton accelerateButton = null!;

    private Picture icon = null!;
    private Element shineGO = null!;
    private ProgressBar progress = null!;
    private Label timerText = null!;
    private Label indicatorText = null!;
    private HeaderButton collectButton = null!;
    private HeaderButton buySlotButton = null!;
    private Timer? timer;
    private int duration;

    /// <summary>
    /// A multiplier of 2 gets the normal colour and any other value the super one, even 1, so
    /// callers first check that a multiplier is running.
    /// </summary>
    public static Color BoostColor(int multiplier) => multiplier == 2 ? Colors.colors.normalBoost : Colors.colors.superBoost;

    public void SetupAsEmpty()
    {
        ShowMark(Art.art.downArrowIcon);
        ShowIndicator("DRAG TO QUEUE");
    }

    public void SetupAsQueued(ResourceType type)
    {
        ShowGood(type);
        icon.Opacity = 0.6f;
        ShowIndicator("QUEUED");
    }

    public void SetupAsInProgress(Timer orderTimer, int productionDuration, ResourceType type)
    {
        (timer, duration) = (orderTimer, productionDuration);
        ShowGood(type);
        progress.Active = true;
        ShowAccelerator();
        // Run once by hand so that the bar and the time are right at once. It must come last: if
        // the timer is already below zero, this call hides the bar and the rush button that were
        // just shown.
        OnFrame();
    }

    public void SetupAsReady(ResourceType type)
    {
        ShowGood(type);
        OfferCollection();
    }

    public void SetupAsPurchaseSlot(bool shine)
    {
        ShowMark(Art.art.plusIcon);
        shineGO.Active = shine;
        buySlotButton.Active = true;
    }

    protected override Node Build() => new Column(spacing: 2)
    {
        new Box(Palette.Shade, 10) { Height = 60 }.Holding(
            shineGO = new Picture(SpriteLibrary.Get("rays"), 60) { Color = Palette.Coin }.Hidden(),
            icon = new Picture(side: 42),
            (progress = new ProgressBar(Palette.Gem, height: 15) { TrackColor = Palette.FadedInk }).DockedBottom(2).Hidden()
                .Holding(timerText = new Label(SmallButton))),
        new Element
        {
            (indicatorText = new Paragraph("", TextStyle.Caption).Hidden()),
            (accelerateButton = GemButton("Rush", Palette.Green, actions.GetAccelerateCost(), actions.HandleAccelerateClick)),
            (buySlotButton = GemButton("Buy slot", Palette.Blue, actions.GetSlotCost(), actions.HandlePurchaseSlotClick)),
            (collectButton = new HeaderButton("COLLECT", Palette.Green, actions.HandleCollectClick).Hidden()),
        }.Sized(null, 40),
    }.Sized(WIDTH, null);

    protected override void OnCreate() => (collectButton.text.Style, collectButton.topGraphic.Padding) = (SmallButton, 3);

    protected override void OnFrame()
    {
        // Only a card in progress holds a timer; in the other states there is nothing to count.
        if (timer == null)
        {
            return;
        }

        int left = timer.TimeLeft();
        // The cast prevents whole-number division: with 30 of 120 seconds left the value is 1 -
        // 0.25 = 0.75.
        progress.Value = 1 - (float)left / duration;
        progress.Color = timer.HasMultiplier() ? BoostColor(timer.Multiplier()) : Colors.colors.gem;
        timerText.Text = TimerUtility.TimerText(left);
        // At exactly 0 the card still counts as in progress; it turns on the first negative value.
        if (left < 0)
        {
            OfferCollection();
        }
    }

    /// <summary>
    /// The price becomes plain text while Build runs, and nothing in this class rewrites it
    /// afterwards.
    /// </summary>
    private static HeaderButton GemButton(string name, Color color, int price, Action onClick) =>
        new HeaderButton($"{price}", color, onClick) { new Picture(store.gemIcon, 18) }.Named(name).Hidden();

    private void ShowGood(ResourceType type) => icon.Sprite = EconomyResources.GetResource(type).icon;

    private void ShowMark(Sprite mark) => (icon.Sprite, icon.Color, icon.Padding) = (mark, Palette.FadedInk, 10);

    private void ShowAccelerator() => accelerateButton.Active = true;

    private void HideAccelerator() => accelerateButton.Active = false;

    private void ShowIndicator(string text) => (indicatorText.Text, indicatorText.Active) = (text, true);

    private void ShowIndicatorWithButton() => shineGO.Active = collectButton.Active = true;

    private void OfferCollection()
    {
        // Without a timer OnFrame returns early, so the turn to ready happens once.
        timer = null;
        progress.Active = false;
        HideAccelerator();
        ShowIndicatorWithButton();
    }
}
