/*
 * Combines rewards into one by passing each call on to its parts in the order given, while a
 * single icon is picked to stand for them all.
 */
namespace Vostrel.Game.Economics.Rewards;

/// <summary>Several rewards, granted and listed in order.</summary>
public sealed class PackReward(params Reward[] rewards) : Reward
{
    public override void Execute(StateManager state)
    {
        foreach (var reward in rewards)
        {
            reward.Execute(state);
        }
    }

    public override IEnumerable<RewardItem> GetItems() => rewards.SelectMany(reward => reward.GetItems());

    public override Sprite GetIcon()
    {
        if (rewards.OfType<BuildingReward>().FirstOrDefault() is { } building)
        {
            return building.GetIcon();
        }

        // Only the first resource is looked at: coins followed by wheat still show the box of
        // gems.
        return rewards.OfType<ResourceReward>().FirstOrDefault() is { type: not ResourceType.COIN } resource
            ? resource.GetIcon()
            : Art.art.boxOfGems;
    }
}
