/*
 * Loops one star through a cycle of 2.6 seconds, with a size and a start drawn at creation so that
 * neighbours don't pulse together. Each frame derives the look from the clock alone.
 */
namespace Vostrel.Game.Maps.Effects;

/// <summary>A star that swells, fades and starts again.</summary>
public sealed class Sparkle(float scale = 1) : Component
{
    private const float TOTAL_DURATION = 2.6f;
    private const float APPEAR_DURATION = TOTAL_DURATION - HIDE_DURATION;
    private const float HIDE_DURATION = 0.6f;
    private const float OFFSET_DURATION = 1.2f;
    private const int OFFSET_COUNT = 3;

    private Picture graphic = null!;
    private float _startTime;
    private float _scale;

    protected override Node Build() => graphic = new Picture(SpriteLibrary.Get("sparkle"), 14).CenteredOn(Anchor.Center);

    protected override void OnCreate()
    {
        _scale = scale * Rng.Range(1, 1.4f);
        _startTime = GameTime.Now + Rng.Range(0, OFFSET_COUNT + 1) * OFFSET_DURATION / OFFSET_COUNT;
        Node.SetScale(0);
    }

    protected override void OnFrame()
    {
        float t = (GameTime.Now - _startTime) % TOTAL_DURATION / APPEAR_DURATION;
        // Over a cycle t runs from 0 to 1.3: it passes 1 after 2 seconds, and the rest is the
        // hidden pause. Before a delayed start the remainder is negative, which hides the star
        // too.
        bool shining = t is >= 0 and < 1;
        Node.SetScale(shining ? _scale * t : 0);
        graphic.Color = Color.White.WithAlpha(shining ? 1 - Easing.ExponentialIn(t) : 0);
    }
}
