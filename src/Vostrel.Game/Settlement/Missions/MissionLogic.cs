namespace Vostrel.Game.Settlement.Missions;

/// <summary>A task from an advisor. Each pays the same few points of experience.</summary>
public abstract class MissionLogic : AchievementLogic
{
    /// <summary>Stands for a name that cannot be given.</summary>
    protected const string NO_NAME = "-";

    private const int EXPERIENCE_REWARD = 5;

    public override string Name(StateManager state, AchievementModel model) => "";

    public override AchievementModel Create(StateManager state, IReadOnlyList<AchievementModel> past) => NewMission(target: 1);

    protected static AchievementModel NewMission(int target, int parameter = 0) => new()
    {
        metricType = AchievementMetricType.INT,
        targetProgress = target,
        rewardType = AchievementRewardType.EXP,
        intReward = EXPERIENCE_REWARD,
        state = parameter,
    };

    protected static string WithArticle(string name) => (TextUtility.StartWithVowel(name) ? "an " : "a ") + name;
}
