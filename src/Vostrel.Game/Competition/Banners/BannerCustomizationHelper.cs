namespace Vostrel.Game.Competition.Banners;

/// <summary>Steps through what one slot of the banner can hold, and buys or wears the choice.</summary>
public sealed class BannerCustomizationHelper : VostrelObject
{
    private readonly string _customisationType;
    private readonly List<BannerCustomisation> _customisations;

    /// <summary>Rewards are offered only once they have been earned.</summary>
    public BannerCustomizationHelper(string customisationType)
    {
        _customisationType = customisationType;
        _customisations = [.. ArtDesign.design.banners.GetCatalogue(customisationType).Where(item => item.gemCost >= 0 || Owns(item))];
    }

    public int position { get; private set; }

    public int Count => _customisations.Count;

    public BannerCustomisation currentCustomisation => _customisations[position];

    /// <summary>What the player's banner is drawn with, which is the default too where the server has left the slot empty.</summary>
    public BannerCustomisation playerCustomisation =>
        ArtDesign.design.banners.Worn<BannerCustomisation>(state.accountState.GetBanner(), _customisationType);

    public int playerPosition => Math.Max(0, _customisations.IndexOf(playerCustomisation));

    private GemEventType PurchaseType => _customisationType switch
    {
        BannerModel.SIGIL => GemEventType.banner_sigil,
        BannerModel.SHAPE => GemEventType.banner_shape,
        _ => GemEventType.banner_color,
    };

    public bool HasCustomisation() => Owns(currentCustomisation);

    public bool IsCustomisationEquipped(string id) => playerCustomisation.id == id;

    public void MoveLeft() => position = Math.Max(position - 1, 0);

    public void MoveRight() => position = Math.Min(position + 1, Count - 1);

    public void MoveToPlayerCurrent() => position = playerPosition;

    /// <summary>The player's banner as it would be with the current choice.</summary>
    public BannerModel Preview()
    {
        var shown = state.accountState.GetBanner().Clone();
        shown.Set(_customisationType, currentCustomisation.id);
        return shown;
    }

    /// <summary>Answers whether a purchase was tried. What is bought is worn at once.</summary>
    public bool HandleBuyCurrent()
    {
        if (HasCustomisation())
        {
            return false;
        }

        var item = currentCustomisation;
        int missing = item.gemCost - state.gemState.gemCount;
        if (missing > 0 && IAPManager.premiumProducts.ContainsKey(item.id))
        {
            SmallShopPopupController.ShowSmallShop(
                item.gemCost, "banner", $"You need {missing} more gems to buy this banner customisation.");
            return false;
        }

        if (IAPManager.BuyPremiumProduct(item.id, PurchaseType))
        {
            VibrationManager.Haptic(HapticType.Success);
            EquipCurrent();
        }

        return true;
    }

    public bool EquipCurrent()
    {
        if (!HasCustomisation())
        {
            return false;
        }

        state.accountState.SetBannerCustomisation(_customisationType, currentCustomisation.id);
        return true;
    }

    private bool Owns(BannerCustomisation item) => state.accountState.HasBannerCustomisation(_customisationType, item.id);
}
