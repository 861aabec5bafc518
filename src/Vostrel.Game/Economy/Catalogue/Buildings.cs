/*
 * Keeps one info object for each kind of building in an array indexed by id, and answers lookups
 * by id, by type and by the good produced. Initialize fills the array from the two code tables,
 * lets the balancing overwrite them, words the generator descriptions and then checks the result.
 * Before it has run the array is empty, so lookups find nothing. The returned objects are shared
 * and mutable, so a change made through one lookup is seen by all others.
 */
namespace Vostrel.Game.Economics.Catalogue;

/// <summary>The catalogue of every kind of building, by id. Built once at start-up.</summary>
public static class Buildings
{
    // Generators
    public const int SHEEP_FARM = 1;
    /// <summary>
    /// Ids also arrive from saves and from the server, so renumbering a constant would make stored
    /// ids point to another building or to none. The gaps between the numbers are empty slots.
    /// </summary>
    public const int LUMBER_CAMP = 2;
    public const int FARM = 4;
    public const int MINE = 6;
    public const int WEAPON_SMITH = 8;
    public const int ARMORER = 9;
    public const int TAILOR = 10;
    public const int BEE_KEEPER = 11;
    public const int CARPENTER = 14;
    public const int JEWELLER = 15;
    public const int CATTLE_PASTURE = 17;
    public const int SCULPTOR = 20;
    public const int HUNTING_CAMP = 24;
    public const int COOKING_HEARTH = 25;
    public const int WORKSHOP = 27;
    public const int BREWERY = 28;
    public const int QUARRY = 30;
    public const int TOOL_SMITH = 36;
    public const int SMELTER = 40;
    public const int TANNER = 41;
    public const int MASON = 42;
    public const int CHANDLER = 43;
    public const int SHIPWRIGHT = 44;
    public const int GLASS_BLOWER = 45;
    public const int CHEMIST = 46;
    public const int ARTIST = 47;
    public const int INSTITUTE = 48;
    public const int PAPER_MILL = 49;
    public const int PRINTERS = 50;
    public const int INSTRUMENT_MAKER = 51;
    public const int COFFEE_HOUSE = 52;

    // Special buildings
    public const int STRONGHOLD = 202;
    public const int VILLAGER_BUILDING = 203;
    public const int BOARD_TAX_COLLECTOR = 204;
    public const int STONE_CIRCLE = 205;
    public const int MARKET = 206;
    public const int BARRACK = 207;
    public const int BANNER_MONUMENT = 208;
    public const int LEAGUE_BUILDING = 209;

    public const int SETTLEMENT = 221;

    // Wonders
    public const int PYRAMID = 230;
    public const int HANGING_GARDEN = 231;
    public const int STATUE_OF_ZEUS = 232;
    public const int TOMB_OF_MAUSOLUS = 233;
    public const int LIGHTHOUSE = 234;
    public const int COLOSSUS = 235;
    public const int TEMPLE_OF_ARTEMIS = 236;

    // Cosmetics
    public const int IGLOO = 210;
    /// <summary>
    /// Cosmetic ids form two runs, 210 to 212 and 240 to 257, with the settlement and the wonders
    /// between them. Tell kinds apart by the type of the info object, not by a range of ids.
    /// </summary>
    public const int REINDEER = 211;
    public const int XMAS_TREE = 212;
    public const int SPHINX = 240;
    public const int CHALK_GIANT = 241;
    public const int AMPHITHEATER = 242;
    public const int MAMMOTH_HERD = 243;
    public const int ROCK_PAINTING1 = 244;
    public const int ROCK_PAINTING2 = 245;
    public const int DINO_SKELETON = 246;
    public const int CHALK_HORSE = 247;
    public const int BURIAL_CHAMBER = 248;
    public const int MOAI_HEAD1 = 249;
    public const int MOAI_HEAD2 = 250;
    public const int ORNATE_CARVED_STONE = 251;
    public const int OBELISK = 252;
    public const int LAMASSU1 = 253;
    public const int LAMASSU2 = 254;
    public const int ROSETTA_STONE = 255;
    public const int PYLON_GATE = 256;
    public const int TRIUMPHAL_ARCH = 257;

    /// <summary>
    /// Must be greater than the highest id, now 257. An info object with an id of 270 or more would
    /// make Initialize throw when it is stored.
    /// </summary>
    private const int SlotCount = 270;

    /// <summary>Indexed by id; most slots are empty.</summary>
    public static BuildingInfo?[] buildings = [];

    public static void Initialize(Balancing balancing)
    {
        buildings = new BuildingInfo?[SlotCount];
        foreach (var info in BuildingTable.Build(Art.art).Concat(GeneratorTable.Build(Art.art)))
        {
            // The id alone decides the slot. If two entries share one, the later stays, and
            // generators come after the other buildings.
            buildings[info.id] = info;
        }

        // The order of these three steps matters. Descriptions depend on whether the first output
        // needs ingredients, which balancing can change, and validation should judge the final
        // values.
        BuildingOverrides.Apply(balancing);
        Caching();
        Validate();
    }

    /// <summary>
    /// False for empty slots and for ids out of range. GetBuilding casts to uint, so -1 becomes
    /// 4294967295 and fails the same single comparison that stops ids that are too large.
    /// </summary>
    public static bool BuildingExists(int building) => GetBuilding(building) != null;

    /// <summary>Null for an undefined id: test ids from saves and from the server with <see cref="BuildingExists"/>.</summary>
    public static BuildingInfo GetBuilding(int building) => (uint)building < buildings.Length ? buildings[building]! : null!;

    /// <summary>
    /// OfType skips the empty slots, so callers get no nulls, and the buildings come in ascending
    /// id order.
    /// </summary>
    public static IEnumerable<BuildingInfo> GetBuildings() => buildings.OfType<BuildingInfo>();

    public static IEnumerable<WonderBuildingInfo> GetWonders() => buildings.OfType<WonderBuildingInfo>();

    public static IEnumerable<GeneratorBuildingInfo> GetGenerators() => buildings.OfType<GeneratorBuildingInfo>();

    /// <summary>
    /// If several generators made the same good, the one with the lowest id would be returned. Null
    /// means that none makes it.
    /// </summary>
    public static GeneratorBuildingInfo? GetGenerator(ResourceType type) =>
        GetGenerators().FirstOrDefault(generator => generator.GetOutputInfo(type) != null);

    /// <summary>
    /// The id must be defined, since a missing building is not handled here. The level may be out
    /// of range: it is clamped to the first or last sprite.
    /// </summary>
    public static Sprite GetSprite(int building, int level) => GetBuilding(building).GetSprite(level);

    private static void Caching()
    {
        foreach (var generator in GetGenerators())
        {
            generator.Describe();
        }
    }

    /// <summary>
    /// Problems are reported per building first; then the id constants are compared with the
    /// catalogue. The second pass finds a constant that was added without a table entry, which the
    /// first cannot see.
    /// </summary>
    private static void Validate()
    {
        foreach (var info in GetBuildings())
        {
            info.Validate();
        }

        var seen = new HashSet<int>();
        // The value is unboxed straight to int, so a constant of another type among those returned
        // would throw here.
        foreach (var id in ReflectionUtility.GetConstants(typeof(Buildings)).Select(constant => (int)constant.Value!))
        {
            if (!BuildingExists(id))
            {
                Log.Error($"[Buildings] Building {id} doesn't have a BuildingInfo attached");
            }

            // Add returns false for a number already seen, meaning that two constants share an id
            // and so a single slot.
            if (!seen.Add(id))
            {
                Log.Error($"[Buildings] Redundant building id for {id}");
            }
        }
    }
}
