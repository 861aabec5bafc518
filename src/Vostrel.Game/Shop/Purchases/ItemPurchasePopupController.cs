namespace Vostrel.Game.Shop.Purchases;

/// <summary>Sells missing resources for gems.</summary>
public sealed class ItemPurchasePopupController : PopupController<ItemPurchasePopupView>
{
    private static Model? model;

    private Model _order = null!;

    /// <summary>The price of the items that were asked for last.</summary>
    public static int Cost => CostOf(model?.items ?? []);

    public static void Show(
        ResourceType type, int count, string title, string message, bool foreground,
        GemEventType eventType, GemEventID eventId, Action<bool>? onDone) =>
        Show([new ResourceAmount(type, count)], title, message, foreground, eventType, eventId, onDone);

    /// <summary>The callback hears whether the items were bought, and nothing when the player is sent to the small shop.</summary>
    public static void Show(
        IEnumerable<ResourceAmount> items, string title, string message, bool foreground,
        GemEventType eventType, GemEventID eventId, Action<bool>? onDone)
    {
        model = new Model([.. items], title, message, eventType, eventId, onDone);
        (foreground ? uiManager.foregroundPopup : uiManager.popup).ShowPopup(store.itemPurchasePopup);
    }

    /// <summary>Each kind of item costs at least one gem.</summary>
    public static int CostOf(IEnumerable<ResourceAmount> items) => items.Sum(item => Math.Max(1, WorthInGems(item)));

    protected override void Initialize()
    {
        _order = model!;
        view.Setup(_order.title, _order.message, _order.items, CostOf(_order.items));
        view.buyButton.onClick += Buy;
        view.ignoreButton.onClick += Ignore;
    }

    // One coin is worth far less than a gem, so coins are priced as a sum and not by the piece.
    private static int WorthInGems(ResourceAmount item) => item.type == ResourceType.COIN
        ? (int)Math.Ceiling((double)item.count / Math.Max(1, state.levelState.GetLevelInfo().CoinPerGem()))
        : EconomyResources.GetResource(item.type).gemCost * item.count;

    private void Buy()
    {
        int price = CostOf(_order.items);
        if (state.gemState.AffordsOrOffersShop(price, "purchase_item", "You need more gems to purchase the item"))
        {
            state.gemState.ReduceGemCount(price, _order.gemEventType, _order.gemEventId);
            foreach (var (type, count) in _order.items)
                state.ecoState.AddResource(type, count, CoinEventType.gem_for_coins, CoinEventID.gem_for_coins);
            _order.onDone?.Invoke(true);
        }

        End();
    }

    private void Ignore()
    {
        _order.onDone?.Invoke(false);
        End();
    }

    private sealed record Model(
        ResourceAmount[] items, string title, string message, GemEventType gemEventType, GemEventID gemEventId, Action<bool>? onDone);
}
