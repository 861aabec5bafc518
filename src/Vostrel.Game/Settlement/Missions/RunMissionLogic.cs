/*
 * Finishes the mission at the first completed run whose summary passes the predicate; the caller
 * supplies id, test and text.
 */
namespace Vostrel.Game.Settlement.Missions;

/// <summary>A mission to finish one run of some sort.</summary>
public sealed class RunMissionLogic(string id, Predicate<RunSummaryModel> predicate, string description) : MissionLogic
{
    public override string id { get; } = id;

    public override string Name(StateManager state, AchievementModel model) => NO_NAME;

    public override string Description(StateManager state, AchievementModel model) => description;

    public override void HandleEvent(StateManager state, AchievementModel model, AchievementEventModel? happening)
    {
        // The type test comes first, so the predicate is asked about finished runs alone; other
        // events change nothing.
        if (happening is RunAchievementEventModel finished && predicate(finished.run))
        {
            model.SetAsFinished();
        }
    }
}
