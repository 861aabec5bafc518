namespace Vostrel.Game.World.Loading;

/// <summary>Where the world fetcher puts what it loads. Apart from <see cref="GetHex"/>, x and y name a tile.</summary>
public interface IWorldFetcherDelegate
{
    HexModel? GetHex(int x, int y);

    /// <summary>Whether the tile's hexes are placed.</summary>
    bool IsWorldHexTilePresent(int x, int y);

    /// <summary>Whether the tile's castles are placed.</summary>
    bool IsHexTilePresent(int x, int y);

    void SetWorldHexesInHexTile(int hexTileSize, int x, int y, HexModel[,] hexes);

    void SetHexTile(int x, int y, HexTileModel model);

    /// <summary>The hex is ready to be displayed.</summary>
    void SignalHex(HexModel hex);
}
