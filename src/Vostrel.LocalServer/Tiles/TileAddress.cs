using Vostrel.LocalServer.Geography;

namespace Vostrel.LocalServer.Tiles;

/// <summary>A map tile by zoom, column and row; row 0 is in the north.</summary>
internal readonly record struct TileAddress(int Zoom, int X, int Y)
{
    public const int MaxZoom = 12;

    public bool Exists => Zoom is >= 0 and <= MaxZoom && Math.Min(X, Y) >= 0 && Math.Max(X, Y) < 1 << Zoom;

    public Area Area
    {
        get
        {
            var size = Spot.WorldSize / (1 << Zoom);
            return new Area(Spot.WorldCorner + new Spot(X, Y) * size, size);
        }
    }
}
