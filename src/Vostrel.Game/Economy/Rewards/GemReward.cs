/*
 * Starts a gem badge rather than crediting directly, so the balance rises only when the badge's
 * grant is paid. Each Execute creates a new GemPayout and so pays again.
 */
namespace Vostrel.Game.Economics.Rewards;

/// <summary>Gems, credited when their badge lands.</summary>
public sealed class GemReward(int gems, GemEventType type, GemEventID id) : Reward
{
    public int gems { get; } = gems;

    public override void Execute(StateManager state) => ResourceRewardPopupView.CreateGemReward(gems, type, id);

    public override IEnumerable<RewardItem> GetItems()
    {
        yield return new RewardItem { description = $"+{gems}", sprite = Art.art.boxOfGems, color = Colors.colors.gemBackgroundColor };
    }

    public override Sprite GetIcon() => TemplateStore.store.gemIcon;
}
