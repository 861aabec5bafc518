namespace Vostrel.Game.Maps.HexViews;

/// <summary>The badge beside a generator that can be upgraded, in sprite units.</summary>
public sealed class ReadyToUpgradeView : Component
{
    private const float BESIDE_BUILDING = 0.95f;

    protected override Node Build() => new()
    {
        Part(Art.art.circle, Color.White, 0.86),
        Part(Art.art.circle, Palette.Blue, 0.72),
        Part(Art.art.upArrowIcon, Color.White, 0.5),
    };

    private static SpriteNode Part(Sprite sprite, Color color, double size) =>
        new(sprite) { Color = color, X = BESIDE_BUILDING, Scale = Vector2D.Uniform(size / sprite.Size.X) };
}
