/*
 * Raises one alert while a settlement is finished and a work order can be claimed.
 */
namespace Vostrel.Game.Competition.Alerts.Providers;

/// <summary>A settlement's request that the player has the goods for.</summary>
public sealed class WorkOrderWaitingAlertProvider : CountingAlertProvider
{
    protected override AlertModel CreateAlert() =>
        new("Request", "Request_Ready", () => state.uiState.CenterOnEmpireHex(CanDeliverTo))
        {
            sprite = Art.art.tickIcon,
            color = Colors.colors.green,
        };

    /// <summary>
    /// At most 1, however many orders are ready, so the button shows no number.
    /// </summary>
    protected override int Count() => HasBuilding(Buildings.SETTLEMENT) && state.workOrderState.CanClaimWorkOrder() ? 1 : 0;

    /// <summary>
    /// Holds comes first, so that only a settlement's position is turned into a slot.
    /// </summary>
    private static bool CanDeliverTo(PlayerHexModel hex) =>
        hex.Holds(Buildings.SETTLEMENT)
        && state.workOrderState.CanClaimWorkOrder(state.workOrderState.BuildingPositionToWorkOrderSlot(hex.x, hex.y).order);
}
