namespace Vostrel.Game.Maps.Indicators;

/// <summary>
/// A speech bubble whose pointer stands on its pivot. Children are stacked inside it. Its body can be moved off the pivot, up
/// and to either side, to clear what stands under it: the pointer then reaches from the body down to the pivot, where its tip
/// stays.
/// </summary>
public class Bubble : Button
{
    /// <summary>How far the body of a bubble that is not moved stands over the tip.</summary>
    public const float PointerHeight = 8;

    private const float ShadowDrop = 2;

    /// <summary>Half the pointer's width where it meets the body.</summary>
    private const float PointerHalfWidth = 11;

    // The pointer reaches into the body, so that it also joins a round one.
    private static readonly Mesh Pointer = PointerTo(Vector2.Zero);

    private readonly Insets padding;
    private Mesh pointer = Pointer;

    public Bubble(float radius, Insets padding)
    {
        Color = Palette.Paper;
        CornerRadius = radius;
        Pivot = Anchor.Bottom;
        this.padding = padding;
        Padding = padding with { Bottom = padding.Bottom + PointerHeight };
    }

    /// <summary>In its units: how far the body is moved to the right (or left, below 0) and up from where it stands of itself.</summary>
    public Vector2 BodyOffset
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            pointer = value == Vector2.Zero ? Pointer : PointerTo(value);

            // The bubble grows on the side away from the body, so that its pivot, halfway across, stays under the tip.
            Padding = padding with
            {
                Left = padding.Left + Math.Max(0, 2 * value.X),
                Right = padding.Right + Math.Max(0, -2 * value.X),
                Bottom = padding.Bottom + PointerHeight + value.Y,
            };
        }
    }

    /// <summary>The size of the body alone, in its units, which moving it does not change.</summary>
    public Vector2 BodySize => Size - new Vector2(2 * Math.Abs(BodyOffset.X), PointerHeight + BodyOffset.Y);

    protected override void Draw(Painter painter)
    {
        var body = Body;
        painter.FillRect(body.Moved(0, -ShadowDrop).Shrunk(-1), Palette.Shadow.WithAlpha(Palette.Shadow.A * Color.A), CornerRadius + 1);
        painter.DrawMesh(pointer, Color);
        painter.FillRect(body, Color, CornerRadius);
    }

    /// <summary>A moved body leaves room beside and under it, through which the pointer reaches the map.</summary>
    protected override bool StopsPointerAt(Vector2 point) => BodyOffset == Vector2.Zero || Body.Contains(point) || IsOnPointer(point);

    private Rect Body => DrawBounds.Shrunk(new Insets(
        Left: Math.Max(0, 2 * BodyOffset.X),
        Right: Math.Max(0, -2 * BodyOffset.X),
        Bottom: PointerHeight + BodyOffset.Y));

    private bool IsOnPointer(Vector2 point)
    {
        float top = PointerHeight + 4 + BodyOffset.Y;
        if (point.Y < 0 || point.Y > top)
            return false;

        float share = point.Y / top;
        return Math.Abs(point.X - (BodyOffset.X * share)) <= PointerHalfWidth * share;
    }

    private static Mesh PointerTo(Vector2 body)
    {
        float top = PointerHeight + 4 + body.Y;
        return new([new(0, 0), new(body.X - PointerHalfWidth, top), new(body.X + PointerHalfWidth, top)], [0, 1, 2]);
    }
}
