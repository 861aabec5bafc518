/*
 * Stores a corner and a size, from which the other edges are worked out at each read.
 */
using System.Numerics;

namespace Vostrel.Engine.Mathematics;

/// <summary>An upright rectangle, y upward.</summary>
public readonly record struct Rect(float Left, float Bottom, float Width, float Height)
{
    public float Right => Left + Width;
    public float Top => Bottom + Height;
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(Left + Width / 2, Bottom + Height / 2);

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    /// <summary>
    /// Edges count, so rectangles that merely touch overlap.
    /// </summary>
    public bool Overlaps(Rect other) => Left <= other.Right && other.Left <= Right && Bottom <= other.Top && other.Bottom <= Top;

    public Rect Moved(float x, float y) => new(Left + x, Bottom + y, Width, Height);

    /// <summary>
    /// The corner moves by the full inset even where the size stops at 0: width 10 with 8 on each
    /// side gives width 0 at Left + 8.
    /// </summary>
    public Rect Shrunk(Insets insets) => new(
        Left + insets.Left, Bottom + insets.Bottom, Math.Max(0, Width - insets.Horizontal), Math.Max(0, Height - insets.Vertical));
}
