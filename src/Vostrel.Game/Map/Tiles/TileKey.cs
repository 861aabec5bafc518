namespace Vostrel.Game.Maps.Tiles;

/// <summary>The name under which caches and views know a map tile.</summary>
public static class TileKey
{
    public static string Of(int zoom, int x, int y) => FormattableString.Invariant($"{zoom},{x},{y}");
}
