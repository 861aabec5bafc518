/*
 * Measures a quest line by the hexes the empire holds at the moment and ignores the earlier
 * progress, so losing land lowers it.
 */
namespace Vostrel.Game.Competition.Quests.Lines;

/// <summary>Counts the hexes of the empire.</summary>
public sealed class EmpireSizeAchievementLogic(int rank) : QuestAchievementLogic(rank, Ranks)
{
    /// <summary>
    /// The rows give a sigil and no gems, so Create makes every reward of this line a banner.
    /// </summary>
    private static readonly QuestRank[] Ranks =
    [
        new(15, Sigil: "petty-kingdom-sigil"),
        new(75, Sigil: "principality-sigil"),
        new(150, Sigil: "nation-sigil"),
        new(300, Sigil: "realm-sigil"),
        new(600, Sigil: "kingdom-sigil"),
        new(1000, Sigil: "empire-sigil"),
    ];

    public override string questId => Achievements.EMPIRE_SIZE_QUEST;

    public override string Name(StateManager state, AchievementModel model) => "Empire";

    public override string Description(StateManager state, AchievementModel model) => $"Expand your empire to {Target} hexes";

    protected override int Measure(StateManager state, int previous) => state.worldState.GetEmpire().Count;
}
