namespace Vostrel.Game.Settlement.Orders;

// TODO: all but the members that others already use.
/// <summary>One line of a work order.</summary>
public sealed class WorkOrderRequirementModel
{
    public ResourceType type;
    public int count;
}
