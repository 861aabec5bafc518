/*
 * Asks for one run that covers enough hexes, with a target that grows from the player's own past
 * missions. Create sets the target and HandleEvent keeps the best run so far.
 */
namespace Vostrel.Game.Settlement.Missions;

/// <summary>A mission to affect a number of hexes in one run, two more each time it comes round.</summary>
public sealed class AffectHexesMissionLogic : MissionLogic
{
    private const int TARGET_STEP = 2;

    public override string id => "affect-hexes-in-single-run";

    public override string Name(StateManager state, AchievementModel model) => "Affect hexes mission";

    public override string Description(StateManager state, AchievementModel model) =>
        AdvisorText($"Affect {model.intTargetProgress} hex{(model.intTargetProgress > 1 ? "es" : "")} in a single run");

    /// <summary>
    /// The sum binds before the ??, so with no past mission the null passes through and the target
    /// is 1. After that come 3, 5 and so on.
    /// </summary>
    public override AchievementModel Create(StateManager state, IReadOnlyList<AchievementModel> past) =>
        NewMission(past.Where(claimed => claimed.type == id).Max(claimed => (int?)claimed.intTargetProgress) + TARGET_STEP ?? 1);

    public override void HandleEvent(StateManager state, AchievementModel model, AchievementEventModel? happening)
    {
        if (happening is RunAchievementEventModel finished)
        {
            // Runs are not added up: with a target of 5, runs of 3 and 4 hexes leave the progress
            // at 4.
            model.currentProgress = Math.Max(model.intCurrentProgress, finished.run.hexCount);
        }
    }
}
