namespace Vostrel.Engine.Mathematics;

/// <summary>A flat transform in double precision: x' = A·x + C·y + X, y' = B·x + D·y + Y.</summary>
public readonly record struct Affine(double A, double B, double C, double D, double X, double Y)
{
    public static readonly Affine Identity = new(1, 0, 0, 1, 0, 0);

    public double Determinant => A * D - B * C;

    /// <summary>By how much lengths grow along the more stretched axis.</summary>
    public double LargestScale => Math.Sqrt(Math.Max(A * A + B * B, C * C + D * D));

    /// <summary>Scales, then turns anticlockwise by <paramref name="degrees"/>, then moves.</summary>
    public static Affine From(Vector2D position, Vector2D scale, double degrees)
    {
        if (degrees == 0)
            return new Affine(scale.X, 0, 0, scale.Y, position.X, position.Y);

        var (sin, cos) = Math.SinCos(double.DegreesToRadians(degrees));
        return new Affine(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y);
    }

    public Vector2D Apply(Vector2D point) => new(A * point.X + C * point.Y + X, B * point.X + D * point.Y + Y);

    /// <summary>The point that <see cref="Apply"/> takes to the given one; not finite when the scale is zero.</summary>
    public Vector2D Unapply(Vector2D point)
    {
        double x = point.X - X, y = point.Y - Y;
        return new Vector2D(D * x - C * y, A * y - B * x) / Determinant;
    }

    /// <summary>The smallest upright rectangle around the transformed one.</summary>
    public Rect Enclose(Rect rect)
    {
        var centre = Apply(rect.Center);
        double width = Math.Abs(A) * rect.Width + Math.Abs(C) * rect.Height;
        double height = Math.Abs(B) * rect.Width + Math.Abs(D) * rect.Height;
        return new Rect((float)(centre.X - width / 2), (float)(centre.Y - height / 2), (float)width, (float)height);
    }

    /// <summary>The transform that applies <paramref name="inner"/> first.</summary>
    public static Affine operator *(in Affine outer, in Affine inner) => new(
        outer.A * inner.A + outer.C * inner.B,
        outer.B * inner.A + outer.D * inner.B,
        outer.A * inner.C + outer.C * inner.D,
        outer.B * inner.C + outer.D * inner.D,
        outer.A * inner.X + outer.C * inner.Y + outer.X,
        outer.B * inner.X + outer.D * inner.Y + outer.Y);
}
