namespace Vostrel.Game.World.Hexes;

/// <summary>One hex of an empire, as it is saved.</summary>
public sealed class PlayerHexModel
{
    /// <summary>The <see cref="district"/> of a hex without a building.</summary>
    public const int NO_DISTRICT = -1;

    /// <summary>How much the building holds ready: a house's tax or a generator's output.</summary>
    public int storedResource;

    public ResourceType storedType;
    public string ownerId = "";
    public int x;
    public int y;

    /// <summary>0 or above with a building, <see cref="NO_DISTRICT"/> without.</summary>
    public int district = NO_DISTRICT;

    /// <summary>The catalogue id of the building; 0 when there is none.</summary>
    public int building;

    /// <summary>Capture points. The hex belongs to the empire while they are above 0.</summary>
    public int CP;

    public BuildingModel? buildingModel;

    // Part of the saved record, but no longer read.
    public int coins;
    public int level;
    public bool isRuin;
    public BigInteger? storedScience;

    public int key => Key(x, y);

    public Point point => new(x, y);

    public static int Key(int x, int y) => HexKey.Of(x, y);

    public static int Key(Point point) => HexKey.Of(point.x, point.y);

    public bool HasBuilding() => district != NO_DISTRICT;

    internal void ClearBuilding()
    {
        district = NO_DISTRICT;
        building = 0;
        buildingModel = null;
    }

    /// <summary>Whether this building stands here, finished or not.</summary>
    public bool Holds(int id) => HasBuilding() && building == id;
}
