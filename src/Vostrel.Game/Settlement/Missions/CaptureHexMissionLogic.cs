/*
 * Counts the hexes of each finished run that pass the given test and adds them to the mission's
 * progress. The test, target, text and lowest level all come from the constructor, so one class
 * serves many missions.
 */
namespace Vostrel.Game.Settlement.Missions;

/// <summary>A mission to run through a number of hexes of some sort, over as many runs as it takes.</summary>
public sealed class CaptureHexMissionLogic(string id, int count, HexTest predicate, string description, int minLevel = 0) : MissionLogic
{
    public override string id { get; } = id;

    public override string Name(StateManager state, AchievementModel model) => NO_NAME;

    public override string Description(StateManager state, AchievementModel model) => description;

    public override bool CanRun(StateManager state, IReadOnlyList<AchievementModel> past) => state.levelState.GetLevel() >= minLevel;

    public override AchievementModel Create(StateManager state, IReadOnlyList<AchievementModel> past) => NewMission(count);

    public override void HandleEvent(StateManager state, AchievementModel model, AchievementEventModel? happening)
    {
        if (happening is RunAchievementEventModel finished)
        {
            // Progress carries over between runs: with a target of 3, a run with two matching
            // hexes and a later one with a single match complete it.
            finished.run.IterateOverHexes((x, y) => model.currentProgress += predicate(state, x, y) ? 1 : 0);
        }
    }
}
