namespace Vostrel.Game.Settlement.Missions;

/// <summary>A mission that is done once a certain building stands finished.</summary>
public abstract class BuildingMissionLogic : MissionLogic
{
    public override void UpdateProgress(StateManager state, AchievementModel model)
    {
        int building = GetBuilding(model);
        var standing = state.worldState.FindBuiltHex(hex => hex.Holds(building))?.buildingModel;

        // A building that has left the catalogue must not hold its advisor up for good.
        if (!Buildings.BuildingExists(building) || standing is { state: BuildingModel.State.READY })
        {
            model.SetAsFinished();
        }
    }

    public override void HandleEvent(StateManager state, AchievementModel model, AchievementEventModel? happening)
    {
        if (happening is ConstructionEventModel unveiled && unveiled.building == GetBuilding(model))
        {
            model.SetAsFinished();
        }
    }

    protected abstract int GetBuilding(AchievementModel model);

    protected string? BuildingName(AchievementModel model) => Buildings.GetBuilding(GetBuilding(model))?.name;
}
