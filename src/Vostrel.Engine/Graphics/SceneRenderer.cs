/*
 * Each frame flattens the active world tree into a list of drawables with their finished states,
 * sorts that list by summed layer and paints it. The overlay is then laid out and painted on top
 * as a tree, unsorted. Elements in the world join the sort only as whole trees, painted by the
 * same recursion as the overlay. The lists and the two view fields belong to the frame being
 * drawn, so a draw must not start another on the same instance.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vostrel.Engine.Graphics;

/// <summary>
/// Draws the world, sorted by layer, and then the canvas. What is off screen is left out, and the sorting brings
/// like next to like, which lets Skia merge them into few batches.
/// </summary>
internal sealed class SceneRenderer
{
    private readonly Painter painter = new();
    private readonly List<(Drawable Node, DrawState State)> items = [];
    private readonly List<Order> orders = [];
    private Rect screen;
    private DrawState view;

    public Color Background { get; set; } = Palette.Parchment;

    public void Draw(SKCanvas canvas, Node world, Element overlay, float magnification)
    {
        screen = new Rect(0, 0, Screen.Width * magnification, Screen.Height * magnification);
        double pixels = Camera.PixelsPerUnit * magnification;
        // Puts the world's origin at mid-screen and turns y upwards: on a 450 by 800 screen at
        // magnification 1, the origin lands on pixel (225, 400).
        view = new DrawState(new Affine(pixels, 0, 0, -pixels, screen.Width / 2, screen.Height / 2), 1, false);

        int saved = canvas.Save();
        try
        {
            canvas.ClipRect(new SKRect(0, 0, screen.Width, screen.Height));
            canvas.Clear(Background.ToArgb());
            painter.Begin(canvas, live: magnification == 1);

            Collect(world, view, 0);
            CollectionsMarshal.AsSpan(orders).Sort();
            foreach (var order in orders)
                DrawWorldItem(items[order.Index].Node, items[order.Index].State);

            overlay.LayOut();
            DrawTree(overlay, view.Enter(overlay));
        }
        finally
        {
            // Emptied even when a node throws, or the next frame would draw this one's items
            // again.
            items.Clear();
            orders.Clear();
            canvas.RestoreToCount(saved);
        }
    }

    private void Collect(Node node, in DrawState outer, long layer)
    {
        if (!node.Active)
            return;

        var state = outer.Enter(node);
        if (state.ShowsNothing)
            return;

        // Layers add up down the tree: a node at 3 under a parent at 2 sorts at 5.
        layer += node.Layer;
        // An element skips the bounds test because it is laid out only later, when its turn to
        // draw comes.
        if (node is Drawable drawable && (node is Element || IsOnScreen(drawable, state)))
        {
            // The index is the count before the item is added, so these two lines must keep their
            // order.
            orders.Add(new Order(layer, items.Count));
            items.Add((drawable, state));
        }

        if (node is Element)
            return;

        foreach (var child in node.ChildList)
            Collect(child, state, layer);
    }

    private void DrawWorldItem(Drawable node, in DrawState state)
    {
        if (node is Element root)
        {
            root.LayOut();
            DrawTree(root, state);
            return;
        }

        painter.Prepare(state);
        node.Draw(painter);
    }

    private void DrawTree(Node node, in DrawState state)
    {
        if (state.ShowsNothing)
            return;

        painter.Prepare(state);
        // Only the node's own picture is skipped off screen; its children may still reach into
        // view.
        if (node is Drawable drawable && IsOnScreen(drawable, state))
            drawable.Draw(painter);

        // The original is drawn at its own place in the world, taking nothing from the likeness's
        // state.
        if (node is Likeness { Original: { ActiveInHierarchy: true } original })
            DrawTree(original, new DrawState(view.Transform * original.WorldTransform, 1, false));

        var mask = node is Element { Clips: true } element ? element : null;
        // Pushed after the node's own drawing, so it cuts only the children.
        if (mask is not null)
            painter.PushClip(mask.Rect, mask.CornerRadius);

        foreach (var child in node.ChildList)
        {
            if (!child.Active)
                continue;

            (child as Element)?.LayOutIfRoot();
            DrawTree(child, state.Enter(child));
        }

        if (mask is not null)
            painter.PopClip();
    }

    /// <summary>
    /// Bounds without width, such as those of a sprite node with no sprite, count as off screen.
    /// </summary>
    private bool IsOnScreen(Drawable node, in DrawState state) =>
        node.DrawBounds is { Width: > 0 } bounds && state.Transform.Enclose(bounds).Overlaps(screen);

    private readonly record struct Order(long Layer, int Index) : IComparable<Order>
    {
        /// <summary>
        /// The sort is not stable, so the index keeps equal layers in tree order. Indexes are never
        /// negative, so the subtraction cannot overflow.
        /// </summary>
        public int CompareTo(Order other) => Layer != other.Layer ? Layer.CompareTo(other.Layer) : Index - other.Index;
    }
}
