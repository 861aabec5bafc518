namespace Vostrel.Game.Competition.Quests;

// TODO: all but the members that others already use.
/// <summary>Something that happened which a mission may count.</summary>
public class AchievementEventModel;
