namespace Vostrel.Game.Shop.Offers;

/// <summary>Sells one offer, until it is bought or runs out.</summary>
public sealed class OfferPackPopupController : PopupController<OfferPackPopupView>
{
    /// <summary>The mark belongs to the device, not to the account: it outlasts a logout.</summary>
    private const string SHOWN_KEY = "Offer_Show_";
    private const float CLOSE_DELAY = 0.2f;

    public static string? source;
    public static OfferModel? offer;

    private OfferModel _offer = null!;
    private PurchaseHelper _handler = null!;

    public static bool IsShown(OfferModel offer) => Preferences.GetInt(SHOWN_KEY + offer.iapId) == 1;

    public static void SetAsShown(OfferModel offer) => Preferences.SetInt(SHOWN_KEY + offer.iapId, 1);

    public override void OnFinishHide() => _handler.Dispose();

    protected override void Initialize()
    {
        _offer = offer!;
        _handler = new PurchaseHelper(HandleBought);
        view.Setup(_offer, IAPManager.IAPs[_offer.iapId]);
        view.closeButton.onClick += End;
        view.purchaseButton.onClick += () => _handler.HandleOptionClick(_offer.iapId);
        view.Node.EachFrame(CountDown);
        Analytics.Track("Promo_Offer_Source", new() { ["source"] = source, ["iap_id"] = _offer.iapId });
    }

    private void HandleBought(IAPModel iap)
    {
        // The popup lingers for a moment, and must not sell its offer a second time.
        view.purchaseButton.Disable();
        view.RunAfter(CLOSE_DELAY, End);
    }

    private void CountDown()
    {
        if (seconds < _offer.endAt)
            view.offerText.Show(_offer.endAt - seconds);
        else
            End();
    }
}
