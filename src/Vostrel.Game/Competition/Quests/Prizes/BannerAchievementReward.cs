namespace Vostrel.Game.Competition.Quests.Prizes;

/// <summary>Gives a sigil for the player's banner.</summary>
public sealed class BannerAchievementReward(string bannerId) : AchievementReward
{
    public override Sprite sprite => ((BannerSigil)ArtDesign.design.banners.GetBannerCustomisation("SIGIL", bannerId, true)!).sprite;

    public override string text => "";

    public override void GiveReward()
    {
        ResourceRewardPopupView.CreateSigilReward(bannerId);
        state.accountState.RegisterPremiumItem(bannerId);
    }
}
