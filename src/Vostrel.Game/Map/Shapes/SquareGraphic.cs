namespace Vostrel.Game.Maps.Shapes;

/// <summary>A square frame with an empty middle; the radius is the border's width.</summary>
public sealed class SquareGraphic(Color color, int radius) : Graphic(color)
{
    protected override void Draw(Painter painter)
    {
        var outer = DrawBounds;
        var sides = outer.Shrunk((0, radius)) with { Width = radius };
        painter.FillRect(outer with { Height = radius }, Color);
        painter.FillRect(outer with { Bottom = outer.Top - radius, Height = radius }, Color);
        painter.FillRect(sides, Color);
        painter.FillRect(sides with { Left = outer.Right - radius }, Color);
    }
}
