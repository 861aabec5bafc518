/*
 * Lays the captions out twice, plain ones below and highlighted ones inside a clipped window of
 * half the width. Build makes the parts that Initialize uses, so it must come first. A click just
 * raises its callback; the window moves when SwitchToLeft or SwitchToRight starts the animator,
 * whose value OnFrame turns into a position.
 */
namespace Vostrel.Game.UI.Widgets;

/// <summary>Two captions side by side, with a coloured window that slides over the chosen one.</summary>
public sealed class SwitchButton(string left, string right) : Component
{
    private const float SLIDE_DURATION = 0.25f;

    public Action? onLeft;
    public Action? onRight;

    private Button leftButton = null!;
    private Button rightButton = null!;
    private Element content = null!;
    private Element mask = null!;
    private ValueAnimator positionAnimator = null!;
    private float halfWidth;

    /// <summary>
    /// Run it once: a second call would subscribe again and raise the callbacks twice per click.
    /// </summary>
    public void Initialize()
    {
        leftButton.onClick += () => onLeft?.Invoke();
        rightButton.onClick += () => onRight?.Invoke();
        positionAnimator = ValueAnimator.Create(Node, 0);
        halfWidth = this.Element.Size.X / 2;
    }

    public void SwitchToLeft() => positionAnimator.AnimateTo(0, SLIDE_DURATION);

    public void SwitchToRight() => positionAnimator.AnimateTo(1, SLIDE_DURATION);

    protected override Node Build() => new Box(Palette.Shade, 18)
    {
        new Row(0, Align.Stretch, Align.Stretch)
        {
            (leftButton = new Button { new Label(left, TextStyle.Amount) }),
            (rightButton = new Button { new Label(right, TextStyle.Amount) }),
        },
        (mask = new Box(Palette.Green, 18)
        {
            (content = new Row(0, Align.Stretch) { new Label(left, TextStyle.Button), new Label(right, TextStyle.Button) }
                .Spanning(0, 0, 2, 1)),
        }.Spanning(0, 0, 0.5f, 1).Clipped().Untouchable()),
    }.Sized(null, 36);

    protected override void OnFrame()
    {
        if (positionAnimator is not { isAnimating: true })
            return;

        mask.X = positionAnimator.value * halfWidth;
        // The opposite shift holds the highlighted captions still: with a half width of 80 and a
        // value of 0.5, the window stands at 40 and its content at -40.
        content.X = -mask.X;
    }
}
