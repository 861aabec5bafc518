/*
 * Counts the built hexes whose building is ready to unveil; a click centres by the same test, so
 * that the count and the target agree.
 */
namespace Vostrel.Game.Competition.Alerts.Providers;

/// <summary>Buildings that wait to be unveiled.</summary>
public sealed class FinishedBuildingAlertProvider : CountingAlertProvider
{
    protected override AlertModel CreateAlert() =>
        new("Construction Complete", "Construction_Complete", () => state.uiState.CenterOnEmpireHex(AwaitsUnveiling));

    protected override int Count() => state.worldState.GetBuiltHexes().Count(AwaitsUnveiling);

    private static bool AwaitsUnveiling(PlayerHexModel hex) =>
        hex.HasBuilding() && hex.buildingModel is { state: BuildingModel.State.READY_TO_UNVEIL };
}
