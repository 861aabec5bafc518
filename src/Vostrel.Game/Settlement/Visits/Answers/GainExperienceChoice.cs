/*
 * Launches an experience reward of the given count when chosen, and lets the villager leave, since
 * nothing is asked in return.
 */
namespace Vostrel.Game.Settlement.Visits.Answers;

/// <summary>An answer that earns experience.</summary>
public sealed class GainExperienceChoice(string text, int count) : VillagerChoice(text, count, Art.art.experience)
{
    private readonly int _count = count;

    public override bool Choose(StateManager state)
    {
        ResourceRewardPopupView.CreateExperienceReward(_count, XPGainType.villager, XPGainID.villager);
        return true;
    }
}
