namespace Vostrel.Game.Competition.Quests;

/// <summary>The unit of an achievement's progress.</summary>
public enum AchievementMetricType
{
    COIN = 0,
    INT = 1,
}
