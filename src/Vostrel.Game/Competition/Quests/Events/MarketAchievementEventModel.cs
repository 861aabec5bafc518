namespace Vostrel.Game.Competition.Quests.Events;

/// <summary>The player bought from the trader.</summary>
public sealed class MarketAchievementEventModel : AchievementEventModel;
