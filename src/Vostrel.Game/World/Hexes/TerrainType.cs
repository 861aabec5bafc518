namespace Vostrel.Game.World.Hexes;

/// <summary>What a hex is made of. The loaders only ever set <see cref="Plains"/> and <see cref="Water"/>.</summary>
public enum TerrainType
{
    Undefined = 0,
    Water = 1,
    Forest = 2,
    Plains = 3,
    FertileGround = 4,
    RockyGround = 5,
    Mountains = 6,
    Ruins = 7,
}
