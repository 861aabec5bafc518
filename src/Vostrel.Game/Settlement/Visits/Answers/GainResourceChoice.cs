/*
 * Launches a reward of the given resource when chosen, with the same count that the button shows,
 * and lets the villager leave.
 */
namespace Vostrel.Game.Settlement.Visits.Answers;

/// <summary>Accepts a gift of goods or coins.</summary>
public sealed class GainResourceChoice(string text, ResourceType resource, int count) : VillagerChoice(text, count, IconOf(resource))
{
    private readonly int _count = count;

    public override bool Choose(StateManager state)
    {
        ResourceRewardPopupView.CreateResourceReward(resource, _count, CoinEventType.visitor, CoinEventID.visitor_gift);
        return true;
    }
}
