using System.Numerics;

namespace Vostrel.Engine.Layout;

/// <summary>Sets its children one under another. Short of room, it takes from its lists, its pictures and what grows.</summary>
/// <param name="spacing">The gap between neighbours.</param>
/// <param name="align">Where each child sits in the column's width.</param>
/// <param name="justify">Where the children go when none grows.</param>
public class Column(float spacing = 8, Align align = Align.Stretch, Align justify = Align.Start) : Element
{
    public float Spacing { get; set => Change(ref field, value); } = spacing;

    protected override Vector2 MeasureContent(float availableWidth)
    {
        Vector2[] sizes = [.. Flowing().Select(child => child.MeasureOuter(availableWidth))];
        return sizes.Length == 0
            ? default
            : new Vector2(sizes.Max(size => size.X), sizes.Sum(size => size.Y) + Spacing * (sizes.Length - 1));
    }

    protected override void ArrangeContent(Rect area)
    {
        Element[] children = [.. Flowing()];
        float[] heights = [.. children.Select(child => child.MeasureOuter(area.Width).Y)];
        float spare = area.Height - heights.Sum() - Spacing * (children.Length - 1);

        // Lists lose nothing by giving up room, so they go first.
        if (spare >= 0)
        {
            spare = Spread(spare, heights, i => children[i].Grow);
        }
        else
        {
            spare = Spread(spare, heights, i => children[i].CanShrink && children[i] is not Picture ? heights[i] : 0);
            spare = Spread(spare, heights, i => children[i] is Picture ? heights[i] : 0);
        }

        float top = area.Top - Math.Max(0, spare) * Fraction(justify);
        for (int i = 0; i < children.Length; i++)
        {
            children[i].PlaceIn(area with { Bottom = top - heights[i], Height = heights[i] }, align);
            top -= heights[i] + Spacing;
        }
    }

    /// <summary>Adds room to the heights, or takes it, by weight; answers what could not be shared out.</summary>
    private static float Spread(float room, float[] heights, Func<int, float> weightOf)
    {
        float[] weights = [.. Enumerable.Range(0, heights.Length).Select(weightOf)];
        float total = weights.Sum(), left = room;
        for (int i = 0; total > 0 && i < heights.Length; i++)
        {
            float change = Math.Max(-heights[i], room * weights[i] / total);
            heights[i] += change;
            left -= change;
        }

        return left;
    }
}
