namespace Vostrel.Game.Maps.Tiles;

/// <summary>The plane of all map meshes: Web Mercator with x east in [0, 1) and y north in [-1, 0].</summary>
public static class TilePlane
{
    /// <summary>Degrees of longitude in one unit of the plane.</summary>
    public const double DEGREES = 360;

    public static Vector2D FromLatLon(double lat, double lon)
    {
        double u = (lon + 180) / DEGREES;
        double v = (1 - Math.Asinh(Math.Tan(double.DegreesToRadians(lat))) / Math.PI) / 2;
        return new Vector2D(u - Math.Floor(u), -v);
    }

    /// <summary>The point that the vertices of a hex's meshes are measured from.</summary>
    public static Vector2D HexCentre(int x, int y) => FromLatLon(HexGridMath.LatForY(y), HexGridMath.LonForXY(x, y));
}
