/*
 * Runs the popup that sells a few gem packs. ShowSmallShop stores the request in static properties
 * before it shows the popup, because the view creates the controller without arguments. Initialize
 * then reads them, fills the view and sends its buy taps to a PurchaseHelper. OnFinishHide
 * disposes of that helper, which ends its subscription to the purchase events.
 */
namespace Vostrel.Game.Shop.Purchases;

/// <summary>Offers the cheapest gem packs to a player who lacks gems for something.</summary>
public sealed class SmallShopPopupController : PopupController<SmallShopPopupView>
{
    private const int PACK_COUNT = 3;

    private PurchaseHelper _handler = null!;

    public static int requiredGems { get; private set; }

    /// <summary>What the gems were wanted for, for analytics.</summary>
    public static string? source { get; private set; }

    public static string? message { get; private set; }

    public static void ShowSmallShop(int requiredGems, string source, string message)
    {
        SmallShopPopupController.requiredGems = requiredGems;
        SmallShopPopupController.source = source;
        SmallShopPopupController.message = message;
        uiManager.popup.ShowPopup(store.smallShopPopup);
    }

    public override void OnFinishHide()
    {
        _handler.Dispose();
        uiManager.foregroundPopup.HidePopup();
    }

    protected override void Initialize()
    {
        // Sorting comes before Take: costs of 5, 1, 10 and 2 give the packs at 1, 2 and 5, in the
        // order in which the view hands out its ribbons.
        var packs = IAPManager.IAPs.Values.Where(iap => iap is { isGemPurchase: true, isLive: true }).OrderBy(iap => iap.cost);
        view.Setup(message ?? "", packs.Take(PACK_COUNT));

        _handler = new PurchaseHelper();
        view.onBuyIAP += _handler.HandleOptionClick;
        view.onCloseClick += End;
        view.onGotoShopClick += GoToShop;
        Analytics.Track("Small_Shop", new() { ["source"] = source, ["required"] = requiredGems });
    }

    private static void GoToShop()
    {
        uiManager.foregroundPopup.HidePopup();
        uiManager.popup.HidePopup();
        state.uiState.ShowBuildMenu(showCoins: false);
    }
}
