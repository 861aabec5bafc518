namespace Vostrel.Engine.Kit;

/// <summary>A column on a rounded plate: a group within a sheet, or an entry of a list.</summary>
public class Card : Column
{
    public Card(Color? color = null, float spacing = 4, Align align = Align.Stretch) : base(spacing, align, Align.Center)
    {
        Color = color ?? Palette.Paper;
        CornerRadius = 10;
        Padding = 8;
        BlocksPointer = true;
    }

    public Color Color { get; set; }

    protected internal override void Draw(Painter painter)
    {
        painter.FillRect(DrawBounds, Color.Darker(0.14f), CornerRadius);
        painter.FillRect(DrawBounds.Shrunk(new Insets(Bottom: 2)), Color, CornerRadius);
    }
}
