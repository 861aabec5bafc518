using System.Numerics;

namespace Vostrel.Engine.Layout;

/// <summary>Short forms for placing an element in the expression that makes it.</summary>
public static class ElementExtensions
{
    /// <summary>The rectangle of a view that lives on the canvas.</summary>
    extension(Component view)
    {
        public Element Element => (Element)view.Node;
    }

    public static T Sized<T>(this T element, float side) where T : Element => element.Sized(side, side);

    /// <summary>Sets both sides; null leaves one to the parent or the content.</summary>
    public static T Sized<T>(this T element, float? width, float? height) where T : Element
    {
        element.Width = width;
        element.Height = height;
        return element;
    }

    /// <summary>Pins a point of the element to the same point of its parent, moved right by x and up by y.</summary>
    public static T At<T>(this T element, Vector2 anchor, float x = 0, float y = 0) where T : Element
    {
        element.Anchors = (anchor, anchor);
        element.Pivot = anchor;
        element.Position = (x, y);
        return element;
    }

    /// <summary>Pins the element's centre to a point of its parent, moved right by x and up by y.</summary>
    public static T CenteredOn<T>(this T element, Vector2 anchor, float x = 0, float y = 0) where T : Element =>
        element.At(anchor, x, y).Pivoted(Anchor.Center);

    /// <summary>Covers the parent whatever its padding, without counting towards its size: for backgrounds and overlays.</summary>
    public static T Stretched<T>(this T element, Insets margin = default) where T : Element =>
        element.Spanning(0, 0, 1, 1).Margined(margin);

    /// <summary>Covers the part of the parent between these fractions, counted from its bottom left.</summary>
    public static T Spanning<T>(this T element, float left, float bottom, float right, float top) where T : Element
    {
        element.Anchors = (new Vector2(left, bottom), new Vector2(right, top));
        return element;
    }

    /// <summary>Spans the parent's width along its top, as high as the content unless it has a height.</summary>
    public static T DockedTop<T>(this T element, Insets margin = default) where T : Element =>
        element.Spanning(0, 1, 1, 1).Pivoted(Anchor.Top).Margined(margin);

    /// <summary>Spans the parent's width along its bottom, as high as the content unless it has a height.</summary>
    public static T DockedBottom<T>(this T element, Insets margin = default) where T : Element =>
        element.Spanning(0, 0, 1, 0).Pivoted(Anchor.Bottom).Margined(margin);

    public static T Pivoted<T>(this T element, Vector2 pivot) where T : Element
    {
        element.Pivot = pivot;
        return element;
    }

    public static T Margined<T>(this T element, Insets margin) where T : Element
    {
        element.Margin = margin;
        return element;
    }

    public static T Padded<T>(this T element, Insets padding) where T : Element
    {
        element.Padding = padding;
        return element;
    }

    /// <summary>Takes a share of the spare room in a row or column.</summary>
    public static T Growing<T>(this T element, float share = 1) where T : Element
    {
        element.Grow = share;
        return element;
    }

    /// <summary>Hides whatever of the children lies outside.</summary>
    public static T Clipped<T>(this T element) where T : Element
    {
        element.Clips = true;
        return element;
    }

    /// <summary>Lets the pointer pass through the element and all below it.</summary>
    public static T Untouchable<T>(this T element) where T : Element
    {
        element.IgnoresPointer = true;
        return element;
    }
}
