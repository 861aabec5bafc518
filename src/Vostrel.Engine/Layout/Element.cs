using System.Numerics;

namespace Vostrel.Engine.Layout;

/// <summary>
/// A rectangle of the canvas. Left alone it fills its parent, or takes its turn in a row, column or grid; on an axis where
/// it has a size it is centred instead. With anchors it goes where they say and adds nothing to its parent's size.
/// Without a size or a span to fill, it fits its content. A plain element stacks its children one over another.
/// </summary>
public class Element : Drawable
{
    private Vector2 origin;
    private Vector2 size;
    private Vector2 measured;
    private float measuredFor = float.NaN;
    private bool needsLayout = true;

    /// <summary>On a root: elements of a fixed size below it whose content changed since the last layout.</summary>
    private List<Element>? pendingLayouts;

    public float? Width { get; set => Change(ref field, value); }
    public float? Height { get; set => Change(ref field, value); }

    /// <summary>Limits on a size that comes from the content.</summary>
    public float MinWidth { get; set => Change(ref field, value); }
    public float MinHeight { get; set => Change(ref field, value); }
    public float MaxWidth { get; set => Change(ref field, value); } = float.PositiveInfinity;
    public float MaxHeight { get; set => Change(ref field, value); } = float.PositiveInfinity;

    /// <summary>The span of the parent to fill, as fractions from its bottom left; a point where the two are equal.</summary>
    public (Vector2 Min, Vector2 Max)? Anchors { get; set => Change(ref field, value); }

    /// <summary>The point that stands on the anchor, and about which the element scales and turns.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>Room left around the element.</summary>
    public Insets Margin { get; set => Change(ref field, value); }

    /// <summary>Room left around the children that have no anchors.</summary>
    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>The element's share of the spare room in its row or column.</summary>
    public float Grow { get; set => Change(ref field, value); }

    /// <summary>Hides whatever of the children lies outside.</summary>
    public bool Clips { get; set; }

    public float CornerRadius { get; set; }

    /// <summary>The pointer stops here instead of reaching what lies beneath.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>The pointer passes through this and all below it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>While false, this and all below it still stop the pointer but hear nothing of it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The size as laid out; reading it lays out whatever has changed.</summary>
    public Vector2 Size
    {
        get
        {
            LayOut();
            return size;
        }
    }

    /// <summary>The rectangle around the pivot, in the element's own units.</summary>
    public Rect Rect => RectOf(Size);

    /// <summary>The pixels covered, counted from the bottom left.</summary>
    public Rect ScreenRect
    {
        get
        {
            LayOut();
            var toPixels = new Affine(Camera.PixelsPerUnit, 0, 0, Camera.PixelsPerUnit, Screen.Width / 2.0, Screen.Height / 2.0);
            return (toPixels * WorldTransform).Enclose(Rect);
        }
    }

    /// <summary>The pivot's pixel.</summary>
    public Vector2 ScreenPosition
    {
        get => Camera.WorldToScreen(WorldPosition);
        set => WorldPosition = Camera.ScreenToWorld(value);
    }

    /// <summary>Whether the element is drawn with its centre on screen and inside every mask above it.</summary>
    public bool IsVisible
    {
        get
        {
            if (!ActiveInHierarchy)
                return false;

            var bounds = ScreenRect;
            bool shown = bounds.Height >= 1 && new Rect(0, 0, Screen.Width, Screen.Height).Contains(bounds.Center);
            for (Node? node = this; shown && node is not null; node = node.Parent)
                shown = node.Opacity > 0 && (node is not Element { Clips: true } mask || mask.ScreenRect.Contains(bounds.Center));
            return shown;
        }
    }

    /// <summary>Whether the element is active, and interactable with all above it.</summary>
    public bool TakesInput => ActiveInHierarchy && Interactable && (Parent?.GetComponentInParents<Element>()?.TakesInput ?? true);

    /// <summary>Whether a column that is short of room may take some from this.</summary>
    protected internal virtual bool CanShrink => Grow > 0 || (Height is null && Flowing().Any(child => child.CanShrink));

    protected internal override Rect DrawBounds => RectOf(size);

    /// <summary>Hidden children keep their place in the layout, and so a size that can be read.</summary>
    private protected IEnumerable<Element> Elements => ChildList.OfType<Element>();

    private protected override Vector2 Origin
    {
        get
        {
            LayOut();
            return origin;
        }
    }

    /// <summary>Brings the layout of the whole tree up to date. Drawing, hit tests and <see cref="Size"/> do this themselves.</summary>
    public void LayOut()
    {
        var root = this;
        while (root.Parent is Element parent)
            root = parent;
        root.LayOutIfRoot();
    }

    /// <summary>A pixel in the element's own units.</summary>
    public Vector2 ScreenToLocal(Vector2 pixels) => ToLocal(Camera.ScreenToWorld(pixels)).ToVector2();

    /// <summary>The size the element would like when it may be <paramref name="availableWidth"/> wide.</summary>
    public Vector2 Measure(float availableWidth)
    {
        if (availableWidth != measuredFor)
        {
            var content = Width is null || Height is null
                ? MeasureContent(Math.Max(0, (Width ?? Math.Min(availableWidth, MaxWidth)) - Padding.Horizontal))
                : default;
            measured = new Vector2(
                Width ?? Math.Min(Math.Max(content.X + Padding.Horizontal, MinWidth), MaxWidth),
                Height ?? Math.Min(Math.Max(content.Y + Padding.Vertical, MinHeight), MaxHeight));
            measuredFor = availableWidth;
        }

        return measured;
    }

    protected internal override void Draw(Painter painter)
    {
    }

    /// <summary>The size of what is inside the padding.</summary>
    protected virtual Vector2 MeasureContent(float availableWidth) =>
        Flowing().Aggregate(Vector2.Zero, (largest, child) => Vector2.Max(largest, child.MeasureOuter(availableWidth)));

    /// <summary>Gives each of the <see cref="Flowing"/> children its place inside the padding.</summary>
    protected virtual void ArrangeContent(Rect area)
    {
        foreach (var child in Flowing())
            child.PlaceIn(area);
    }

    /// <summary>The active children that have no anchors.</summary>
    protected IEnumerable<Element> Flowing() => Elements.Where(child => child.Active && child.Anchors is null);

    /// <summary>
    /// Marks the element and those above it for layout. A change inside an element of a fixed size, such as a clock ticking
    /// in a tab, goes no higher than that element: nothing outside it moves, so it is laid out again alone.
    /// </summary>
    protected void InvalidateLayout()
    {
        for (var element = this; element is not null; element = element.Parent as Element)
        {
            element.needsLayout = true;
            element.measuredFor = float.NaN;
            if (element != this && element.KeepsItsSize && element.Parent is Element)
            {
                (element.Root.pendingLayouts ??= []).Add(element);
                return;
            }
        }
    }

    /// <summary>Sets a property on which the layout depends.</summary>
    protected void Change<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return;

        property = value;
        InvalidateLayout();
    }

    internal Vector2 MeasureOuter(float availableWidth) =>
        Measure(Math.Max(0, availableWidth - Margin.Horizontal)) + new Vector2(Margin.Horizontal, Margin.Vertical);

    /// <summary>Takes a slot, less the margin. Stretching gives way to a size of the element's own.</summary>
    internal void PlaceIn(Rect slot, Align across = Align.Stretch, Align down = Align.Stretch)
    {
        slot = slot.Shrunk(Margin);
        float width = across == Align.Stretch && Width is null
            ? Math.Min(slot.Width, MaxWidth)
            : Width ?? Math.Min(Measure(slot.Width).X, slot.Width);
        float height = down == Align.Stretch && Height is null
            ? Math.Min(slot.Height, MaxHeight)
            : Height is { } own && !CanShrink ? own : Math.Min(Measure(width).Y, slot.Height);
        Arrange(new Rect(
            slot.Left + (slot.Width - width) * Fraction(across), slot.Top - height - (slot.Height - height) * Fraction(down), width, height));
    }

    internal static float Fraction(Align align) => align switch
    {
        Align.Start => 0,
        Align.End => 1,
        _ => 0.5f,
    };

    internal void LayOutIfRoot()
    {
        if (Parent is Element)
            return;

        if (needsLayout)
        {
            var wanted = Measure(float.PositiveInfinity);
            Arrange(RectOf(wanted));
        }

        if (pendingLayouts is null)
            return;

        // Each laid out again where it stands, unless the whole was laid out since, or it has moved to another tree.
        for (int i = 0; i < pendingLayouts.Count; i++)
        {
            var element = pendingLayouts[i];
            if (element.needsLayout && element.Root == this)
            {
                var corner = element.origin - (element.Pivot * element.size);
                element.Arrange(new Rect(corner.X, corner.Y, element.size.X, element.size.Y));
            }
        }

        pendingLayouts.Clear();
    }

    internal Element? HitTest(Vector2D worldPoint)
    {
        LayOut();
        return HitTest(this, Parent?.ToLocal(worldPoint) ?? worldPoint);
    }

    private protected override void OnChildrenChanged() => InvalidateLayout();

    private protected override void OnParentChanged() => InvalidateLayout();

    private static Element? HitTest(Node node, Vector2D pointInParent)
    {
        if (!node.Active || node is Element { IgnoresPointer: true })
            return null;

        var point = node.LocalTransform.Unapply(pointInParent);
        var element = node as Element;
        bool inside = element is not null && element.Rect.Contains(point.ToVector2());
        if (element is { Clips: true } && !inside)
            return null;

        for (int i = node.ChildList.Count - 1; i >= 0; i--)
        {
            if (HitTest(node.ChildList[i], point) is { } hit)
                return hit;
        }

        return inside && element!.BlocksPointer ? element : null;
    }

    private void Arrange(Rect place)
    {
        origin = new Vector2(place.Left, place.Bottom) + Pivot * place.Size;
        if (!needsLayout && place.Size == size)
            return;

        size = place.Size;
        needsLayout = false;
        var area = RectOf(size);
        ArrangeContent(area.Shrunk(Padding));
        foreach (var child in Elements)
        {
            if (child.Anchors is { } anchors)
                child.PlaceByAnchors(area, anchors.Min, anchors.Max);
            else if (!child.Active)
                child.PlaceIn(area.Shrunk(Padding), down: Align.Center);
        }
    }

    private void PlaceByAnchors(Rect parent, Vector2 min, Vector2 max)
    {
        var low = new Vector2(parent.Left + Margin.Left, parent.Bottom + Margin.Bottom) + min * parent.Size;
        var high = new Vector2(parent.Left - Margin.Right, parent.Bottom - Margin.Top) + max * parent.Size;

        // What fits its content may be wider than a small parent, as a badge is, but not wider than the screen.
        float width = Width ?? (min.X < max.X
            ? Math.Clamp(high.X - low.X, 0, MaxWidth)
            : Measure(Screen.CanvasSize.X - Margin.Horizontal).X);
        float height = Height ?? (min.Y < max.Y ? Math.Clamp(high.Y - low.Y, 0, MaxHeight) : Measure(width).Y);
        if (Height is null && CanShrink)
            height = Math.Min(height, Math.Max(parent.Height, Screen.CanvasHeight) - Margin.Vertical);

        var corner = low + (high - low - new Vector2(width, height)) * Pivot;
        Arrange(new Rect(corner.X, corner.Y, width, height));
    }

    /// <summary>Whether the element's size is its own, whatever it holds: its parent's layout then does not depend on its content.</summary>
    private bool KeepsItsSize => Width is not null && Height is not null && !CanShrink;

    private Element Root
    {
        get
        {
            var root = this;
            while (root.Parent is Element parent)
                root = parent;
            return root;
        }
    }

    private Rect RectOf(Vector2 extent) => new(-Pivot.X * extent.X, -Pivot.Y * extent.Y, extent.X, extent.Y);
}
