namespace Vostrel.Game.Competition.Quests.Lines;

/// <summary>Counts the different castles that the player has raided.</summary>
public sealed class RaidedCastleAchievementLogic(int rank) : QuestAchievementLogic(rank, Ranks)
{
    private static readonly QuestRank[] Ranks =
    [
        new(3, Gems: 10),
        new(8, Gems: 10),
        new(15, Gems: 15),
        new(25, Gems: 15),
        new(75, Gems: 20),
        new(150, Gems: 20, Sigil: "castle-sigil"),
    ];

    public override string questId => Achievements.RAIDED_CASTLE_QUEST;

    public override string Name(StateManager state, AchievementModel model) => "Raid castle";

    public override string Description(StateManager state, AchievementModel model) => $"Raid {Target} Unique castles";

    protected override int Measure(StateManager state, int previous) => state.castleState.UniqueCastlesVisited;

    // The server does the counting, and answers some time after the run.
    protected override bool UpdatesOn(AchievementEventModel? happening) =>
        happening is RunAchievementEventModel or UpdateAchievementEventModel;
}
