/*
 * Decides whether a building may be bought, and carries the purchase out. Counts are taken from
 * the built hexes at the moment of asking, so there is no separate tally to keep in step. Purchase
 * repeats the CanPurchase test, takes the payment, and then places the building as a construction
 * in progress.
 */
namespace Vostrel.Game.World.Empires;

/// <summary>Counts the player's buildings against their limits, and sells new ones.</summary>
internal sealed class BuildingPurchases(WorldState world) : VostrelObject
{
    public bool IsFree(int building) => state.ecoState.FreeBuildingCount(building) > 0;

    /// <summary>How many of the building the player has. All kinds of house count together.</summary>
    public int Count(int building) => IsHouse(building)
        ? world.GetBuiltHexes().Count(hex => hex.HasBuilding() && IsHouse(hex.building))
        : world.GetBuiltHexes().Count(hex => hex.building == building);

    /// <summary>
    /// The level's limit plus the extras: 3 and 1 make 4, so IsAvailable allows a fourth building
    /// and refuses a fifth.
    /// </summary>
    public int MaxCount(int building) =>
        state.levelState.GetLevelInfo().GetMaxBuildingCount(building) + state.ecoState.ExtraBuildingCount(building);

    public bool IsAvailable(int building) => Count(building) < MaxCount(building);

    /// <summary>
    /// An unknown building gives false. A free one waives the price, but not the limit.
    /// </summary>
    public bool CanPurchase(int building) =>
        Buildings.GetBuilding(building) is { } info
        && (IsFree(building) || state.ecoState.GetResource(ResourceType.COIN) >= info.GetBuildCost())
        && IsAvailable(building);

    public bool CanPurchaseAt(int x, int y, int building)
    {
        bool requireOwnership = Buildings.GetBuilding(building) is not WonderBuildingInfo;
        return world.CanPlaceBuildingAt(x, y, requireOwnership, spaceCheck: false) == NoPlacingReason.NONE && CanPurchase(building);
    }

    /// <summary>Pays for the building and starts its construction. Whether the hex will do is for the caller to ask.</summary>
    public void Purchase(int x, int y, int building)
    {
        if (!CanPurchase(building))
        {
            return;
        }

        Pay(Buildings.GetBuilding(building)!);
        // CanPurchaseAt does not ask for ownership in the case of a wonder, so the player may have
        // no hex here yet.
        if (world.GetPlayerHex(x, y) == null)
        {
            world.AddCP(x, y, 1);
        }

        world.AddBuilding(x, y, building, 0);
        var placed = world.BuildingAt(x, y)!.Value;
        placed.Model.SetAsConstructionInProgress(BuildingModel.ConstructionReason.CREATION, placed.Info.buildDuration[0]);
        placed.Track("Build", toSum: 1);
        TrackLackOfSpace();
    }

    private static bool IsHouse(int building) => Buildings.GetBuilding(building) is HouseBuildingInfo;

    /// <summary>
    /// A free building is used up before coins are touched, even when the player could afford the
    /// price.
    /// </summary>
    private void Pay(BuildingInfo info)
    {
        Analytics.building = info.name;
        if (IsFree(info.id))
        {
            state.ecoState.RemoveFreeBuilding(info.id);
        }
        else
        {
            state.ecoState.AddResource(
                ResourceType.COIN, -info.GetBuildCost(), CoinEventType.purchase_building, CoinEventID.purchase_building);
        }
    }

    /// <summary>
    /// Called after placement, so it judges the map as the purchase leaves it. When no hex is left
    /// to build on, it reports how many of the empire's hexes hold an object that can be excavated.
    /// </summary>
    private void TrackLackOfSpace()
    {
        if (state.uiState.GetAvailableHexToPlace() == null)
        {
            int clearable = world.GetEmpire().Count(hex => world.GetHex(hex.x, hex.y)?.foreignHex is { info.excavatable: true });
            Analytics.Track("Out_Of_Space_Build", new() { ["clearable"] = clearable });
        }
    }
}
