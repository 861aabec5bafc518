/*
 * Paints its shadow, fill and border in that order, each over the one before, with shadow and
 * border optional. The constructor makes it block the pointer.
 */
namespace Vostrel.Engine.Controls;

/// <summary>A filled rectangle that stops the pointer and stacks its children. A large radius makes a pill or a disc.</summary>
public class Box : Graphic
{
    private const float ShadowBlur = 4;
    private const float ShadowDrop = 3;

    public Box(Color color, float radius = 0, Corners corners = Corners.All) : base(color)
    {
        CornerRadius = radius;
        Corners = corners;
        BlocksPointer = true;
    }

    public Corners Corners { get; set; }
    public Color? BorderColor { get; set; }
    public float BorderWidth { get; set; } = 1.5f;
    public bool CastsShadow { get; set; }

    /// <summary>
    /// Half the side as radius rounds the square fully: a diameter of 40 gets a radius of 20.
    /// </summary>
    public static Box Disc(Color color, float diameter) => new Box(color, diameter / 2).Sized(diameter);

    protected internal override void Draw(Painter painter)
    {
        // Y grows upwards, so the negative offset drops the shadow below the box.
        if (CastsShadow)
            painter.FillShadow(DrawBounds.Moved(0, -ShadowDrop), Palette.Shadow, CornerRadius, ShadowBlur);
        painter.FillRect(DrawBounds, Color, CornerRadius, Corners);
        if (BorderColor is { } border)
            painter.StrokeRect(DrawBounds, border, BorderWidth, CornerRadius, Corners);
    }
}
