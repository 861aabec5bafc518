/*
 * Measures the mission by copying the delivery total that WorkOrderState keeps into the model,
 * against a target of 2.
 */
namespace Vostrel.Game.Settlement.Missions;

/// <summary>A mission to have completed two of the settlements' requests, whenever that was.</summary>
public sealed class RequestMissionLogic : MissionLogic
{
    public override string id => "complete_request";

    public override string Name(StateManager state, AchievementModel model) => "Complete a request";

    public override string Description(StateManager state, AchievementModel model) =>
        "<b>Complete two more requests</b> from your settlements";

    public override AchievementModel Create(StateManager state, IReadOnlyList<AchievementModel> past) => NewMission(target: 2);

    /// <summary>
    /// Assigned, not added, so a repeated call does no harm. Deliveries made before the mission
    /// began count, and those of the tutorial don't.
    /// </summary>
    public override void UpdateProgress(StateManager state, AchievementModel model) =>
        model.currentProgress = state.workOrderState.CompletedCount;

    protected override bool UpdatesOn(AchievementEventModel? happening) => happening is RequestEventModel;
}
