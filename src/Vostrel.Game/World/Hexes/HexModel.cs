namespace Vostrel.Game.World.Hexes;

// TODO: all but the members that others already use.
/// <summary>A hex of the world.</summary>
public sealed class HexModel
{
    public int x;
    public int y;
    public CastleModel? castle;

    public ForeignHexModel? foreignHex;
    public TerrainType terrainType;
}
