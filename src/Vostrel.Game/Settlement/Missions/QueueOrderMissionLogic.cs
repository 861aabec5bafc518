namespace Vostrel.Game.Settlement.Missions;

// TODO: all but the members that others already use.
/// <summary>A mission to queue an order for a resource.</summary>
public sealed class QueueOrderMissionLogic
{
    public static string GetSaveKey(ResourceType resource) => "QUEUE_ORDER_KEY_" + (int)resource;
}
