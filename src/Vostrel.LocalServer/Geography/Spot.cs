namespace Vostrel.LocalServer.Geography;

/// <summary>
/// A place on the Mercator map, or a step across it: x east and y south of the home town's middle. The unit is that of the
/// most detailed tiles, about 1.6 m in the home town.
/// </summary>
internal readonly record struct Spot(double X, double Y)
{
    public const double WorldSize = 1 << 24;

    /// <summary>The same at every latitude.</summary>
    public const double HexWidth = 242;

    /// <summary>The north-west corner of the map.</summary>
    public static readonly Spot WorldCorner = Project(HomeTown.Latitude, HomeTown.Longitude) * -1;

    public double Length => Math.Sqrt(X * X + Y * Y);

    /// <summary>The same step, turned by a right angle.</summary>
    public Spot Sideways => new(-Y, X);

    public static Spot operator +(Spot a, Spot b) => new(a.X + b.X, a.Y + b.Y);

    public static Spot operator -(Spot a, Spot b) => new(a.X - b.X, a.Y - b.Y);

    public static Spot operator *(Spot a, double factor) => new(a.X * factor, a.Y * factor);

    public static Spot Of(double latitude, double longitude) => WorldCorner + Project(latitude, longitude);

    public static Spot Of(Hex hex) => Of(hex.Latitude, hex.Longitude);

    public static Spot Towards(double angle) => new(Math.Cos(angle), Math.Sin(angle));

    public double DistanceTo(Spot other) => (this - other).Length;

    private static Spot Project(double latitude, double longitude) =>
        new Spot(longitude / 360 + 0.5, 0.5 - Math.Asinh(Math.Tan(double.DegreesToRadians(latitude))) / Math.Tau) * WorldSize;
}
