namespace Vostrel.Game.Competition.Leagues;

/// <summary>One league. The lowest has no perk.</summary>
public sealed record LeaderboardInfo(int rank, string name, string perk, ChestInfo chest);
