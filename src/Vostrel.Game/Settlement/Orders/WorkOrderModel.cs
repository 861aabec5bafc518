namespace Vostrel.Game.Settlement.Orders;

// TODO: all but the members that others already use.
/// <summary>What a settlement asks for, and what it pays.</summary>
public sealed class WorkOrderModel
{
    public List<WorkOrderRequirementModel> requirements = [];
}
