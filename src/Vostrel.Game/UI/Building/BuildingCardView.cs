/*
 * Gives building cards their shared actions, purchase and inspect. Purchase first looks for a hex,
 * then either starts the construction there and hands over to placing, or explains what is
 * missing: land or coins. The methods are static and read the global state at the moment of the
 * click, so a card keeps nothing that could go stale.
 */
namespace Vostrel.Game.UI.Building;

/// <summary>Base of the cards that sell a building.</summary>
public abstract class BuildingCardView : VostrelBehaviour
{
    /// <summary>A wonder without a chosen hex goes fewer than this many grid steps from the middle of the map.</summary>
    private const int WonderReach = 5;

    private static WorldState world => state.worldState;

    public abstract void Setup(BuildingInfo info);

    /// <summary>Pays and starts the construction, then lets the player choose the final place.</summary>
    protected static void Purchase(int building)
    {
        if (!GetBuildingPosition(building, out int x, out int y))
        {
            if (world.AvailableBuilding(building))
            {
                OutOfHexPopupController.Show(null);
            }
        }
        else if (world.CanPurchaseBuilding(x, y, building))
        {
            // Must be read before the purchase, so that it tells whether the player held this hex
            // beforehand.
            bool joins = world.GetPlayerHex(x, y) is null;
            world.PurchaseBuilding(x, y, building);
            uiManager.SwitchToPlaceBuilding(new NewPlaceBuildingDescriptor
            {
                allowCancel = true,
                startX = x,
                startY = y,
                requireOwnership = !IsWonder(building),
                startJoinedForIt = joins,
            });
        }
        else
        {
            OfferMissingCoins(building);
        }
    }

    protected static void Inspect(int building)
    {
        // Selects the first hex found with this building, and does nothing if there is none.
        if (world.FindBuiltHex(hex => hex.HasBuilding() && hex.building == building) is { } built)
        {
            state.uiState.SelectHex(built.x, built.y);
        }
    }

    /// <summary>
    /// A selected hex wins, even for a wonder. On false both coordinates are -1 and must not be
    /// used.
    /// </summary>
    protected static bool GetBuildingPosition(int building, out int x, out int y)
    {
        var hex = state.uiState.SelectedHex ?? (IsWonder(building) ? FindWonderSite() : null);
        (x, y) = hex is null ? (-1, -1) : (hex.x, hex.y);
        return hex is not null;
    }

    private static bool IsWonder(int building) => Buildings.GetBuilding(building) is WonderBuildingInfo;

    private static HexModel? FindWonderSite()
    {
        // X holds the longitude and Y the latitude, hence the swapped order in the next call.
        var centre = Map.map.GetCurrentLatLon();
        HexGridMath.LatLonToXY(centre.Y, centre.X, out int cx, out int cy);
        int Distance(HexModel hex) => HexGridMath.GridDistance(hex.x, hex.y, cx, cy);

        // Keeps hexes at distances 0 to 4 from the centre, nearest first, and takes the first that
        // allows placing. Null means that none does.
        return world.GetHexes()
            .Where(hex => Distance(hex) < WonderReach)
            .OrderBy(Distance)
            .FirstOrDefault(hex =>
                world.CanPlaceBuildingAt(hex.x, hex.y, requireOwnership: false, spaceCheck: false) == NoPlacingReason.NONE);
    }

    private static void OfferMissingCoins(int building)
    {
        // A cost of 500 with 320 coins in hand leaves 180 to offer. At zero or below, or for a
        // free building, the purchase was refused for some other reason, so no coins are offered.
        int shortfall = Buildings.GetBuilding(building).GetBuildCost() - state.ecoState.GetResource(ResourceType.COIN);
        if (shortfall > 0 && !world.IsBuildingFree(building))
        {
            ItemPurchasePopupController.Show(
                ResourceType.COIN, shortfall, "Insufficient coins", "You need more coins to buy this buildings", false,
                GemEventType.gems_for_coins, GemEventID.gems_for_coins, null);
        }
    }
}
