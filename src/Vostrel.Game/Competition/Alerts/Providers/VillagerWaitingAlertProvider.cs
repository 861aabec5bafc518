/*
 * Counts the waiting villagers, but answers 0 until their building is finished, which keeps
 * HasAlert false; a click centres on that building.
 */
namespace Vostrel.Game.Competition.Alerts.Providers;

/// <summary>Villagers who wait at a finished palace.</summary>
public sealed class VillagerWaitingAlertProvider : CountingAlertProvider
{
    protected override AlertModel CreateAlert() =>
        new("New Subjects Waiting", "Construction_Complete", () => state.uiState.CenterOnBuilding(Buildings.VILLAGER_BUILDING))
        {
            sprite = Art.art.plusIcon,
        };

    protected override int Count() => HasBuilding(Buildings.VILLAGER_BUILDING) ? state.villagerState.VillagerCount : 0;
}
