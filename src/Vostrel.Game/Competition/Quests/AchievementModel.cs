namespace Vostrel.Game.Competition.Quests;

/// <summary>The progress of one mission, or of one rank of a quest line.</summary>
/// <remarks>The big numbers are stored and sent as their text twins alone; the two hooks carry them across.</remarks>
public sealed class AchievementModel
{
    /// <summary>Gems paid in place of a reward that the game does not have.</summary>
    private const int SUBSTITUTE_GEMS = 5;

    /// <summary>The id of the advisor or quest line.</summary>
    public string category = "";

    /// <summary>The id of the logic.</summary>
    public string type = "";

    public AchievementMetricType metricType;

    [NonSerialized]
    public BigInteger targetProgress = 0;
    public string _targetProgress = "";

    [NonSerialized]
    public BigInteger currentProgress = 0;
    public string _currentProgress = "";

    public AchievementRewardType rewardType;

    [NonSerialized]
    public BigInteger intReward = 0;
    public string _intReward = "";

    /// <summary>The sigil of a banner reward.</summary>
    public string stringReward = "";

    public bool claimed;

    /// <summary>What the logic chose as it made the model: a resource, a building or a level.</summary>
    public int state;

    public List<AchievementData> data = [];

    [NonSerialized]
    public AchievementLogic logic = null!;

    public string description = "";

    public bool finished => currentProgress >= targetProgress;

    public int intCurrentProgress => BigInteger.ToInt32(currentProgress);

    public int intTargetProgress => BigInteger.ToInt32(targetProgress);

    public AchievementReward reward => rewardType switch
    {
        AchievementRewardType.COIN => new CoinAchievementReward(intReward),
        AchievementRewardType.GEM => new GemAchievementReward(BigInteger.ToInt32(intReward)),
        AchievementRewardType.BANNER => new BannerAchievementReward(stringReward),
        AchievementRewardType.EXP => new ExperienceAchievementReward(BigInteger.ToInt32(intReward)),
        _ => new GemAchievementReward(SUBSTITUTE_GEMS),
    };

    public void SetAsFinished() => currentProgress = targetProgress;

    public void OnBeforeSerialize()
    {
        _targetProgress = targetProgress.ToNumberString();
        _currentProgress = currentProgress.ToNumberString();
        _intReward = intReward.ToNumberString();
        data.ForEach(entry => entry.OnBeforeSerialize());
    }

    public void OnAfterDeserialize()
    {
        targetProgress = BigInteger.FromDigits(_targetProgress);
        currentProgress = BigInteger.FromDigits(_currentProgress);
        intReward = BigInteger.FromDigits(_intReward);
        data.ForEach(entry => entry.OnAfterDeserialize());
    }
}
