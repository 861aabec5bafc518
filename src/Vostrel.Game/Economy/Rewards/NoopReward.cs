/*
 * Serves where a Reward is required but nothing is given: no effect, no lines, no icon.
 */
namespace Vostrel.Game.Economics.Rewards;

/// <summary>Grants nothing.</summary>
public sealed class NoopReward : Reward
{
    public override void Execute(StateManager state)
    {
    }

    public override IEnumerable<RewardItem> GetItems() => [];

    public override Sprite? GetIcon() => null;
}
