/*
 * Does the arithmetic of transforms in doubles: a Vector2 or a pair converts in by itself, while
 * the way back, ToVector2, has to be called and rounds to floats.
 */
using System.Numerics;

namespace Vostrel.Engine.Mathematics;

/// <summary>A point or offset in double precision, for transforms: far from the origin, floats step visibly.</summary>
public readonly record struct Vector2D(double X, double Y)
{
    public static readonly Vector2D Zero = default;
    public static readonly Vector2D One = new(1, 1);

    public double Length => Math.Sqrt(X * X + Y * Y);

    public static Vector2D Uniform(double value) => new(value, value);

    /// <summary>
    /// The factor is not clamped: from 2 to 6, 1.5 gives 2 + 4 * 1.5 = 8.
    /// </summary>
    public static Vector2D Lerp(Vector2D from, Vector2D to, double t) => from + (to - from) * t;

    public Vector2 ToVector2() => new((float)X, (float)Y);

    public static Vector2D operator +(Vector2D a, Vector2D b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2D operator -(Vector2D a, Vector2D b) => new(a.X - b.X, a.Y - b.Y);
    public static Vector2D operator -(Vector2D a) => new(-a.X, -a.Y);
    public static Vector2D operator *(Vector2D a, double factor) => new(a.X * factor, a.Y * factor);
    /// <summary>
    /// A zero divisor does not throw but gives infinities or NaN, which Affine.Unapply passes on
    /// when its determinant is 0.
    /// </summary>
    public static Vector2D operator /(Vector2D a, double divisor) => new(a.X / divisor, a.Y / divisor);

    public static implicit operator Vector2D(Vector2 value) => new(value.X, value.Y);
    public static implicit operator Vector2D((double X, double Y) value) => new(value.X, value.Y);
}
