namespace Vostrel.Game.Settlement.Missions;

/// <summary>A mission to collect a resource from a generator. It is let off once that resource has gone out of use.</summary>
public abstract class HarvestMissionLogic : MissionLogic
{
    public override string Name(StateManager state, AchievementModel model) => "Collect " + GetResource(model).name;

    public override void UpdateProgress(StateManager state, AchievementModel model)
    {
        if (state.levelState.GetLevel() >= GetResource(model).depreciationLevel)
        {
            model.SetAsFinished();
        }
    }

    public override void HandleEvent(StateManager state, AchievementModel model, AchievementEventModel? happening)
    {
        if (happening is TapCollectEventModel collected && collected.resource == GetResource(model).type)
        {
            model.SetAsFinished();
        }

        base.HandleEvent(state, model, happening);
    }

    protected abstract ResourceInfo GetResource(AchievementModel model);

    protected override bool UpdatesOn(AchievementEventModel? happening) => happening is LevelAchievementEventModel;
}
