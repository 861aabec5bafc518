/*
 * Shows the amount as plain digits and pays it through the reward popup, booked under the advisor
 * type and id.
 */
namespace Vostrel.Game.Competition.Quests.Prizes;

/// <summary>Pays experience.</summary>
public sealed class ExperienceAchievementReward(int experienceReward) : AchievementReward
{
    public override Sprite sprite => Art.art.experience;

    public override string text => $"{experienceReward}";

    public override void GiveReward() =>
        ResourceRewardPopupView.CreateExperienceReward(experienceReward, XPGainType.advisor, XPGainID.advisor);
}
