namespace Vostrel.Game.Competition.Quests.Events;

/// <summary>A settlement's order was delivered.</summary>
public sealed class RequestEventModel : AchievementEventModel;
