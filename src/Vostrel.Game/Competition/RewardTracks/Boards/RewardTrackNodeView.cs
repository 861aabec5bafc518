/*
 * Builds one round node of a reward board and offers small switches for its title, icon, tag and
 * selector ring. Build creates the parts; OnCreate then makes two animators, one for the node's
 * size and one for the ring's. The methods that resize or select only give an animator a new
 * target, and OnFrame carries its running value over to the screen. The node decides nothing about
 * its content: a delegate dresses it, and the board listens to its button.
 */
namespace Vostrel.Game.Competition.RewardTracks.Boards;

/// <summary>A disc on a reward board, with a title over a number and a tag or a chest below it.</summary>
public sealed class RewardTrackNodeView : Component
{
    public const float LARGE_SCALE = 1.05f;
    public const float SMALL_SCALE = 0.7f;

    /// <summary>
    /// The ring is 72 + 24 = 96 wide, so at 0.9 it measures 86.4 and stands 7.2 clear of the disc
    /// on each side, before the node's own scale.
    /// </summary>
    private const float SELECTOR_SCALE = 0.9f;
    private const float RESIZE_DURATION = 0.2f;
    private const float DIAMETER = 72;

    // Large enough to be read on a small node.
    private static readonly TextStyle SmallText = TextStyle.Button with { Size = 16 };

    /// <summary>
    /// Set by the board as it creates the node; nothing in this class reads it.
    /// </summary>
    public RewardTrackNodeViewDelegate viewDelegate = null!;
    public Button button = null!;
    public Label titleText = null!;
    public Label counterText = null!;
    public Label infoText = null!;
    public Picture chestGO = null!;
    public Element notificationGO = null!;
    public Element divider = null!;

    private Picture titleIcon = null!;
    private Picture iconImage = null!;
    private Box backgroundImage = null!;
    private Element selector = null!;
    /// <summary>
    /// Visible as soon as it is built, unlike the chest, the tick and the notification, so a node
    /// without a tag has to call HideInfo.
    /// </summary>
    private Box infoGO = null!;
    private Element infoTick = null!;
    private ValueAnimator scaleAnimator = null!;
    private ValueAnimator selectorAnimator = null!;

    /// <summary>
    /// Text and icon share the title's place, so showing either one hides the other.
    /// </summary>
    public void ShowTextTitle(string title) => (titleText.Text, titleText.Active, titleIcon.Active) = (title, true, false);

    public void ShowIconTitle(Sprite icon) => (titleIcon.Sprite, titleIcon.Active, titleText.Active) = (icon, true, false);

    public void ShowIcon(Sprite icon) => (iconImage.Sprite, iconImage.Active) = (icon, true);

    /// <summary>
    /// The disc and its tag take one colour, so they keep matching whichever delegate picks it.
    /// </summary>
    public void SetBackgroundColor(Color color) => backgroundImage.Color = infoGO.Color = color;

    /// <summary>
    /// Uses scaleAnimator, which is null until OnCreate has run, so a node can't be resized before
    /// then. The same holds for the selector's methods.
    /// </summary>
    public void ShowAsLarge() => scaleAnimator.AnimateTo(LARGE_SCALE, RESIZE_DURATION);

    public void ShowAsSmall() => scaleAnimator.AnimateTo(SMALL_SCALE, RESIZE_DURATION);

    public void ShowSelector() => selectorAnimator.AnimateTo(SELECTOR_SCALE, RESIZE_DURATION);

    public void HideSelector() => selectorAnimator.AnimateTo(0, RESIZE_DURATION);

    public void ShowInfo() => infoGO.Active = true;

    public void HideInfo() => infoGO.Active = false;

    public void ShowTick() => infoTick.Active = true;

    public void HideTick() => infoTick.Active = false;

    /// <summary>
    /// A corner radius of half the diameter, 36 on a 72 box, makes the disc round.
    /// </summary>
    protected override Node Build() => (button = new Button { PressedScale = 1 }).Sized(DIAMETER).Holding(
        selector = new Ring(Palette.Coin, 5) { Scale = Vector2D.Zero }.Sized(DIAMETER + 24).CenteredOn(Anchor.Center),
        (backgroundImage = new Box(Palette.Blue, DIAMETER / 2) { BorderColor = Color.White, BorderWidth = 3, CastsShadow = true })
            .Holding(new Column(spacing: 0, Align.Center, Align.Center)
            {
                (titleText = new Label(SmallText)),
                (titleIcon = new Picture(side: 22).Hidden()),
                (divider = new Box(Color.White).Sized(36, 1.5f).Hidden()),
                (counterText = new Label(SmallText with { Size = 22 })),
                (iconImage = new Picture(side: 26).Hidden()),
            }.Padded(new Insets(6, 4, 6, 8))),
        (infoGO = new Box(Palette.Blue, 13) { BorderColor = Color.White, BorderWidth = 2, Padding = (10, 3) })
            .CenteredOn(Anchor.Bottom, 0, -4)
            .Holding(new Row(spacing: 4) { (infoText = new Label(SmallText)), (infoTick = new Picture(Art.art.tickIcon, 16).Hidden()) }),
        chestGO = new Picture(Art.art.dailyBonusChest.icon, 52).CenteredOn(Anchor.Bottom, 0, -12).Hidden(),
        notificationGO = Box.Disc(Palette.Red, 26).At(Anchor.TopRight, 4, 4).Holding(new Picture(Art.art.exclamationIcon, 16)).Hidden());

    protected override void OnCreate()
    {
        scaleAnimator = ValueAnimator.Create(Node, SMALL_SCALE);
        selectorAnimator = ValueAnimator.Create(Node, 0);
        // OnFrame writes a scale only during an animation, so the starting size is set by hand;
        // without this the node would not match its animator until the first resize. The ring
        // needs no such call, as Build already gives it scale zero.
        Node.SetScale(SMALL_SCALE);
    }

    protected override void OnFrame()
    {
        if (scaleAnimator.isAnimating)
        {
            Node.SetScale(scaleAnimator.value);
        }

        if (selectorAnimator.isAnimating)
        {
            selector.SetScale(selectorAnimator.value);
        }
    }
}
