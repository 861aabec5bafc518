/*
 * Shows a picture with its caption at full opacity, then fades out on request. Show and FadeOut
 * only steer the animator, whose value OnFrame copies to the node.
 */
namespace Vostrel.Game.UI.Slides;

/// <summary>One layer of a slideshow: a picture over the whole screen, and its text.</summary>
public sealed class SlideView : Component
{
    private const float FADE_DURATION = 0.5f;

    private Picture background = null!;
    private Label text = null!;
    private ValueAnimator _alphaAnimator = null!;

    public void Show(Sprite? sprite, string caption)
    {
        (background.Sprite, text.Text) = (sprite, caption);
        _alphaAnimator.SetValue(1);
        // Set here as well, so that the slide is opaque at once and not only after the next
        // OnFrame.
        Node.Opacity = 1;
    }

    public void FadeOut() => _alphaAnimator.AnimateTo(0, FADE_DURATION);

    protected override Node Build() => new Element
    {
        (background = new Picture { Fit = PictureFit.Cover }.Stretched()),
        new Box(Palette.Parchment.WithAlpha(0.94f), Sheet.Radius) { MinHeight = 88, Padding = 16, CastsShadow = true }
            .Holding(text = new Paragraph(style: TextStyle.Heading))
            .DockedBottom(new Insets(16, 0, 16, 32)),
    }.Stretched().Untouchable();

    /// <summary>
    /// Starting at 0 keeps a layer invisible until its first Show.
    /// </summary>
    protected override void OnCreate() => _alphaAnimator = ValueAnimator.Create(Node, 0);

    protected override void OnFrame() => Node.Opacity = _alphaAnimator.value;
}
