namespace Vostrel.Game.Competition.Quests.Events;

/// <summary>Something that happened which a mission may count.</summary>
public abstract class AchievementEventModel;
