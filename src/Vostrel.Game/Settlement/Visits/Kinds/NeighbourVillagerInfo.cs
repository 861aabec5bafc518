/*
 * Sends the player to another empire, and may arrive only while the neighbour's gift can be
 * collected. Generate makes no random draws of its own, and only the accepting answer does
 * anything beyond what VillagerChoice itself does.
 */
namespace Vostrel.Game.Settlement.Visits.Kinds;

/// <summary>Invites the player to collect a gift in the neighbour's empire.</summary>
public sealed class NeighbourVillagerInfo : VillagerInfo
{
    public override bool CanExecute(StateManager state) => state.neighbourState.CanCollectGift();

    public override Sprite GetSprite() => Art.art.neighbourVillager;

    protected override Petition Generate() => new(
        $"Oh wise one. I bring salutations from your neighbor {state.neighbourState.GetFakeNeighbourName()}. Visit our palace for a gift.",
        new VillagerChoice("I can't right now, I'm busy washing my hair"),
        new NeighbourChoice());

    /// <summary>Leaves for the neighbour's empire.</summary>
    public sealed class NeighbourChoice() : VillagerChoice("I love gifts!", 0, Art.art.goldenEyeIcon)
    {
        /// <summary>
        /// Returning true makes VillagerState take the villager off the queue.
        /// </summary>
        public override bool Choose(StateManager state)
        {
            uiManager.SwitchToOtherEmpire(null);
            return true;
        }
    }
}
