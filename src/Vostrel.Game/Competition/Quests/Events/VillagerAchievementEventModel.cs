namespace Vostrel.Game.Competition.Quests.Events;

/// <summary>The player answered a villager.</summary>
public sealed class VillagerAchievementEventModel : AchievementEventModel;
