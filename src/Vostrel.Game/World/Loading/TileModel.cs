namespace Vostrel.Game.World.Loading;

/// <summary>A square block of hexes, the unit in which the world is loaded. Its bounds are inclusive.</summary>
public readonly record struct TileModel(int tileX, int tileY)
{
    public const int SIZE = Consts.Map.HEX_TILE_SIZE;
    public const int HEX_COUNT = SIZE * SIZE;

    public int minX => tileX * SIZE;
    public int maxX => minX + SIZE - 1;
    public int minY => tileY * SIZE;
    public int maxY => minY + SIZE - 1;
    public string key => HexTileModel.Key(tileX, tileY);

    /// <summary>The tiles that cover a rectangle of hexes, column by column.</summary>
    public static IEnumerable<TileModel> AreaToTiles(int minx, int maxx, int miny, int maxy)
    {
        for (int tileX = TileOf(minx); tileX <= TileOf(maxx); tileX++)
        {
            for (int tileY = TileOf(miny); tileY <= TileOf(maxy); tileY++)
            {
                yield return new TileModel(tileX, tileY);
            }
        }
    }

    private static int TileOf(int hex) => (int)Math.Floor(hex / (double)SIZE);
}
