/*
 * Measures a quest line by summing distanceRun over the whole run history each time, so a run that
 * leaves the history also leaves the total.
 */
namespace Vostrel.Game.Competition.Quests.Lines;

/// <summary>Counts the metres of all runs together.</summary>
public sealed class LifetimeDistanceAchievementLogic(int rank) : QuestAchievementLogic(rank, Ranks)
{
    /// <summary>
    /// 804_670 metres are 500 miles. The last two rows hold both gems and a sigil; the sigil
    /// decides, so their reward is a banner.
    /// </summary>
    private static readonly QuestRank[] Ranks =
    [
        new(10_000, Gems: 15),
        new(50_000, Gems: 20),
        new(100_000, Gems: 30),
        new(500_000, Gems: 40),
        new(804_670, Gems: 55, Sigil: "lifetime-distance-one-sigil"),
        new(1_609_340, Gems: 70, Sigil: "lifetime-distance-two-sigil"),
    ];

    /// <summary>
    /// Goes row by row with Ranks, so a changed target needs its text changed too.
    /// </summary>
    private static readonly string[] Descriptions =
    [
        "Run a total lifetime distance of 10 km (6.2 miles)",
        "Run a total lifetime distance of 50 km (31 miles)",
        "Run a total lifetime distance of 100 km (62 miles)",
        "Run a total lifetime distance of 500 km (310 miles)",
        "Run a total lifetime distance of 804.67 km (500 miles)",
        "Run a total lifetime distance of 1609.34 km (...500 miles more)",
    ];

    public override string questId => Achievements.TOTAL_DISTANCE_QUEST;

    public override string Name(StateManager state, AchievementModel model) => "Total distance";

    public override string Description(StateManager state, AchievementModel model) =>
        Descriptions[Math.Min(rank, Descriptions.Length - 1)];

    /// <summary>
    /// The cast comes after the sum, so a fraction of a metre is cut once from the total and not
    /// from each run.
    /// </summary>
    protected override int Measure(StateManager state, int previous) =>
        (int)state.runHistoryState.GetRuns().Sum(run => run.distanceRun);
}
