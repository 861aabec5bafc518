/*
 * Shows a BigInteger amount as formatted text but pays it through the reward popup as an Int32, so
 * the amount must fit that range.
 */
namespace Vostrel.Game.Competition.Quests.Prizes;

/// <summary>Pays coins.</summary>
public sealed class CoinAchievementReward(BigInteger coinReward) : AchievementReward
{
    public override Sprite sprite => Art.art.coinIcon;

    public override string text => coinReward.ToPrettyCoinString();

    public override void GiveReward() => ResourceRewardPopupView.CreateResourceReward(
        ResourceType.COIN, BigInteger.ToInt32(coinReward), CoinEventType.achievement, CoinEventID.achievement);
}
