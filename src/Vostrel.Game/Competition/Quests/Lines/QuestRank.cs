namespace Vostrel.Game.Competition.Quests.Lines;

/// <summary>The target of a rank and its reward: the sigil when it has one, otherwise the gems.</summary>
public sealed record QuestRank(int Target, int Gems = 0, string Sigil = "");
