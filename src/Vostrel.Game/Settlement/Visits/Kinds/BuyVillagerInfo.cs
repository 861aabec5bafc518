/*
 * Offers a lot of one resource for coins, with a line picked at random. DrawLot sets both the size
 * of the lot and its price.
 */
namespace Vostrel.Game.Settlement.Visits.Kinds;

/// <summary>Sells whatever the player has least of.</summary>
public sealed class BuyVillagerInfo : VillagerInfo
{
    private static readonly DialogueModel[] dialogues =
    [
        new("I have an exciting proposition. What do you think?", "That <b>does</b> sound exciting", "Not interested"),
        new("We could always do with more {0}, my liege. Shall we buy some and bolster our stores?", "Yes, good idea", "No"),
    ];

    public override float Weight(StateManager state) => state.levelState.GetLevel() < SURPLUS_LEVEL ? OCCASIONAL_WEIGHT : RARE_WEIGHT;

    protected override Petition Generate()
    {
        var model = Rng.Pick(dialogues);
        var resource = state.ecoState.GetRandomResourceOrderedByRarity();
        var (count, price) = DrawLot(resource);
        // The price in coins is what the player gives, and the count of the resource is what comes
        // back.
        var trade = TradeResourceChoice.CreateResource(model.positive, price, ResourceType.COIN, count, resource.type);
        return model.Offering(trade, resource);
    }
}
