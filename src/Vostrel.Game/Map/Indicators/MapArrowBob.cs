namespace Vostrel.Game.Maps.Indicators;

/// <summary>An arrow that points down at its pivot and hops on it.</summary>
public sealed class MapArrowBob : Component
{
    private const float HopHeight = 12;
    private const float RadiansPerSecond = 5;

    /// <summary>The last frame in which an arrow was on the map, for what should stay out of its way.</summary>
    public static int lastFrameShown = -1;

    private Picture arrowRect = null!;
    private double baseArrowY;
    private float _startTime;

    protected override Node Build() => new Node
    {
        (arrowRect = new Picture(SpriteLibrary.Get("guideArrow"), 26) { Y = 10 }.Pivoted(Anchor.Bottom)),
    };

    protected override void OnCreate() => (baseArrowY, _startTime) = (arrowRect.Y, GameTime.Now);

    protected override void OnFrame()
    {
        lastFrameShown = GameTime.FrameCount;
        UpdatePosition();
    }

    private void UpdatePosition() =>
        arrowRect.Y = baseArrowY + Math.Max(0, MathF.Sin(RadiansPerSecond * (GameTime.Now - _startTime))) * HopHeight;
}
