namespace Vostrel.Game.Maps.Indicators;

/// <summary>A speech bubble whose pointer stands on its pivot. Children are stacked inside it.</summary>
public class Bubble : Button
{
    private const float PointerHeight = 8;
    private const float ShadowDrop = 2;

    // The pointer reaches into the body, so that it also joins a round one.
    private static readonly Mesh Pointer = new([new(0, 0), new(-11, PointerHeight + 4), new(11, PointerHeight + 4)], [0, 1, 2]);

    public Bubble(float radius, Insets padding)
    {
        Color = Palette.Paper;
        CornerRadius = radius;
        Pivot = Anchor.Bottom;
        Padding = padding with { Bottom = padding.Bottom + PointerHeight };
    }

    protected override void Draw(Painter painter)
    {
        var body = DrawBounds.Shrunk(new Insets(Bottom: PointerHeight));
        painter.FillRect(body.Moved(0, -ShadowDrop).Shrunk(-1), Palette.Shadow.WithAlpha(Palette.Shadow.A * Color.A), CornerRadius + 1);
        painter.DrawMesh(Pointer, Color);
        painter.FillRect(body, Color, CornerRadius);
    }
}
