namespace Vostrel.LocalServer.Tiles;

/// <summary>Where the tile service gets its vector tiles. Called on many threads.</summary>
internal interface ITileSource
{
    /// <summary>The tile's bytes. No bytes at all are a valid tile with nothing on it.</summary>
    byte[] Get(TileAddress address);
}
