namespace Vostrel.Game.Settlement.Orders;

// TODO: everything; it only reports that it has loaded.
/// <summary>Work orders and taxes.</summary>
public sealed class WorkOrderState : State
{
    public override void Load(Action success, Action failure) => success();

    public sealed class Backup;

    public void RemoveDeprecated()
    {
    }

    public bool CanCollectTax() => false;

    public void CollectTax() { }

    public int NextCollectTaxAt() => 0;

    public int TaxPerPeriod() => 0;

    public WorkOrderSlotState BuildingPositionToWorkOrderSlot(int x, int y) => new();
}
