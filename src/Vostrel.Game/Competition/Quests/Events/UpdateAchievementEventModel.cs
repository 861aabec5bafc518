namespace Vostrel.Game.Competition.Quests.Events;

/// <summary>The quests panel is opening.</summary>
public sealed class UpdateAchievementEventModel : AchievementEventModel;
