using System.Numerics;

namespace Vostrel.Engine.Controls;

/// <summary>
/// A window onto a column, or a row, of children that is dragged, flung and turned with the wheel. It asks for the room of
/// its content and makes do with what it gets: give it a height, a <see cref="Element.MaxHeight"/>, or let it grow.
/// </summary>
public class ScrollView : Element, IPressHandler, IDragHandler, IWheelHandler
{
    private const float WheelStep = 48;

    /// <summary>The share of a fling's speed that is left after a second.</summary>
    private const float Glide = 0.1f;

    private const float RestingSpeed = 4;
    private const float ThumbWidth = 3;

    private float offset;
    private float velocity;
    private float? grabbedAt;
    private float offsetLastFrame;

    public ScrollView(float spacing = 8, bool horizontal = false)
    {
        Horizontal = horizontal;
        Clips = true;
        BlocksPointer = true;
        Content = horizontal ? new Row(spacing, Align.Start, Align.Stretch) : new Column(spacing);
        base.Add(Content.Named("Content"));
        base.Add(new Thumb(this).Stretched());
        this.EachFrame(Coast);
    }

    /// <summary>Holds the children; <see cref="Add"/> puts them here.</summary>
    public Element Content { get; }

    public bool Horizontal { get; }

    /// <summary>How far the content can move; 0 when it fits.</summary>
    public float Range => Math.Max(0, Along(Content.Size) - Along(Rect.Shrunk(Padding).Size));

    /// <summary>How far the content has moved from its top, or its left.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            velocity = 0;
            MoveTo(value);
        }
    }

    /// <summary>From 0 to 1, with 1 at the top, or at the right.</summary>
    public float NormalizedPosition
    {
        get => Flip(Range > 0 ? offset / Range : 0);
        set => Offset = Flip(value) * Range;
    }

    protected internal override bool CanShrink => !Horizontal;

    public override void Add(Node? child) => Content.Add(child);

    /// <summary>
    /// How long a window onto a vertical list may be, at most <paramref name="room"/>, so that at the top of the list it ends in
    /// the gap under the last row that it shows whole: a sliver of the next row reads as a list cut off. The rows are those
    /// of <paramref name="items"/>, the content itself or a grid in it. The room itself when all fits, or not even one row.
    /// </summary>
    public float WholeRowsWithin(float room, Element? items = null)
    {
        float top = Content.ScreenRect.Top, unit = Screen.PixelsPerCanvasUnit;
        var spans = (items ?? Content).Children.OfType<Element>().Where(item => item.Active)
            .Select(item => item.ScreenRect)
            .Select(place => (Top: (top - place.Top) / unit, Bottom: (top - place.Bottom) / unit))
            .ToList();
        if (spans.Count == 0 || spans.Max(span => span.Bottom) <= room)
            return room;

        float window = room;
        foreach (var (_, bottom) in spans.Where(span => span.Bottom <= room).OrderByDescending(span => span.Bottom))
        {
            // A row ends here when nothing hangs across this line.
            if (spans.Exists(span => span.Top < bottom - 0.5f && span.Bottom > bottom + 0.5f))
                continue;

            float next = spans.Where(span => span.Top >= bottom - 0.5f && span.Bottom > bottom + 0.5f).Min(span => span.Top);
            window = Math.Min(room, MathF.Round(bottom + next) / 2);
            break;
        }

        return window;
    }

    public virtual void OnBeginDrag(PointerEvent pointer) => grabbedAt = offset - Travel(pointer);

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (grabbedAt is { } start)
            MoveTo(start + Travel(pointer));
    }

    public virtual void OnEndDrag(PointerEvent pointer) => grabbedAt = null;

    void IPressHandler.OnPointerDown(PointerEvent pointer) => velocity = 0;

    void IWheelHandler.OnWheel(float notches)
    {
        if (Range > 0)
            Offset -= notches * WheelStep;
        else
            Parent?.GetComponentInParents<IWheelHandler>()?.OnWheel(notches);
    }

    protected override Vector2 MeasureContent(float availableWidth)
    {
        var wanted = Content.MeasureOuter(Horizontal ? float.PositiveInfinity : availableWidth);
        return wanted with { X = Math.Min(wanted.X, availableWidth) };
    }

    protected override void ArrangeContent(Rect area)
    {
        var size = Vector2.Max(area.Size, Content.MeasureOuter(Horizontal ? float.PositiveInfinity : area.Width));
        Content.PlaceIn(Horizontal ? area with { Width = size.X } : area with { Bottom = area.Top - size.Y, Height = size.Y });
    }

    private float Along(Vector2 size) => Horizontal ? size.X : size.Y;

    private float Flip(float fraction) => Horizontal ? fraction : 1 - fraction;

    private float Travel(PointerEvent pointer) => Horizontal ? -ScreenToLocal(pointer.Position).X : ScreenToLocal(pointer.Position).Y;

    private void MoveTo(float wanted)
    {
        offset = float.IsFinite(wanted) ? Math.Clamp(wanted, 0, Range) : offset;
        Content.Position = Horizontal ? (-offset, 0) : (0, offset);
    }

    private void Coast()
    {
        float seconds = GameTime.Delta;
        if (grabbedAt is null)
        {
            velocity = Math.Abs(velocity) < RestingSpeed ? 0 : velocity * MathF.Pow(Glide, seconds);
            MoveTo(offset + velocity * seconds);
        }
        else if (seconds > 0)
        {
            velocity = float.Lerp(velocity, (offset - offsetLastFrame) / seconds, Math.Min(1, seconds * 15));
        }

        offsetLastFrame = offset;
    }

    /// <summary>The thin mark along the edge that tells there is more.</summary>
    private sealed class Thumb(ScrollView view) : Element
    {
        protected internal override void Draw(Painter painter)
        {
            float range = view.Range;
            if (range < 1)
                return;

            var area = DrawBounds;
            float room = view.Along(area.Size);
            float length = Math.Max(16, room * room / (room + range));
            float start = (room - length) * Math.Min(1, view.offset / range);
            var mark = view.Horizontal
                ? new Rect(area.Left + start, area.Bottom, length, ThumbWidth)
                : new Rect(area.Right - ThumbWidth, area.Top - start - length, ThumbWidth, length);
            painter.FillRect(mark, Palette.Shadow, ThumbWidth);
        }
    }
}
