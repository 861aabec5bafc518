using System.Numerics;

namespace Vostrel.Engine.Layout;

/// <summary>Sets its children side by side. Short of room, it narrows those that have no width of their own.</summary>
/// <param name="spacing">The gap between neighbours.</param>
/// <param name="justify">Where the children go when none grows; Stretch gives all the same width.</param>
/// <param name="align">Where each child sits in the row's height.</param>
public class Row(float spacing = 8, Align justify = Align.Center, Align align = Align.Center) : Element
{
    public float Spacing { get; set => Change(ref field, value); } = spacing;

    protected internal override bool CanShrink => Grow > 0;

    protected override Vector2 MeasureContent(float availableWidth)
    {
        Element[] children = [.. Flowing()];
        float natural = children.Sum(child => child.MeasureOuter(float.PositiveInfinity).X) + Gaps(children);
        float[] widths = Share(children, float.IsFinite(availableWidth) ? availableWidth : natural);
        float height = children.Select((child, i) => child.MeasureOuter(widths[i]).Y).DefaultIfEmpty().Max();
        return new Vector2(Math.Min(natural, Math.Max(availableWidth, widths.Sum() + Gaps(children))), height);
    }

    protected override void ArrangeContent(Rect area)
    {
        Element[] children = [.. Flowing()];
        float[] widths = Share(children, area.Width);
        float x = area.Left + (area.Width - widths.Sum() - Gaps(children)) * Fraction(justify);
        for (int i = 0; i < children.Length; i++)
        {
            children[i].PlaceIn(area with { Left = x, Width = widths[i] }, Align.Stretch, align);
            x += widths[i] + Spacing;
        }
    }

    private float Gaps(Element[] children) => Spacing * Math.Max(0, children.Length - 1);

    private float ShareOf(Element child) => child.Grow > 0 ? child.Grow : justify == Align.Stretch && child.Width is null ? 1 : 0;

    private float[] Share(Element[] children, float width)
    {
        float[] widths = [.. children.Select(child => ShareOf(child) > 0 ? child.MinWidth : child.MeasureOuter(float.PositiveInfinity).X)];
        float spare = width - Gaps(children) - widths.Sum();
        float[] weights = [.. children.Select((child, i) => spare >= 0 ? ShareOf(child) : child.Width is null ? widths[i] : 0)];
        float total = weights.Sum();
        for (int i = 0; total > 0 && i < widths.Length; i++)
            widths[i] = Math.Max(0, widths[i] + spare * weights[i] / total);
        return widths;
    }
}
