/*
 * Ties a rank to its row in the line's table and leaves the counting to the subclass. HandleEvent
 * asks UpdatesOn, then UpdateProgress stores what Measure answers as the new progress, replacing
 * the old value instead of adding to it.
 */
namespace Vostrel.Game.Competition.Quests.Lines;

/// <summary>One rank of a quest line. Its progress is worked out from the game after every run, so it can also fall.</summary>
public abstract class QuestAchievementLogic(int rank, QuestRank[] table) : AchievementLogic
{
    public readonly int rank = rank;

    /// <summary>
    /// A rank beyond the table takes the last row: with six rows, rank 7 reads row 5. The table
    /// must not be empty.
    /// </summary>
    private readonly QuestRank _row = table[Math.Min(rank, table.Length - 1)];

    public abstract string questId { get; }

    public override string id => $"{questId}_{rank}";

    protected int Target => _row.Target;

    public override AchievementModel Create(StateManager state, IReadOnlyList<AchievementModel> past) => new()
    {
        metricType = AchievementMetricType.INT,
        targetProgress = Target,
        rewardType = _row.Sigil.Length > 0 ? AchievementRewardType.BANNER : AchievementRewardType.GEM,
        intReward = _row.Gems,
        stringReward = _row.Sigil,
    };

    /// <summary>
    /// Measure receives the old progress so that a line can hold on to it.
    /// </summary>
    public sealed override void UpdateProgress(StateManager state, AchievementModel model) =>
        model.currentProgress = Measure(state, model.intCurrentProgress);

    protected abstract int Measure(StateManager state, int previous);

    protected override bool UpdatesOn(AchievementEventModel? happening) => happening is RunAchievementEventModel;
}
