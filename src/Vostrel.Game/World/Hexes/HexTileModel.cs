namespace Vostrel.Game.World.Hexes;

/// <summary>What the server says stands on one tile of hexes.</summary>
public sealed class HexTileModel(int tileX, int tileY)
{
    public readonly string hexTile = Key(tileX, tileY);
    public readonly int tileX = tileX;
    public readonly int tileY = tileY;
    public readonly List<CastleModel> castles = [];
    public readonly List<Point> forests = [];

    public static string Key(int tileX, int tileY) => FormattableString.Invariant($"{tileX}:{tileY}");
}
