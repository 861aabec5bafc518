namespace Vostrel.Game.Competition.Quests.Events;

/// <summary>The player changed their banner.</summary>
public sealed class CustomizeBannerEventModel : AchievementEventModel;
