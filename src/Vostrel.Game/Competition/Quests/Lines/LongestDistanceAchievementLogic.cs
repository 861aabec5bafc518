/*
 * Measures a quest line by the greatest distanceRun in the run history, looked up afresh each
 * time, so removing that run lowers the progress.
 */
namespace Vostrel.Game.Competition.Quests.Lines;

/// <summary>Counts the metres of the longest run.</summary>
public sealed class LongestDistanceAchievementLogic(int rank) : QuestAchievementLogic(rank, Ranks)
{
    private static readonly QuestRank[] Ranks =
    [
        new(5_000, Gems: 10),
        new(10_000, Gems: 15),
        new(21_100, Gems: 15),
        new(42_400, Gems: 20),
        new(100_000, Gems: 25),
        new(161_000, Gems: 25),
    ];

    private static readonly string[] Descriptions =
    [
        "Travel 5km (3.1 miles) in a single run",
        "Travel 10km (6.2 miles) in a single run",
        "Travel a half-marathon 21.1km (13.1 miles) in a single run",
        "Travel a marathon 42.4km (26.2 miles) in a single run",
        "Travel 100km (62 miles) in a single run",
        "Travel 161km (100 miles) in a single run",
    ];

    public override string questId => Achievements.LONGEST_RUN_QUEST;

    public override string Name(StateManager state, AchievementModel model) => "Wayfarer";

    /// <summary>
    /// Clamps as the base class does for the row, so a rank past the end shows the text that
    /// belongs to the target it gets.
    /// </summary>
    public override string Description(StateManager state, AchievementModel model) =>
        Descriptions[Math.Min(rank, Descriptions.Length - 1)];

    /// <summary>
    /// The cast to int? lets Max answer null for an empty history instead of throwing, and the
    /// progress is then 0.
    /// </summary>
    protected override int Measure(StateManager state, int previous) =>
        state.runHistoryState.GetRuns().Max(run => (int?)run.distanceRun) ?? 0;
}
