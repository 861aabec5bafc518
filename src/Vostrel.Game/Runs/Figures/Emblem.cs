/*
 * Derives scale, rotation and height from one accumulated age at each frame, so the motions stay
 * in step at any frame rate.
 */
namespace Vostrel.Game.Runs.Figures;

/// <summary>A picture that pops up and then bobs in front of turning rays.</summary>
public sealed class Emblem : Element
{
    private const float POP_SECONDS = 0.6f;
    private const float DEGREES_PER_SECOND = 14;

    private readonly Picture rays;
    private readonly Picture picture;
    private float age;

    public Emblem(Sprite sprite, float side)
    {
        this.Sized(side).Untouchable().EachFrame(Animate).Holding(
            rays = new Picture(SpriteLibrary.Get("rays"), side * 2.3f) { Color = Palette.Coin.Lighter(0.3f) }.CenteredOn(Anchor.Center),
            picture = new Picture(sprite, side));
        // Hidden until the first Animate, or it could flash at full size.
        SetScale(0);
    }

    private void Animate()
    {
        age += GameTime.Delta;
        SetScale(Easing.ExponentialOut(age / POP_SECONDS));
        rays.Rotation = -DEGREES_PER_SECOND * age;
        // Swings 4 units either way, about once in 2.1 seconds.
        picture.Y = 4 * MathF.Sin(3 * age);
    }
}
