namespace Vostrel.Game.Settlement.Missions;

/// <summary>A mission to collect a given resource. Having done so before counts.</summary>
public sealed class CollectResourceMissionLogic(int building, ResourceType resource) : HarvestMissionLogic
{
    private const string COLLECT_KEY = "COLLECT_ORDER_KEY_";

    public override string id { get; } = $"collect-{(int)resource}";

    /// <summary>The key that reads 1 once the player has collected this resource.</summary>
    public static string GetSaveKey(ResourceType resource) => COLLECT_KEY + (int)resource;

    public override string Description(StateManager state, AchievementModel model) =>
        AdvisorText($"Collect {GetResource(model).name} from your {Buildings.GetBuilding(building).name}");

    public override void UpdateProgress(StateManager state, AchievementModel model)
    {
        if (LocalSave.save.GetInt(GetSaveKey(resource)) == 1)
        {
            model.SetAsFinished();
        }

        base.UpdateProgress(state, model);
    }

    protected override ResourceInfo GetResource(AchievementModel model) => EconomyResources.GetResource(resource);
}
