/*
 * Turns clicks on a generator's cards into calls on the world state for one hex. Both paid actions
 * go through Buy, which checks the gems before it acts, while collecting has no price. After an
 * action has gone ahead the callback runs, so that the owner can redraw its cards.
 */
namespace Vostrel.Game.Settlement.Inspectors.Production;

/// <summary>Does what the buttons on a generator's cards ask, and calls back when the queue has changed.</summary>
public sealed class GeneratorDelegate(HexModel hex, Action callback) : VostrelObject
{
    private static WorldState world => state.worldState;

    public int GetAccelerateCost() => world.AccelerateGeneratorCost(hex.x, hex.y);

    public int GetSlotCost() => world.PurchaseGeneratorSlotCost(hex.x, hex.y);

    public void HandleAccelerateClick() =>
        Buy(GetAccelerateCost(), "rush_production", "You need more gems to accelerate production", world.AccelerateGenerator);

    public void HandlePurchaseSlotClick() =>
        Buy(GetSlotCost(), "purchase_slot", "You need more gems to buy a new production slot", world.PurchaseGeneratorSlot);

    public void HandleCollectClick()
    {
        world.CollectGeneratorFirst(hex.x, hex.y);
        callback();
    }

    /// <summary>
    /// When the gems fall short, the purchase, the bump and the callback are all left out, so the
    /// cards stay as they are.
    /// </summary>
    private void Buy(int price, string source, string shortfallMessage, Action<int, int> purchase)
    {
        if (state.gemState.AffordsOrOffersShop(price, source, shortfallMessage))
        {
            purchase(hex.x, hex.y);
            Map.map.Bump(hex.x, hex.y);
            callback();
        }
    }
}
