/*
 * Offers a single gem for coins, with a line picked at random and a refusal that costs nothing.
 */
namespace Vostrel.Game.Settlement.Visits.Kinds;

/// <summary>Sells a gem for twice the coins that it would buy.</summary>
public sealed class CoinForGemVillagerInfo : VillagerInfo
{
    private static readonly DialogueModel[] dialogues =
    [
        new("Psst, hey my liege, I \"found\" these gems. Wanna buy them?", "Alright, quickly", "Guards!"),
        new("My liege, I heard you were interested in acquiring more gems. These are for sale...", "Sold!", "Must've been some other chieftain"),
        new("My liege, this gem is a family heirloom but we need money. Will you buy it?", "Shiny!", "Can't, sorry"),
    ];

    protected override Petition Generate()
    {
        var model = Rng.Pick(dialogues);
        // The price follows the player's level through its CoinPerGem: at 50 coins per gem, the
        // one gem costs 100.
        int price = 2 * state.levelState.GetLevelInfo().CoinPerGem();
        return model.Offering(TradeResourceChoice.CreateGem(model.positive, price, ResourceType.COIN, gems: 1));
    }
}
