namespace Vostrel.Game.Competition.Quests.Prizes;

/// <summary>What a mission or a quest rank pays.</summary>
public enum AchievementRewardType
{
    COIN = 0,
    SCIENCE = 1,
    GEM = 2,
    BANNER = 3,
    EXP = 4,
}
