namespace Vostrel.Game.Competition.Quests;

// TODO: all but the members that others already use.
/// <summary>The player bought from the trader.</summary>
public sealed class MarketAchievementEventModel : AchievementEventModel;
