namespace Vostrel.Game.World.Hexes;

/// <summary>One loaded hex of the world: its ground, its meshes and whatever stands on it.</summary>
public sealed class HexModel
{
    /// <summary>A hex with more water coverage than this is water; with some, but no more, it is coast.</summary>
    private const float WATER_COVERAGE = 0.2f;

    public List<SerializableVector2> roadVertices = [];
    public List<int> roadTris = [];
    public List<SerializableVector2> waterVertices = [];
    public List<int> waterTris = [];

    /// <summary>The meshes have been set.</summary>
    public bool initialized;

    public CastleModel? castle;

    /// <summary>The empire hex shown here, the player's own or another's.</summary>
    public PlayerHexModel? playerHex;

    public ForeignHexModel? foreignHex;
    public bool forest;
    public TerrainType terrainType;
    public bool isCoast;
    public int x;
    public int y;

    public int key => Key(x, y);

    public Point point => new(x, y);

    public static int Key(int x, int y) => HexKey.Of(x, y);

    public static int Key(Point point) => HexKey.Of(point.x, point.y);

    public static HexModel CreateHex(int x, int y, TerrainType type) => new() { x = x, y = y, terrainType = type };

    /// <summary>Whether the empire hex shown here carries a building.</summary>
    public bool HasBuilding() => playerHex?.HasBuilding() == true;

    /// <summary>Takes the record's meshes, and works out from them whether this hex is water or coast.</summary>
    public void SetMeshesAndUpdate(HexResource hexResource)
    {
        roadVertices = hexResource.roadVertices;
        roadTris = hexResource.roadTris;
        waterVertices = hexResource.waterVertices;
        waterTris = hexResource.waterTris;

        float coverage = WaterCoverageCalculator.Calculate(waterVertices, waterTris);
        hexResource.waterCoverage = coverage;
        isCoast = coverage is > 0 and <= WATER_COVERAGE;
        if (coverage > WATER_COVERAGE)
        {
            terrainType = TerrainType.Water;
        }

        initialized = true;
    }
}
