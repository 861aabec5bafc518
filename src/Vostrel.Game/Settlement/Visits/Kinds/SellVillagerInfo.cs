/*
 * Offers to turn part of the player's stock into coins. Generate takes the dialogue, the resource
 * and the lot in that order after the visit's seed, and the trade carries the lot's count and
 * price. Weight makes these visits more frequent once the player reaches the surplus level.
 */
namespace Vostrel.Game.Settlement.Visits.Kinds;

/// <summary>Pays coins for whatever the player has most of.</summary>
public sealed class SellVillagerInfo : VillagerInfo
{
    private static readonly DialogueModel[] dialogues =
    [
        new("I have an exciting proposition. What do you think?", "That <b>does</b> sound exciting", "Not interested"),
        new("All that {0} is going to waste in our stores. Can't we just sell it?", "Go on then", "Mmmmmm no"),
        new("I am but a humble {0} merchant looking to increase my stores. Are you selling?", "I am, yes!", "I'm not, no"),
        new("My liege, I think I know someone who will take some {0} off our hands. What do you say?", "Take it, please!", "Hands off"),
        new("A wealthy friend of mine simply cannot get enough {0} if we're going to use it.", "Smart thinking", "I don't think so"),
        new("There's no sense in hoarding {0} if we're not going to use it.", "Good point", "I'm in charge"),
        new("You seem like a shrewd leader. Fancy making a bit of coin?", "Do I ever!", "Nice try"),
        new("We could always do with more coin, my liege. Shall we sell some {0} and bolster our coffers?", "Yes, good idea", "No"),
    ];

    /// <summary>
    /// Level 6 still gives 40 and level 7 gives 100. PickVillager measures this against the summed
    /// weights of all the kinds that can come, so it is a share and not a percentage.
    /// </summary>
    public override float Weight(StateManager state) =>
        state.levelState.GetLevel() < SURPLUS_LEVEL ? OCCASIONAL_WEIGHT : COMMON_WEIGHT;

    protected override Petition Generate()
    {
        var model = Rng.Pick(dialogues);
        var resource = state.ecoState.GetRandomOwnedResourceOrderedByOpulence();
        // With 30 in stock and a coin value of 5, a third is 10; a count of 9 then brings 9 * 5 /
        // 2 = 22 coins, rounded down.
        var (count, coins) = DrawLot(resource);
        var trade = TradeResourceChoice.CreateResource(model.positive, count, resource.type, coins, ResourceType.COIN);
        return model.Offering(trade, resource);
    }
}
