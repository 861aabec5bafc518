namespace Vostrel.Game.Competition.Banners;

/// <summary>A sigil for the player's banner, owned at once.</summary>
public sealed class BannerReward(string bannerId) : Reward
{
    public string bannerId { get; } = bannerId;

    /// <summary>The default sigil when the catalogue does not hold the id.</summary>
    public BannerSigil sigil => (BannerSigil)ArtDesign.design.banners.GetBannerCustomisation(BannerModel.SIGIL, bannerId, true)!;

    public override void Execute(StateManager state)
    {
        state.accountState.RegisterPremiumItem(bannerId);
        ResourceRewardPopupView.CreateSigilReward(bannerId);
    }

    public override IEnumerable<RewardItem> GetItems() =>
        [new() { description = sigil.name, sprite = sigil.sprite, color = Colors.colors.coinBackgroundColor, scale = 0.8f, tint = Palette.Timber }];

    public override Sprite GetIcon() => sigil.sprite;
}
