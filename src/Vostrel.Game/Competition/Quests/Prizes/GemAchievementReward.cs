/*
 * Shows the amount as plain digits and pays it through the reward popup, booked as an achievement
 * under epic_quest.
 */
namespace Vostrel.Game.Competition.Quests.Prizes;

/// <summary>Pays gems.</summary>
public sealed class GemAchievementReward(int gemReward) : AchievementReward
{
    public override Sprite sprite => store.gemIcon;

    public override string text => $"{gemReward}";

    public override void GiveReward() =>
        ResourceRewardPopupView.CreateGemReward(gemReward, GemEventType.achievement, GemEventID.epic_quest);
}
