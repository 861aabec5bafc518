/*
 * Wraps a BannerReward made from the banner id, which supplies the icon and carries out the gift
 * on the shared state.
 */
namespace Vostrel.Game.Competition.Quests.Prizes;

/// <summary>Gives a sigil for the player's banner.</summary>
public sealed class BannerAchievementReward(string bannerId) : AchievementReward
{
    private readonly BannerReward _reward = new(bannerId);

    public override Sprite sprite => _reward.GetIcon();

    public override string text => "";

    public override void GiveReward() => _reward.Execute(state);
}
