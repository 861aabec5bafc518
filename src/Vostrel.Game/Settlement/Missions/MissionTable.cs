/*
 * Lists the missions of the military, economy and exploration advisors, each with a start array
 * and a pool array. Every call builds a new array of logic objects, while progress is kept in the
 * AchievementModel that is passed to them. The private helpers at the end join a title and
 * subtitle into the advisor's text. AdvisorText comes in through the static using, as this class
 * does not derive from AchievementLogic.
 */
using static Vostrel.Game.Competition.Quests.AchievementLogic;

namespace Vostrel.Game.Settlement.Missions;

/// <summary>Each advisor's missions: a start sequence that teaches the game, and a pool to draw from after it.</summary>
public static class MissionTable
{
    /// <summary>
    /// Passed as the lowest level of the castle mission. Levels count from 0, so the player sees
    /// this one as 13.
    /// </summary>
    private const int SIEGE_LEVEL = 12;

    /// <summary>
    /// The lessons go from a run on the spot, to a moving run, to hexes of a certain kind, with
    /// targets rising from 1 to 3 and 5. The first two tests are exact opposites, so a run matches
    /// one of them and not the other. The tests using With look only at what lies on the hex, so a
    /// forest the player already owns counts as well.
    /// </summary>
    public static AchievementLogic[] MilitaryStart() =>
    [
        new RunMissionLogic("this-hex-run", run => run.activityType == RunActivityType.STATIC,
            AdvisorText("Tap the 'Start' button then choose 'This Hex'", "to affect the land you're standing on")),
        new RunMissionLogic("normal-run", run => run.activityType != RunActivityType.STATIC,
            AdvisorText("Tap 'Start' and choose walk, run, cycle or ride.", "Travel as far (or as little) as you want")),
        Hexes("visit-owned-hex", 1, HexTests.Revisited, "Tap 'Start', then visit an owned hex", "to check in on your people"),
        Hexes("capture-simple-hex", 1, HexTests.New, "Tap 'Start' and Capture a new hex.", "We need more land!"),
        Hexes("capture-village-hex", 1, HexTests.With(Foreigns.VILLAGE), "Visit a Friendly Village", "so we can invite them to join us"),
        Hexes("revisit-owned-hexes-1", 3, HexTests.Revisited, "Revisit 3 or more owned hexes", "to inspire the people with your presence"),
        Hexes("capture-forest-hex", 1, HexTests.With(Foreigns.FOREST), "Capture a Forest.", "They contain hidden riches, waiting to be rediscovered"),
        Hexes("capture-hexes-1", 3, HexTests.New, "Capture 3 or more new hexes.", "For the glory of your empire!"),
        Hexes("capture-rocky-hex", 1, HexTests.With(Foreigns.ROCK), "Capture a Rocky Ground", "so we can unearth long-forgotten treasures"),
        Hexes("revisit-owned-hexes-2", 5, HexTests.Revisited, "Revisit 5 or more owned hexes.", "Be vigilant - bandits are nearby"),
        Hexes("capture-ruin-hex", 1, HexTests.With(Foreigns.RUIN), "Capture a nearby Ruin", "to see what relics we can salvage!"),
        Hexes("capture-hexes-2", 5, HexTests.New, "Capture 5 or more new hexes", "The world is yours for the taking!"),
    ];

    /// <summary>
    /// The village, forest, rock and ruin missions use NewWith here, which also demands exactly one
    /// capture point, so going back to an owned one does not count. Their ids differ from those in
    /// the start sequence. Past missions are matched by id, as AffectHexesMissionLogic does, so a
    /// changed id would lose its history.
    /// </summary>
    public static AchievementLogic[] MilitaryPool() =>
    [
        new AffectHexesMissionLogic(),
        Hexes("visit-other-village", 1, HexTests.NewWith(Foreigns.VILLAGE), "Seek out another Friendly Village", "- we need more Specialists"),
        Hexes("visit-other-forest", 1, HexTests.NewWith(Foreigns.FOREST), "Capture a Forest", "so we can explore for treasures"),
        Hexes("visit-other-rocky-ground", 1, HexTests.NewWith(Foreigns.ROCK), "Capture a Rocky Ground", "so we can unearth long-forgotten riches"),
        Hexes("visit-other-ruin", 1, HexTests.NewWith(Foreigns.RUIN), "Capture a Ruin", "so we can search for treasure!"),
        Hexes("capture-more-hexes", 4, HexTests.NewOnMap, "Capture 4 new hexes", ", for the glory of your empire"),
        Hexes("patrol-more-hexes", 4, HexTests.RevisitedOnMap, "Patrol 4 owned hexes.", "Bandit activity is on the rise"),
        Hexes("besiege-castle", 4, HexTests.Castle, "Besiege a Castle", "and show your neighbours what we're made of!", SIEGE_LEVEL),
    ];

    /// <summary>
    /// Each resource has a pair of missions: first queue its production, then collect it. The
    /// collecting mission also finishes if the save shows that the resource was collected before.
    /// </summary>
    public static AchievementLogic[] EconomyStart() =>
    [
        new QueueOrderMissionLogic(ResourceType.BOAR_MEAT, AdvisorText("Inspect your Hunting Camp and fill a production slot")),
        new CollectResourceMissionLogic(Buildings.HUNTING_CAMP, ResourceType.BOAR_MEAT),
        new QueueOrderMissionLogic(ResourceType.WHEAT, AdvisorText("Start producing wheat", "(requires the Farm)")),
        new CollectResourceMissionLogic(Buildings.FARM, ResourceType.WHEAT),
        new QueueOrderMissionLogic(ResourceType.WOOL, AdvisorText("Start crafting wool", "(requires the Sheep Pen)")),
        new CollectResourceMissionLogic(Buildings.SHEEP_FARM, ResourceType.WOOL),
    ];

    /// <summary>
    /// One entry is enough for variety, because it draws a new resource each time a mission is
    /// created.
    /// </summary>
    public static AchievementLogic[] EconomyPool() => [new CollectRelevantResourceMissionLogic()];

    /// <summary>
    /// Order matters here: a Reach step comes before the buildings that its new technology is meant
    /// to bring, such as level 3 for Logging before the Lumber Camp. The Trader likewise comes
    /// before the mission to buy from it, and the Palace before the villager mission. A building
    /// that already stands finished, or a level already reached, completes its step at the next
    /// progress check.
    /// </summary>
    public static AchievementLogic[] ExplorationStart() =>
    [
        Build(Buildings.STRONGHOLD, "Build a Stronghold", "from the Build Menu, to store resources"),
        Build(Buildings.FARM, "Build a Farm", "from the Build Menu, to feed our sheep"),
        Build(Buildings.SHEEP_FARM, "Build a Sheep Pen", "from the Build Menu"),
        Reach(2, "Earn more XP by completing other quests", "to unlock Food Preservation"),
        Build(Buildings.BOARD_TAX_COLLECTOR, "Build a tax collector,", "so we can make coins from settlements"),
        new RequestMissionLogic(),
        Build(Buildings.MARKET, "Build a Trader,", "so we can buy resources"),
        new MarketPurchaseMissionLogic(),
        Build(Buildings.COOKING_HEARTH, "Build a Cooking Hearth,", "to prepare food"),
        Reach(3, "Earn more XP,", "to unlock a new technology: Logging"),
        Build(Buildings.VILLAGER_BUILDING, "Build the Palace,", "so you can meet your subjects"),
        new VillagerMissionLogic(),
        Build(Buildings.LUMBER_CAMP, "Build the Lumber Camp,", "to gather wood"),
        Reach(4, "Earn more XP,", "to unlock a new technology: Woodworking"),
        Build(Buildings.PYRAMID, "Build the Pyramid,", "for a powerful temporary bonus"),
        Build(Buildings.CARPENTER, "Build the Carpenter,", "to craft with wood"),
        Reach(5, "Earn more XP,", "to unlock a new technology: Copper Mining"),
        Build(Buildings.STONE_CIRCLE, "Build a Stone Circle,", "so we can ask the heavens for bountiful rewards"),
        Build(Buildings.MINE, "Build a Mine,", "to extract ore from the earth"),
        Build(Buildings.SMELTER, "Build a Smelter,", "to craft ingots"),
    ];

    /// <summary>
    /// At most one of these can run at a time. The first needs a useful building of which the
    /// player has none, and the second needs at least one of every available building, and a level
    /// still to gain.
    /// </summary>
    public static AchievementLogic[] ExplorationPool() => [new ContructionRelevantMissionLogic(), new LevelUpRelevantMissionLogic()];

    /// <summary>
    /// The default lowest level of 0 leaves a mission open to all players, and only the castle
    /// mission sets another.
    /// </summary>
    private static CaptureHexMissionLogic Hexes(string id, int count, HexTest test, string title, string subtitle, int minLevel = 0) =>
        new(id, count, test, AdvisorText(title, subtitle), minLevel);

    /// <summary>
    /// The building is a number from Buildings, which also forms the mission's id, so listing one
    /// building twice would give two missions the same id.
    /// </summary>
    private static ConstructionMissionLogic Build(int building, string title, string subtitle) =>
        new(building, AdvisorText(title, subtitle));

    /// <summary>
    /// The level is compared directly with the player's level, which counts from 0, and it also
    /// forms the mission's id.
    /// </summary>
    private static LevelUpMissionLogic Reach(int level, string title, string subtitle) => new(level, AdvisorText(title, subtitle));
}
