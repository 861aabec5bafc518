/*
 * Measures a quest line by the highest CP among the hexes now in the empire, so progress can fall
 * when that hex is lost.
 */
namespace Vostrel.Game.Competition.Quests.Lines;

/// <summary>Counts the capture points of the most visited hex.</summary>
public sealed class HexInteractionAchievementLogic(int rank) : QuestAchievementLogic(rank, Ranks)
{
    private static readonly QuestRank[] Ranks =
    [
        new(30, Gems: 10),
        new(150, Gems: 10),
        new(300, Gems: 15),
        new(600, Gems: 20),
        new(1200, Gems: 25),
        new(2000, Gems: 30),
    ];

    public override string questId => Achievements.HEX_INTERACTION_QUEST;

    public override string Name(StateManager state, AchievementModel model) => "Hex attention";

    public override string Description(StateManager state, AchievementModel model) => $"Affect a hex {Target} times";

    /// <summary>
    /// The cast to int? makes Max answer null for an empire without hexes, where a plain int would
    /// throw. The earlier progress then stands.
    /// </summary>
    protected override int Measure(StateManager state, int previous) =>
        state.worldState.GetEmpire().Max(hex => (int?)hex.CP) ?? previous;
}
