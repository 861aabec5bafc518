namespace Vostrel.Game.Settlement.Orders;

// TODO: all but the members that others already use.
/// <summary>The place of one settlement's work order.</summary>
public sealed class WorkOrderSlotState
{
    public enum State
    {
        NO_ORDER,
        COOLDOWN,
        IN_PROGRESS,
        READY,
        LOCKED,
    }

    public WorkOrderModel? order;
    public int newOrderAt;

    public State GetState() => State.NO_ORDER;
}
