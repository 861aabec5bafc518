/*
 * Moves a foreign object through its states until a chest opens and the hex is empty. A clearing
 * begins in Start, which sets excavateAt, becomes ready in Update or Rush, and ends in Complete.
 * Collect reaches the same end for objects marked readyToCollect. The progress lives in the
 * ForeignHexModel, not here.
 */
namespace Vostrel.Game.World.ForeignObjects;

/// <summary>Takes foreign objects off the map: forests and rocks by clearing them, the rest by opening them.</summary>
internal sealed class Excavations(WorldModel world) : VostrelObject
{
    /// <summary>How many seconds in the past a rushed clearing ends.</summary>
    private const int RUSH_BACKDATE = 5;

    /// <summary>
    /// Kept between calls so that successive updates share one walk, and given the getter instead
    /// of a fixed list.
    /// </summary>
    private readonly ListLoopEnumerable<HexModel> _hexEnumerator = new(world.GetHexesList);

    /// <summary>Looks at the next few hexes for clearings that have ended.</summary>
    public void Update()
    {
        foreach (var hex in _hexEnumerator.Iterate())
        {
            // Without IsExcavating, the 0 of an untouched object would count as a time long past.
            // The comparison is strict: a clearing that ends at second 1000 is ready at 1001.
            if (hex.foreignHex is { readyToExcavate: false } foreign && foreign.IsExcavating() && foreign.excavateAt < seconds)
            {
                foreign.readyToExcavate = true;
                world.ResetHex(hex.x, hex.y);
            }
        }
    }

    public bool CanStart(int x, int y) =>
        Excavatable(x, y) is { } foreign
        && !foreign.IsExcavating()
        && world.GetPlayerHex(WorldState.CURRENT_PLAYER_ID, x, y) != null
        && state.ecoState.GetResource(foreign.info.excavateTool) != 0;

    public bool Start(int x, int y)
    {
        if (!CanStart(x, y) || Excavatable(x, y) is not { } foreign)
        {
            return false;
        }

        state.ecoState.AddResource(foreign.info.excavateTool, -1, CoinEventType.excavation, CoinEventID.excavation);
        foreign.excavateAt = seconds + foreign.info.excavationDuration;
        return true;
    }

    public int RushCost(int x, int y) =>
        !uiManager.isInTutorial && BeingCleared(x, y) is { } foreign
            ? TimerUtility.AccelerateExcavationCost(foreign.excavateAt - seconds, foreign.info.excavationDuration)
            : 0;

    public bool Rush(int x, int y)
    {
        int cost = RushCost(x, y);
        // The clearing is tested first, so the shop does not open for a hex where none runs.
        if (BeingCleared(x, y) is not { } foreign
            || !state.gemState.AffordsOrOffersShop(cost, "rush_clearance", "You need more gems to rush the clearing of this hex"))
        {
            return false;
        }

        state.gemState.ReduceGemCount(cost, GemEventType.rush, GemEventID.rush_clearance);
        // At second 1000 this gives 995, a time already past but not 0, which would mean that no
        // clearing runs.
        foreign.excavateAt = seconds - RUSH_BACKDATE;
        foreign.readyToExcavate = true;
        return true;
    }

    public bool Complete(int x, int y) => OpenIf(x, y, foreign => foreign.readyToExcavate);

    public bool Collect(int x, int y) => OpenIf(x, y, foreign => foreign.readyToCollect);

    /// <summary>
    /// Shared end of both ways. The object is detached before ResetHex, so that call meets the hex
    /// without it.
    /// </summary>
    private bool OpenIf(int x, int y, Predicate<ForeignHexModel> isReady)
    {
        if (world.GetHex(x, y) is not { foreignHex: { } foreign } hex || !isReady(foreign))
        {
            return false;
        }

        ChestOpeningPopupController.Show(foreign.info.chest, null);
        hex.foreignHex = null;
        world.ResetHex(x, y);
        return true;
    }

    private ForeignHexModel? Excavatable(int x, int y) =>
        world.GetHex(x, y)?.foreignHex is { info.excavatable: true } foreign ? foreign : null;

    private ForeignHexModel? BeingCleared(int x, int y) => Excavatable(x, y) is { } foreign && foreign.IsExcavating() ? foreign : null;
}
