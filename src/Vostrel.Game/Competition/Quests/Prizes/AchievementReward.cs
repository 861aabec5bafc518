namespace Vostrel.Game.Competition.Quests.Prizes;

/// <summary>The reward for a mission or a quest rank.</summary>
public abstract class AchievementReward : VostrelObject
{
    public abstract Sprite sprite { get; }

    public abstract string text { get; }

    /// <summary>Starts the reward's flight; a currency is credited when it lands.</summary>
    public abstract void GiveReward();
}
