namespace Vostrel.Game.Settlement.Orders;

/// <summary>The place of one settlement's order.</summary>
public sealed class WorkOrderSlotState : VostrelObject
{
    public enum State
    {
        NO_ORDER = 0,
        COOLDOWN = 1,
        IN_PROGRESS = 2,
        READY = 3,
        LOCKED = 4,
    }

    public WorkOrderModel? order;

    /// <summary>When the wait after a discard ends; 0 without one.</summary>
    public int newOrderAt;

    /// <summary>The index of the player level that opens the slot.</summary>
    public int unlockAtLevel;

    /// <summary>Deliveries since the settlement last rose a level.</summary>
    public int orderCount;

    public bool IsLocked => state.levelState.GetLevel() < unlockAtLevel;

    public State GetState() => this switch
    {
        _ when seconds < newOrderAt => State.COOLDOWN,
        { IsLocked: true } => State.LOCKED,
        { order: null } => State.NO_ORDER,
        _ => state.workOrderState.CanClaimWorkOrder(order) ? State.READY : State.IN_PROGRESS,
    };

    public void Clear() => SetOrder(null);

    public void SetOrder(WorkOrderModel? newOrder) => Set(newOrder, 0);

    /// <summary>Discards the order. The next one comes after a wait.</summary>
    public void Refresh() => Set(null, seconds + WorkOrders.WORK_ORDER_REFRESH_DURATION);

    private void Set(WorkOrderModel? newOrder, int waitUntil)
    {
        (order, newOrderAt) = (newOrder, waitUntil);
        state.MarkChanged();
    }
}
