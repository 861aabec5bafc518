namespace Vostrel.Game.Settlement.Missions;

// TODO: all but the members that others already use.
/// <summary>A mission to collect a resource from a generator.</summary>
public sealed class CollectResourceMissionLogic
{
    public static string GetSaveKey(ResourceType resource) => "COLLECT_ORDER_KEY_" + (int)resource;
}
