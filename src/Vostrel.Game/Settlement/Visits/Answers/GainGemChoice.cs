/*
 * Launches a gem reward of the given count when chosen; it has no price, so the choice cannot be
 * turned down.
 */
namespace Vostrel.Game.Settlement.Visits.Answers;

/// <summary>Accepts a gift of gems.</summary>
public sealed class GainGemChoice(string text, int count) : VillagerChoice(text, count, store.gemIcon)
{
    private readonly int _count = count;

    public override bool Choose(StateManager state)
    {
        ResourceRewardPopupView.CreateGemReward(_count, GemEventType.visitor, GemEventID.visitor_gift);
        return true;
    }
}
