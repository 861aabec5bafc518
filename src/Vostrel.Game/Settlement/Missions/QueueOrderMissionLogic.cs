namespace Vostrel.Game.Settlement.Missions;

/// <summary>A mission to queue an order for a resource. Having done so before counts.</summary>
public sealed class QueueOrderMissionLogic(ResourceType resource, string description) : MissionLogic
{
    private const string QUEUE_KEY = "QUEUE_ORDER_KEY_";

    public override string id { get; } = $"queue-order-{(int)resource}";

    /// <summary>The key that reads 1 once the player has queued this resource.</summary>
    public static string GetSaveKey(ResourceType resource) => QUEUE_KEY + (int)resource;

    public override string Description(StateManager state, AchievementModel model) => description;

    public override void UpdateProgress(StateManager state, AchievementModel model)
    {
        if (LocalSave.save.GetInt(GetSaveKey(resource)) == 1)
        {
            model.SetAsFinished();
        }
    }

    public override void HandleEvent(StateManager state, AchievementModel model, AchievementEventModel? happening)
    {
        if (happening is QueueOrderEventModel queued && queued.resource == resource)
        {
            model.SetAsFinished();
        }
    }
}
