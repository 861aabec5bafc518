namespace Vostrel.Game.Settlement.Orders;

// TODO: all but the members that others already use.
/// <summary>Makes the work orders of a level.</summary>
public abstract class WorkOrderGenerator
{
    public abstract int AverageCoinValue();
}
