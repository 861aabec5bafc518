/*
 * Lists the settlement, the special buildings, the wonders and the cosmetics with the values they
 * have in code. Build makes new info objects through one helper per kind, which fills in what that
 * kind shares, such as build time or a zero price. Buildings.Initialize files the result by id
 * together with the generators, and BuildingOverrides then replaces costs, durations and
 * experience where balancing rows exist. A number changed here therefore shows in the game only if
 * no row covers it.
 */
using static Vostrel.Game.Economics.Catalogue.Buildings;

namespace Vostrel.Game.Economics.Catalogue;

/// <summary>The buildings that produce nothing, before any balancing.</summary>
internal static class BuildingTable
{
    /// <summary>
    /// Seconds for the first level. With a single entry, AtLevel returns the same time for any
    /// upgrade until balancing supplies more levels.
    /// </summary>
    private const int QuickBuildSeconds = 10;
    private const int WonderBuildSeconds = 5;

    /// <summary>
    /// The position in this list does not affect the build menu order, which comes from the order
    /// field: the Temple of Artemis is the last wonder listed but has order 2, between the gardens
    /// and the statue. Ids must be unique, because a later entry with the same id replaces the
    /// earlier one in the catalogue. The amounts in the wonder texts are only words. The temple's
    /// 10%, for example, is applied by a factor of 0.9 in GeneratorOutputInfo, so text and effect
    /// have to be changed together.
    /// </summary>
    public static BuildingInfo[] Build(Art art) =>
    [
        Settlement(art),

        Special(STRONGHOLD, "stronghold", "View Resources", order: 0, art.storeHouse),
        Special(VILLAGER_BUILDING, "Palace", "Meet Subjects", order: 2, art.chieftainLodge),
        Special(BOARD_TAX_COLLECTOR, "tax collector", "Collect Taxes", order: 1, art.taxCollector),
        Special(STONE_CIRCLE, "stone circle", "Get Rewards", order: 3, art.stoneCircle),
        Special(MARKET, "trader", "Buy and Sell", order: 5, art.market),
        Special(BARRACK, "barracks", "Manage Battles", order: 6, art.barracks),
        Special(BANNER_MONUMENT, "banner monument", "Edit Banner", order: 7, art.bannerMonument),
        Special(LEAGUE_BUILDING, "arena", "Leagues", order: 8, art.arena),

        Wonder(PYRAMID, "pyramid", order: 0, art.pyramid, art.inactivePyramid,
            "+10 free gems daily. Tap to collect",
            "When activated the Pyramid gives you +10 gems every day."),
        Wonder(HANGING_GARDEN, "hanging gardens", order: 1, art.hangingGarden, art.inactiveHangingGarden,
            "+1 extra loot from all Exploration Chests",
            "When activated the hanging gardens give you extra loot from exploration chests."),
        Wonder(STATUE_OF_ZEUS, "statue of zeus", order: 3, art.statueOfZeus, art.inactiveStatueOfZeus,
            "Upgrades banner stave to Gold",
            "When activated the Statue of Zeus gives you a golden stave for your banner."),
        Wonder(TOMB_OF_MAUSOLUS, "tomb of mausolus", order: 4, art.tombOfMausoleum, art.inactiveTombOfMausoleum,
            "+1 free specialist daily. Tap to collect",
            "When activated the Tomb of Mausolus gives you a new specialist every day."),
        Wonder(LIGHTHOUSE, "lighthouse", order: 5, art.lighthouse, art.inactiveLighthouse,
            "+3 extra subjects queue at the palace",
            "When activated the Lighthouse gives you 3 extra subjects in your palace."),
        Wonder(COLOSSUS, "colossus", order: 6, art.colossus, art.inactiveColossus,
            "+1 extra loot from castle Victory Chests",
            "When activated the Colossus gives you extra loot from Victory Chests."),
        Wonder(TEMPLE_OF_ARTEMIS, "temple of artemis", order: 2, art.templeOfArtemis, art.inactiveTempleOfArtemis,
            "+10% resource production speed",
            "When activated the Temple of Artemis speeds up the production time for all generators by 10%"),

        Cosmetic(IGLOO, "igloo", cost: 800, art.igloo),
        Cosmetic(REINDEER, "reindeer", cost: 1000, art.reindeer),
        Cosmetic(XMAS_TREE, "christmas tree", cost: 1200, art.xmasTree),
        Cosmetic(SPHINX, "sphinx", cost: 1000, art.sphinx),
        Cosmetic(CHALK_GIANT, "chalk giant", cost: 400, art.chalkGiant),
        Cosmetic(AMPHITHEATER, "amphitheater", cost: 1000, art.amphitheater),
        Cosmetic(MAMMOTH_HERD, "mammoth herd", cost: 100, art.mammothHerd),
        Cosmetic(ROCK_PAINTING1, "rock painting", cost: 80, art.rockPainting1),
        Cosmetic(ROCK_PAINTING2, "rock painting", cost: 80, art.rockPainging2),
        Cosmetic(DINO_SKELETON, "dino skeleton", cost: 500, art.dinoSkeleton),
        Cosmetic(CHALK_HORSE, "chalk horse", cost: 400, art.chalkHorse),
        Cosmetic(BURIAL_CHAMBER, "burial chamber", cost: 300, art.burialChamber),
        Cosmetic(MOAI_HEAD1, "moai head", cost: 200, art.moaiHead1),
        Cosmetic(MOAI_HEAD2, "moai head", cost: 200, art.moaiHead2),
        Cosmetic(ORNATE_CARVED_STONE, "ornate stone", cost: 150, art.ornateCarvedStone),
        Cosmetic(OBELISK, "obelisk", cost: 600, art.obelisk),
        Cosmetic(LAMASSU1, "lamassu", cost: 500, art.lamassu1),
        Cosmetic(LAMASSU2, "lamassu", cost: 500, art.lamassu2),
        Cosmetic(ROSETTA_STONE, "rosetta stone", cost: 900, art.rosettaStone),
        Cosmetic(PYLON_GATE, "pylon gate", cost: 1300, art.pylonGate),
        Cosmetic(TRIUMPHAL_ARCH, "triumphal arch", cost: 2000, art.triumphalArch),
    ];

    /// <summary>
    /// Until balancing adds levels there is one entry in each array, so GetLevelCount is 1 and
    /// GetUpgradeCost answers 60 for any level. No experience is set here either; while that array
    /// is empty, GetExpReward gives 1.
    /// </summary>
    private static HouseBuildingInfo Settlement(Art art) => new()
    {
        id = SETTLEMENT,
        name = "settlement",
        description = "Supply your settlements with the materials they need to help them grow, and receive coins and XP in return. "
            + "Bigger settlements also produce more daily coins for the Tax Collector.",
        sprites = art.settlement,
        buildDuration = [QuickBuildSeconds],
        cost = [60],
        upgradeRequirements = [new(ResourceType.BUREAUCRAT, 1)],
        labels = [(2, "village")],
    };

    /// <summary>
    /// The action text becomes shortDescription, and description is left unset. The sprites arrive
    /// as a whole array, one picture per level, whereas wonders and cosmetics pass a single sprite.
    /// The price of 0 is reported by Validate unless the kind declares through MayBeFree that it is
    /// meant.
    /// </summary>
    private static SpecialBuildingInfo Special(int id, string name, string action, int order, Sprite[] sprites) => new()
    {
        id = id,
        name = name,
        shortDescription = action,
        order = order,
        sprites = sprites,
        buildDuration = [QuickBuildSeconds],
        cost = [0],
    };

    /// <summary>
    /// Active and inactive have the same type, as do effect and description, so swapped arguments
    /// would still compile. The effect is the short line that the map inspector prints after
    /// "EFFECT: ", while the description is the longer sentence. Only the active sprite goes into
    /// the sprites array, so GetSprite returns it at any level, and the inactive one has to be read
    /// from its own field. The price is 0, since WonderState unlocks the wonders for free.
    /// </summary>
    private static WonderBuildingInfo Wonder(
        int id, string name, int order, Sprite active, Sprite inactive, string effect, string description) => new()
        {
            id = id,
            name = name,
            order = order,
            sprites = [active],
            inactiveSprite = inactive,
            inspectorDescription = effect,
            description = description,
            buildDuration = [WonderBuildSeconds],
            cost = [0],
        };

    /// <summary>
    /// The cost is the only number that differs between cosmetics; description and build time are
    /// shared. The single sprite is wrapped in an array, and AtLevel clamps to it whatever level is
    /// asked for.
    /// </summary>
    private static CosmeticBuildingInfo Cosmetic(int id, string name, int cost, Sprite sprite) => new()
    {
        id = id,
        name = name,
        description = "A great looking addition to your empire",
        sprites = [sprite],
        buildDuration = [QuickBuildSeconds],
        cost = [cost],
    };
}
