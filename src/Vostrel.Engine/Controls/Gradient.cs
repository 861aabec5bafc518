namespace Vostrel.Engine.Controls;

/// <summary>A rectangle whose colour changes from its bottom to its top.</summary>
public class Gradient(Color bottom, Color top) : Element
{
    public Color BottomColor { get; set; } = bottom;
    public Color TopColor { get; set; } = top;

    protected internal override void Draw(Painter painter) => painter.FillGradient(DrawBounds, BottomColor, TopColor);
}
