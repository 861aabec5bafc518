namespace Vostrel.Game.Maps.HexViews;

/// <summary>The hopping arrow that points down at a hex.</summary>
public sealed class MapArrowView : Component
{
    private const float SIZE = 24;

    /// <summary>Keeps the tip clear of the middle of the hex.</summary>
    private const float LIFT = 4;

    protected override Node Build()
    {
        var arrow = new Picture(SpriteLibrary.Get("guideArrow"), SIZE) { Pivot = Anchor.Bottom, Y = LIFT };
        return new Node { arrow }.With(new MapArrowBob(arrow));
    }
}
