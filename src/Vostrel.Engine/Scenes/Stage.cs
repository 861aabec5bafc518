using System.Numerics;
using Vostrel.Engine.Mathematics;

namespace Vostrel.Engine.Scenes;

/// <summary>What is on screen: the world, and the canvas over it.</summary>
public static class Stage
{
    /// <summary>In the camera's units, drawn in the order of <see cref="Node.Layer"/>.</summary>
    public static Node World => GameHost.Current.World;

    /// <summary>Covers the screen. Its children are drawn in the order of siblings.</summary>
    public static Element Canvas => GameHost.Current.Canvas;

    /// <summary>The topmost element that stops the pointer at a pixel, on the canvas or hanging in the world.</summary>
    public static Element? HitTest(Vector2 pixels)
    {
        var point = Camera.ScreenToWorld(pixels);
        return Canvas.HitTest(point) ?? WorldElements().Reverse().Select(root => root.HitTest(point)).FirstOrDefault(hit => hit is not null);
    }

    /// <summary>The same for the canvas alone, which is much quicker to ask.</summary>
    public static Element? HitTestCanvas(Vector2 pixels) => Canvas.HitTest(Camera.ScreenToWorld(pixels));

    /// <summary>Whether the canvas stops the pointer at any of some points of an area, given as shares of its size.</summary>
    public static bool CanvasCovers(Rect area, ReadOnlySpan<Vector2> shares)
    {
        // A loop, not a query: this is asked every few frames for things that stand on the map.
        foreach (var share in shares)
        {
            if (HitTestCanvas(new Vector2(area.Left, area.Bottom) + (share * area.Size)) is not null)
                return true;
        }

        return false;
    }

    /// <summary>Every text that is drawn on screen, covered or not, from the bottom layer to the top.</summary>
    public static IEnumerable<VisibleText> VisibleTexts() =>
        from root in WorldElements().Append(Canvas)
        from label in root.GetComponentsInChildren<Label>()
        where label.IsVisible && label.PlainText.Length > 0
        select new VisibleText(label.PlainText, label.ScreenRect, label);

    private static IEnumerable<Element> WorldElements()
    {
        List<(Element Root, long Layer)> roots = [];
        Collect(World, 0);
        return roots.OrderBy(entry => entry.Layer).Select(entry => entry.Root);

        void Collect(Node node, long layer)
        {
            if (!node.Active)
                return;

            if (node is Element root)
            {
                roots.Add((root, layer + node.Layer));
                return;
            }

            foreach (var child in node.ChildList)
                Collect(child, layer + node.Layer);
        }
    }
}
