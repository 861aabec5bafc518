/*
 * Marks an offer as shown, hands it to the popup controller through static fields, then opens the
 * popup and tracks the screen.
 */
namespace Vostrel.Game.Shop.Offers;

/// <summary>Opens the popup of an offer. The source says, for analytics, where the player came from.</summary>
public static class OfferPopupManager
{
    public static void ShowCurrentOffer(string source, Action? callback) => ShowOffer(source, OfferProvider.GetCurrentOffer(), callback);

    public static void ShowOffer(string source, OfferModel? offer, Action? callback)
    {
        // The callback is not invoked on this path, so a caller that waits for it must pass an
        // offer.
        if (offer is null)
        {
            Log.Error("[OfferPopupManager] Trying to show the current offer but there isn't any");
            return;
        }

        OfferPackPopupController.SetAsShown(offer);
        (OfferPackPopupController.source, OfferPackPopupController.offer) = (source, offer);
        MainManager.uiManager.popup.ShowPopup(TemplateStore.store.singleItemOfferPopup, (_, _) => callback?.Invoke());
        Analytics.TrackScreen("Offer_" + offer.iapId);
    }
}
