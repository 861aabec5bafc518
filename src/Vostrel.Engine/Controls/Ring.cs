namespace Vostrel.Engine.Controls;

/// <summary>A circle's rim, filled clockwise from the top.</summary>
public class Ring(Color color, float thickness = 4) : Graphic(color)
{
    public float FillAmount { get; set; } = 1;

    protected internal override void Draw(Painter painter) =>
        painter.StrokeArc(DrawBounds, Color, thickness, Math.Clamp(FillAmount, 0, 1));
}
