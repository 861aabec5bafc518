/*
 * Keeps the kinds in an array whose index is the id. Initialize fills it from Define and then
 * derives the excavatable list; until it has run, both properties are null and lookups fail. Code
 * that reads ids from a save, such as ForeignKeeper and DropState, asks Exists first and discards
 * what is unknown, because GetForeign throws for an empty slot.
 */
namespace Vostrel.Game.World.ForeignObjects;

/// <summary>The catalogue of foreign objects. Ids are saved, so those of retired kinds stay empty.</summary>
public static class Foreigns
{
    /// <summary>
    /// Changing any of these ids would turn objects in existing saves into another kind. As 0 is
    /// also the default of an int, a ForeignHexModel created without an id counts as rocks.
    /// </summary>
    public const int ROCK = 0;
    public const int FOREST = 1;
    public const int RUIN = 3;
    public const int VILLAGE = 5;
    public const int BANDIT_CAMP = 6;
    public const int TIMED_CHEST = 7;

    public const int HOUR = 3600;

    /// <summary>
    /// Ids must stay below this number, or Initialize fails on the array index.
    /// </summary>
    private const int SLOT_COUNT = 10;

    /// <summary>
    /// Slots 2, 4, 8 and 9 are null, so a walk over the array has to filter, as OfType does.
    /// </summary>
    public static ForeignInfo?[] foreigns { get; private set; } = null!;

    public static List<ForeignInfo> cacheExcavatable { get; private set; } = null!;

    /// <summary>Builds the catalogue. The chests must have been built before.</summary>
    public static void Initialize(Art art)
    {
        foreigns = new ForeignInfo?[SLOT_COUNT];
        // Places each kind by its own id, so the order in Define is free. Of two kinds with the
        // same id, the later would replace the earlier.
        foreach (var kind in Define(art))
        {
            foreigns[kind.id] = kind;
        }

        cacheExcavatable = [.. foreigns.OfType<ForeignInfo>().Where(kind => kind.excavatable)];
    }

    /// <summary>
    /// The range is tested before the array is read, so -1 or 10 gives false instead of an
    /// exception.
    /// </summary>
    public static bool Exists(int id) => id is >= 0 and < SLOT_COUNT && foreigns[id] != null;

    /// <summary>The kind with an id that <see cref="Exists"/>.</summary>
    public static ForeignInfo GetForeign(int id) =>
        foreigns[id] ?? throw new ArgumentOutOfRangeException(nameof(id), id, "No kind of foreign object has this id.");

    /// <summary>
    /// Flags left out stay false, and the drop settings matter only for a droppable kind. The timed
    /// chest lasts 6300 to 8100 seconds, with 1800 to 5400 between attempts; both ranges lie above
    /// the 600 second floor in DropState, which therefore does not alter them.
    /// </summary>
    private static ForeignInfo[] Define(Art art) =>
    [
        new()
        {
            id = ROCK,
            name = "rocks",
            icon = art.rockIcon,
            sprite = art.rock,
            helpSprite = art.rockyHelp,
            helpText = "Owned Rocky Ground can be cleared by using a Digger Specialist. "
                + "Clearing Rocky Ground allows the Hex to be built on and also reveals a Chest",
            excavatable = true,
            excavateTool = ResourceType.DIGGER,
            excavationDuration = HOUR,
            chest = Chests.GetChest("rocky_ground"),
        },
        new()
        {
            id = FOREST,
            name = "forest",
            icon = art.forestIcon,
            sprite = art.forest,
            helpSprite = art.forestHelp,
            helpText = "Owned Forests can be cleared by using the Lumberjack Specialist. "
                + "Clearing a Forest allows the Hex to be built on and also reveals a Chest",
            excavatable = true,
            excavateTool = ResourceType.LUMBERJACK,
            excavationDuration = HOUR,
            chest = Chests.GetChest("forest"),
        },
        new()
        {
            id = RUIN,
            name = "ruins",
            icon = art.foreignRuinIcon,
            sprite = art.foreignRuin,
            helpSprite = art.ruinChest.icon,
            helpText = "Capture a ruin to explore it. Ruins contain chests with valuable rewards inside",
            collectable = true,
            chest = Chests.GetChest("ruin"),
        },
        new()
        {
            id = VILLAGE,
            name = "friendly village",
            icon = art.foreignVillageIcon,
            sprite = art.foreignVillage,
            helpSprite = art.villageHelp,
            helpText = "You can visit friendly villages within your empire. "
                + "Some villagers (specialists) will want to join your empire.",
            collectable = true,
            chest = Chests.GetChest("village"),
        },
        new()
        {
            id = BANDIT_CAMP,
            name = "bandit camp",
            icon = art.banditCampIcon,
            sprite = art.banditCamp,
            helpSprite = art.ruinChest.icon,
            collectable = true,
            hidden = true,
            chest = Chests.GetChest("bandit"),
        },
        new()
        {
            id = TIMED_CHEST,
            name = "timed chest",
            icon = art.timedMapChest.icon,
            sprite = art.timedMapChestOnMap,
            helpText = "Go and collect this chest while you can",
            collectable = true,
            droppable = true,
            dropMaxSpawn = 3,
            dropMinDuration = 6300,
            dropMaxDuration = 8100,
            dropMinSpawnInterval = 1800,
            dropMaxSpawnInterval = 5400,
            chest = Chests.GetChest("timed_map"),
        },
    ];
}
