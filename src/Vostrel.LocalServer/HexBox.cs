namespace Vostrel.LocalServer;

/// <summary>A rectangle of hexes, its bounds included.</summary>
internal readonly record struct HexBox(int MinX, int MinY, int MaxX, int MaxY)
{
    public long Count => ((long)MaxX - MinX + 1) * ((long)MaxY - MinY + 1);

    public bool Contains(Hex hex) => hex.X >= MinX && hex.X <= MaxX && hex.Y >= MinY && hex.Y <= MaxY;
}
