namespace Vostrel.Game.Competition.Quests;

/// <summary>How an advisor is shown.</summary>
public sealed record AdvisorInfo(string name, Sprite icon);
