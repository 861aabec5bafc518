/*
 * Sets a gradient's colours at once or fades the top one over time. For a fade, SetTopColor
 * restarts an animator that runs from 0 to 1, and OnFrame uses its value to blend between the
 * previous and the target colour. The bottom colour changes immediately in either case.
 */
namespace Vostrel.Game.Maps.Effects;

/// <summary>A colour that fades out towards the bottom, and can change over time.</summary>
public sealed class GradientView : VostrelBehaviour
{
    public int fadeDuration = 1;
    public Color raidTopColor = Palette.Red.WithAlpha(0.7f);
    public Color normalTopColor = Palette.Ink.WithAlpha(0.45f);

    private Gradient image = null!;
    private ValueAnimator topColorAnimator = null!;
    private Color previousTopColor;
    private Color targetTopColor;

    public void Initialize() => SetNormalColor(animate: false);

    public void SetNormalColor(bool animate) => SetTopColor(normalTopColor, animate);

    public void SetRaidColor(bool animate) => SetTopColor(raidTopColor, animate);

    public void Clear(bool animate) => SetTopColor(Color.Clear, animate);

    public void SetTopColor(Color color, bool animate)
    {
        // The same colour at zero alpha, so only the opacity falls off and no other hue mixes in.
        image.BottomColor = color.WithAlpha(0);
        if (!animate)
        {
            image.TopColor = color;
            return;
        }

        // Drops any fade still queued and starts again from 0; the step queued next would
        // otherwise begin at the last value.
        topColorAnimator.SetValue(0);
        topColorAnimator.QueueAnimation(1, fadeDuration);
        (previousTopColor, targetTopColor) = (targetTopColor, color);
    }

    protected override Node Build() => image = new Gradient(Color.Clear, Color.Clear);

    protected override void OnCreate() => topColorAnimator = ValueAnimator.Create(Node, 0);

    protected override void OnStart() => Initialize();

    protected override void OnFrame()
    {
        // The animator stays flagged for a frame after reaching 1, so the full target colour is
        // drawn whichever component runs first.
        if (topColorAnimator.isAnimating)
        {
            image.TopColor = Color.Lerp(previousTopColor, targetTopColor, topColorAnimator.value);
        }
    }
}
