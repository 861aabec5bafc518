namespace Vostrel.Game.Shop.Offers;

/// <summary>A deal on one product, open until a time in seconds since 1970.</summary>
public sealed record OfferModel(string name, string iapId, int endAt, Sprite? icon, EraBackgroundArt backgroundArt)
{
    /// <summary>A name or an icon that is left out is taken from the product.</summary>
    public static OfferModel CreateIAPOffer(string id, string? name, int endAt, Sprite? icon, EraBackgroundArt backgroundArt)
    {
        var iap = IAPManager.IAPs.GetValueOrDefault(id);
        icon ??= iap?.reward is PackReward pack ? pack.GetIcon() : Art.art.boxOfGems;
        return new OfferModel(name ?? iap?.name ?? "Premium Pack", id, endAt, icon, backgroundArt);
    }
}
