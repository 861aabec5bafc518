/*
 * Measures a quest line by the present size of the run history. Because it counts afresh instead
 * of adding one per event, an event shown twice does not count a run twice.
 */
namespace Vostrel.Game.Competition.Quests.Lines;

/// <summary>Counts the runs in the history.</summary>
public sealed class TotalRunsAchievementLogic(int rank) : QuestAchievementLogic(rank, Ranks)
{
    /// <summary>
    /// The last row has a sigil, so it pays a banner and not its gems.
    /// </summary>
    private static readonly QuestRank[] Ranks =
    [
        new(5, Gems: 10),
        new(10, Gems: 10),
        new(25, Gems: 15),
        new(50, Gems: 15),
        new(100, Gems: 20),
        new(250, Gems: 20, Sigil: "total-runs-sigil"),
    ];

    public override string questId => Achievements.TOTAL_RUNS_QUEST;

    public override string Name(StateManager state, AchievementModel model) => "Runner";

    public override string Description(StateManager state, AchievementModel model) => $"Complete {Target} lifetime runs";

    protected override int Measure(StateManager state, int previous) => state.runHistoryState.GetRunCount();
}
