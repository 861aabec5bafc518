/*
 * Measures a quest line by turning the start times of the runs into day numbers and finding the
 * longest unbroken series among them.
 */
namespace Vostrel.Game.Competition.Quests.Lines;

/// <summary>Counts the most UTC days in a row on which the player has run.</summary>
public sealed class LongestStreakAchievementLogic(int rank) : QuestAchievementLogic(rank, Ranks)
{
    private static readonly QuestRank[] Ranks =
    [
        new(3, Gems: 5),
        new(5, Gems: 10),
        new(7, Gems: 15),
        new(14, Gems: 20),
        new(21, Gems: 25),
        new(31, Gems: 30, Sigil: "streak-sigil"),
    ];

    public override string questId => Achievements.LONGEST_STREAK_QUEST;

    /// <param name="startTimes">Seconds since 1970, in any order.</param>
    public static int LongestStreak(IEnumerable<int> startTimes)
    {
        int best = 0;
        int streak = 0;
        int? previousDay = null;
        // Distinct matters because a second run on the same day would otherwise restart the streak
        // at 1, and the comparison below needs the days in rising order.
        foreach (int day in startTimes.Select(time => time / TimerUtility.DAY).Distinct().Order())
        {
            // On the first day previousDay is null, the comparison is false and the streak starts
            // at 1. Days 10, 11, 13, 14, 15 give 1, 2, 1, 2, 3, so the best is 3.
            streak = day == previousDay + 1 ? streak + 1 : 1;
            best = Math.Max(best, streak);
            previousDay = day;
        }

        return best;
    }

    public override string Name(StateManager state, AchievementModel model) => "Streaker";

    public override string Description(StateManager state, AchievementModel model) =>
        $"Go running every day for {Target} consecutive days";

    protected override int Measure(StateManager state, int previous)
    {
        int streak = LongestStreak(state.runHistoryState.GetRuns().Select(run => run.startDate));
        // While there are runs the earlier best is kept, even if the history now shows less; an
        // empty history sets it back to 0.
        return streak == 0 ? 0 : Math.Max(streak, previous);
    }
}
