using System.Numerics;

namespace Vostrel.Engine.Layout;

/// <summary>Sets its children in lines of equally wide cells; each line is as high as its highest child.</summary>
/// <param name="columns">Cells to a line.</param>
/// <param name="spacing">The gap between cells and between lines.</param>
/// <param name="justify">Where the cells of a last line that is not full go.</param>
public class Grid(int columns, float spacing = 8, Align justify = Align.Start) : Element
{
    protected internal override bool CanShrink => Grow > 0;

    protected override Vector2 MeasureContent(float availableWidth)
    {
        float cell = CellWidth(availableWidth);
        float widest = Flowing().Select(child => child.MeasureOuter(cell).X).DefaultIfEmpty().Max();
        float height = Flowing().Chunk(columns).Sum(line => HeightOf(line, cell) + spacing) - spacing;
        return new Vector2((widest + spacing) * columns - spacing, Math.Max(0, height));
    }

    protected override void ArrangeContent(Rect area)
    {
        float cell = CellWidth(area.Width), top = area.Top;
        foreach (var line in Flowing().Chunk(columns))
        {
            float height = HeightOf(line, cell);
            float left = area.Left + (columns - line.Length) * (cell + spacing) * Fraction(justify);
            for (int i = 0; i < line.Length; i++)
                line[i].PlaceIn(new Rect(left + i * (cell + spacing), top - height, cell, height));
            top -= height + spacing;
        }
    }

    private float CellWidth(float width) => (width - spacing * (columns - 1)) / columns;

    private static float HeightOf(Element[] line, float cell) => line.Max(child => child.MeasureOuter(cell).Y);
}
