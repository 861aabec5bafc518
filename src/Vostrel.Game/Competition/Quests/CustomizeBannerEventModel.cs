namespace Vostrel.Game.Competition.Quests;

// TODO: all but the members that others already use.
/// <summary>The player changed their banner.</summary>
public sealed class CustomizeBannerEventModel : AchievementEventModel;
