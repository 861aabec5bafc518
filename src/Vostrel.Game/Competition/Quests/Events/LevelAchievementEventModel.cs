namespace Vostrel.Game.Competition.Quests.Events;

/// <summary>The player reached a new level.</summary>
public sealed class LevelAchievementEventModel : AchievementEventModel;
