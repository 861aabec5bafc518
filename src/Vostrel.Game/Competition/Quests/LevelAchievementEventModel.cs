namespace Vostrel.Game.Competition.Quests;

// TODO: all but the members that others already use.
/// <summary>The player reached a new level.</summary>
public sealed class LevelAchievementEventModel : AchievementEventModel;
