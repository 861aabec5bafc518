namespace Vostrel.Game.Settlement.Visits.Kinds;

/// <summary>What a villager says, and the two answers to it.</summary>
public sealed record Petition(string Dialogue, VillagerChoice Left, VillagerChoice Right);
