/*
 * Builds the shared tables through which quest lines, advisors and mission logics are found by id.
 * Initialize fills them and must run before a lookup, because the properties are null until then.
 * Quest lines go in first, through AddQuestLine, then each advisor with its opening missions and
 * its pool, through AddAdvisor. Both helpers also enter their logics in one common table, so a
 * rank and a mission must not share an id.
 */
namespace Vostrel.Game.Competition.Quests;

/// <summary>The advisors with their missions, and the quest lines.</summary>
public static class Achievements
{
    /// <summary>
    /// A model carries its advisor's id as its category and is saved with it, so a changed string
    /// no longer matches models already on a device.
    /// </summary>
    public const string ECONOMY_ADVISOR_ID = "ECONOMY_ADVISOR";
    public const string MILITARY_ADVISOR_ID = "MILITARY_ADVISOR";
    public const string EXPLORATION_ADVISOR_ID = "EXPLORATION_ADVISOR";

    public const string EMPIRE_SIZE_QUEST = "EMPIRE_SIZE_QUEST";
    public const string HEX_INTERACTION_QUEST = "HEX_INTERACTION_QUEST";
    public const string RAIDED_CASTLE_QUEST = "RAIDED_CASTLE_QUEST";
    public const string TOTAL_RUNS_QUEST = "TOTAL_RUNS_QUEST";
    public const string LONGEST_STREAK_QUEST = "LONGEST_STREAK_QUEST";
    public const string LONGEST_RUN_QUEST = "LONGEST_RUN_QUEST";
    public const string TOTAL_DISTANCE_QUEST = "TOTAL_DISTANCE_QUEST";

    /// <summary>
    /// Matches the six rows in each line's rank table. A seventh rank would repeat the last row
    /// under a new id, since the row index is clamped.
    /// </summary>
    private const int RANK_COUNT = 6;

    /// <summary>
    /// Each id here needs an AddAdvisor call with at least one opening mission, because
    /// HasStartedMissions compares the current mission with the first of them.
    /// </summary>
    public static readonly string[] ADVISORS = [EXPLORATION_ADVISOR_ID, ECONOMY_ADVISOR_ID, MILITARY_ADVISOR_ID];

    /// <summary>Every mission and quest rank, by id.</summary>
    public static Dictionary<string, AchievementLogic> logics { get; private set; } = null!;

    /// <summary>The pool that each advisor draws from.</summary>
    public static Dictionary<string, List<AchievementLogic>> advisorIdToMissions { get; private set; } = null!;

    /// <summary>The missions that each advisor begins with, in order.</summary>
    public static Dictionary<string, List<AchievementLogic>> advisorSequenceMissions { get; private set; } = null!;

    public static OrderedDictionary<string, AchievementQuestLine> quests { get; private set; } = null!;

    public static Dictionary<string, AdvisorInfo> advisorInfo { get; private set; } = null!;

    /// <summary>Runs before the resources, buildings and levels exist: a logic may look those up only when it is asked.</summary>
    public static void Initialize()
    {
        logics = [];
        advisorIdToMissions = [];
        advisorSequenceMissions = [];
        quests = [];
        advisorInfo = [];

        AddQuestLine("Empire size quest", rank => new EmpireSizeAchievementLogic(rank));
        AddQuestLine("Hex affected quest", rank => new HexInteractionAchievementLogic(rank));
        AddQuestLine("Castle raided quest", rank => new RaidedCastleAchievementLogic(rank));
        AddQuestLine("Total run quest", rank => new TotalRunsAchievementLogic(rank));
        AddQuestLine("Longest run streak quest", rank => new LongestStreakAchievementLogic(rank));
        AddQuestLine("Longest run quest", rank => new LongestDistanceAchievementLogic(rank));
        AddQuestLine("Total distance quest", rank => new LifetimeDistanceAchievementLogic(rank));

        var art = ArtDesign.design;
        AddAdvisor(MILITARY_ADVISOR_ID, new("military advisor", art.militaryAdvisor),
            MissionTable.MilitaryStart(), MissionTable.MilitaryPool());
        AddAdvisor(ECONOMY_ADVISOR_ID, new("economy advisor", art.economyAdvisor),
            MissionTable.EconomyStart(), MissionTable.EconomyPool());
        AddAdvisor(EXPLORATION_ADVISOR_ID, new("science advisor", art.explorationAdvisor),
            MissionTable.ExplorationStart(), MissionTable.ExplorationPool());
    }

    public static AdvisorInfo? GetAdvisorInfo(string id) => advisorInfo.GetValueOrDefault(id);

    private static void AddQuestLine(string name, Func<int, QuestAchievementLogic> createRank)
    {
        // Ranks count from 0, so the first id of a line ends in _0 and the last in _5.
        var ranks = Enumerable.Range(0, RANK_COUNT).Select(createRank).ToList();
        ranks.ForEach(rank => logics[rank.id] = rank);
        quests[ranks[0].questId] = new AchievementQuestLine(name, ranks);
    }

    private static void AddAdvisor(string id, AdvisorInfo info, AchievementLogic[] start, AchievementLogic[] pool)
    {
        advisorInfo[id] = info;
        // The pool is entered before the opening missions, so an id found in both resolves to one
        // instance that both lists share.
        advisorIdToMissions[id] = [.. pool.Select(AddLogic)];
        advisorSequenceMissions[id] = [.. start.Select(AddLogic)];
    }

    /// <summary>Answers the logic that holds the id, which is an earlier one when the id was taken.</summary>
    private static AchievementLogic AddLogic(AchievementLogic logic) => logics.TryAdd(logic.id, logic) ? logic : logics[logic.id];
}
