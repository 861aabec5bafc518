/*
 * Reads the tile from disk anew on every call; a missing file gives an empty array instead of an
 * error.
 */
namespace Vostrel.LocalServer.Tiles;

/// <summary>Tiles from a folder of <c>{z}/{x}/{y}.pbf</c> files.</summary>
internal sealed class FolderTiles(string folder) : ITileSource
{
    public byte[] Get(TileAddress address)
    {
        var path = Path.Combine(folder, $"{address.Zoom}", $"{address.X}", $"{address.Y}.pbf");
        return File.Exists(path) ? File.ReadAllBytes(path) : [];
    }
}
