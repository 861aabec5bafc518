/*
 * Writes captures, hex purchases and castle owners into the world, and resets a hex where the
 * change calls for it. A run is applied hex by hex through Capture. The castle methods alter the
 * castle that already stands on the hex, and do nothing where there is none.
 */
namespace Vostrel.Game.World.Empires;

/// <summary>Changes who holds what: hexes captured by a run or bought for gems, and the owners of castles.</summary>
internal sealed class Conquests(WorldState world) : VostrelObject
{
    public void PurchaseHex(int x, int y)
    {
        int price = GlobalStats.HEX_PURCHASE_COST;
        if (state.gemState.AffordsOrOffersShop(price, "gem_purchase", "You need more gems to purchase this hex"))
        {
            state.gemState.ReduceGemCount(price, GemEventType.hex_purchase, GemEventID.hex_purchase);
            world.AddCP(x, y, 1);
            world.ResetHex(x, y);
        }
    }

    /// <summary>
    /// Marks the run as applied but does not look at the mark, so it is for the caller not to apply
    /// a run twice.
    /// </summary>
    public void ApplyRunEffects(RunSummaryModel run)
    {
        run.IterateOverHexes(Capture);
        run.effectsApplied = true;
    }

    /// <summary>
    /// Without force, an unchanged owner ends the call, and a new banner or season alone is not
    /// copied either.
    /// </summary>
    public void ResetCastle(CastleModel castle, bool force)
    {
        if (world.GetHex(castle.x, castle.y)?.castle is not { } shown || (!force && SameOwner(shown.ownerName, castle.ownerName)))
        {
            return;
        }

        shown.ownerName = castle.ownerName;
        shown.banner = castle.banner;
        shown.season = castle.season;
        world.ResetHex(castle.x, castle.y);
    }

    public void SetCurrentAsCastleOwner(int x, int y)
    {
        var player = state.accountState.GetUsername();
        if (world.GetHex(x, y)?.castle is { } castle && !PlayerModel.IsSameUsername(castle.ownerName, player))
        {
            castle.ownerName = player ?? "";
            castle.lastCaptureDate = seconds;
            world.ResetHex(x, y);
        }
    }

    /// <summary>
    /// Null and empty both stand for no owner, so they match each other here.
    /// </summary>
    private static bool SameOwner(string? first, string? second) =>
        PlayerModel.IsSameUsername(first, second) || (string.IsNullOrEmpty(first) && string.IsNullOrEmpty(second));

    private void Capture(int x, int y)
    {
        world.AddCP(x, y, 1);
        if (world.GetHex(x, y)?.foreignHex is not { } foreign)
        {
            return;
        }

        if (foreign.info.collectable)
        {
            foreign.readyToCollect = true;
            if (foreign.info.hidden)
            {
                world.ResetHex(x, y);
            }
        }

        // Noted for a forest or a ruin whether or not it is collectable.
        if (foreign.id is Foreigns.FOREST or Foreigns.RUIN)
        {
            LocalSave.save.SetInt(foreign.id == Foreigns.FOREST ? LocalSave.CAPTURE_FOREST : LocalSave.CAPTURE_RUIN, 1);
        }
    }
}
