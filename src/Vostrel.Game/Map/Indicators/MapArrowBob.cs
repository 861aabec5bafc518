namespace Vostrel.Game.Maps.Indicators;

/// <summary>An arrow that points down at its pivot and hops on it.</summary>
public sealed class MapArrowBob : Component
{
    /// <summary>How far over its node the arrow's tip rests, in its own units.</summary>
    public const float TipHeight = 10;

    private const float HopHeight = 12;
    private const float RadiansPerSecond = 5;

    /// <summary>The last frame in which an arrow was on the map, for what should stay out of its way.</summary>
    public static int lastFrameShown = -1;

    private Picture arrowRect = null!;
    private double baseArrowY;
    private float _startTime;
    private HexView? _hex;

    protected override Node Build() => new Node
    {
        (arrowRect = new Picture(SpriteLibrary.Get("guideArrow"), 26) { Y = TipHeight }.Pivoted(Anchor.Bottom)),
    };

    protected override void OnCreate() => (baseArrowY, _startTime) = (arrowRect.Y, GameTime.Now);

    protected override void OnStart() => _hex = Node.GetComponentInParents<HexView>();

    protected override void OnFrame()
    {
        lastFrameShown = GameTime.FrameCount;

        // A marker may come or go under the arrow while it points.
        if (_hex is { IsDestroyed: false })
            Node.Y = _hex.ArrowY();
        UpdatePosition();
    }

    private void UpdatePosition() =>
        arrowRect.Y = baseArrowY + Math.Max(0, MathF.Sin(RadiansPerSecond * (GameTime.Now - _startTime))) * HopHeight;
}
