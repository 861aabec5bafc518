namespace Vostrel.Game.Shop.Tabs;

/// <summary>Fills a tab with an offer.</summary>
public sealed class IAPOfferTabDelegate(OfferModel model) : IOfferTabDelegate
{
    /// <summary>The offer it was made with, kept after the offer ends.</summary>
    public OfferModel Offer => model;

    public Color GetBackgroundColor() => model.iapId is IAPManager.productIdStarter or IAPManager.productIdStarter_b
        ? Color.White
        : Color.Lerp(model.backgroundArt.gradient.bottomColor, model.backgroundArt.gradient.topColor, 0.5f);

    public Sprite? GetIcon() => model.icon;

    public string GetText() => "";

    public int GetEndAt() => model.endAt;

    public bool ShowNotification() => !OfferPackPopupController.IsShown(model);

    public void HandleClick() => OfferPopupManager.ShowOffer("tab", model, null);
}
