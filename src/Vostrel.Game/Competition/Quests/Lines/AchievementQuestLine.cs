namespace Vostrel.Game.Competition.Quests.Lines;

/// <summary>A lifetime goal, in ranks that are claimed one after another.</summary>
public sealed record AchievementQuestLine(string name, IReadOnlyList<QuestAchievementLogic> ranks);
