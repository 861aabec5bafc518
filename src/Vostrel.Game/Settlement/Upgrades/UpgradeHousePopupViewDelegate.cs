/*
 * Supplies the item upgrade popup with the costs and texts for the settlement at (x, y), and
 * raises its level once the items are paid.
 */
namespace Vostrel.Game.Settlement.Upgrades;

/// <summary>A settlement's next level, which pays more tax.</summary>
public sealed class UpgradeHousePopupViewDelegate(int x, int y) : VostrelObject, ItemUpgradePopupViewDelegate
{
    /// <summary>
    /// Looked up on each use, so the level is current. The hex must exist and hold a building.
    /// </summary>
    private PlayerHexModel House => state.worldState.GetPlayerHex(x, y)!;

    private HouseBuildingInfo Info => (HouseBuildingInfo)Buildings.GetBuilding(House.building);

    private int Level => House.buildingModel!.level;

    /// <summary>
    /// A base count of 2 at level 1 becomes 2 * 2 = 4. The with expression makes copies, leaving
    /// the building's own requirements unscaled.
    /// </summary>
    public List<ResourceAmount> GetRequirements() =>
        [.. Info.upgradeRequirements.Select(need => need with { count = need.count * (Level + 1) })];

    public Sprite GetIcon() => Art.art.popIcon;

    public bool GetStats(out int current, out int cap)
    {
        (current, cap) = (0, 1);
        return false;
    }

    public string GetDescription() => $"Upgrade to collect {Tax(Level + 1) - Tax(Level)} more coins per day (currently: {Tax(Level)})";

    public string GetTitle() => "Upgrade settlement";

    public string GetAnalyticsName() => "Settlement";

    public string GetFillNumberText(int number) => PopulationTextUtility.F(number);

    public void PurchaseCallback()
    {
        state.worldState.UpgradeHouse(x, y);
        state.uiState.DeselectHex();
    }

    private int Tax(int level) => Info.TaxForLevel(state.levelState.GetLevelInfo().CoinPerGem(), level);
}
