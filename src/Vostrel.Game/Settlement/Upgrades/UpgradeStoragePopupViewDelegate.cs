/*
 * Supplies the item upgrade popup with the costs, storage figures and texts for the stronghold.
 * The cost is read from the stronghold found in the world, while the upgrade goes to the hex at
 * (x, y), so both must be the same place.
 */
namespace Vostrel.Game.Settlement.Upgrades;

/// <summary>The stronghold's next level, which stores more.</summary>
public sealed class UpgradeStoragePopupViewDelegate(int x, int y) : VostrelObject, ItemUpgradePopupViewDelegate
{
    private static readonly ResourceType[] Crew = [ResourceType.BEAN_COUNTER, ResourceType.ENGINEER, ResourceType.GUARD];

    /// <summary>
    /// A stronghold at level 2 costs 3 of each specialist in Crew; without a built one the list is
    /// empty.
    /// </summary>
    public List<ResourceAmount> GetRequirements() =>
        state.worldState.FindBuiltHex(hex => hex.building == Buildings.STRONGHOLD)?.buildingModel is { } stronghold
            ? [.. Crew.Select(specialist => new ResourceAmount(specialist, stronghold.level + 1))]
            : [];

    public Sprite GetIcon() => Buildings.GetSprite(Buildings.STRONGHOLD, 0);

    public bool GetStats(out int current, out int cap)
    {
        // Rewards counted in floatingResources are added to the stored total.
        current = state.ecoState.GetTotalResource() + ResourceRewardPopupView.floatingResources;
        cap = state.ecoState.GetStorageCap();
        return true;
    }

    public string GetDescription() => $"Upgrade to store {EconomyState.STORAGE_PER_LEVEL} more resources";

    public string GetTitle() => "Upgrade stronghold";

    public string GetAnalyticsName() => "Store_House";

    public string GetFillNumberText(int number) => $"{number}";

    public void PurchaseCallback()
    {
        state.worldState.UpgradeHouse(x, y);
        state.uiState.DeselectHex();
    }
}
