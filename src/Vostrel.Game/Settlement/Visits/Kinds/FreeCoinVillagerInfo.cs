/*
 * Offers a gift of coins with a line picked at random. The size follows AverageCoinValue but has a
 * floor, and refusing gives nothing.
 */
namespace Vostrel.Game.Settlement.Visits.Kinds;

/// <summary>Brings coins.</summary>
public sealed class FreeCoinVillagerInfo : VillagerInfo
{
    private const int SMALLEST_GIFT = 10;
    private const int GIFTS_PER_REQUEST = 6;

    private static readonly DialogueModel[] dialogues =
    [
        new("Oh my liege, you are a fair and just leader. Please accept this tribute to your greatness!", "Thank you!", "You can't buy my favor"),
        new("The nobility of the capital organised a small fundraiser on your behalf", "Tell them thank you!", "They're trying to buy influence"),
        new("You've won second prize in a beauty contest. Here, collect your prize.", "Oh, I'm blushing!", "Second?! Hang everyone involved"),
    ];

    protected override Petition Generate()
    {
        var model = Rng.Pick(dialogues);
        // An average of 120 brings 120 / 6 = 20 coins; an average of 30 would bring 5, so the gift
        // is raised to 10.
        int coins = Math.Max(AverageCoinValue / GIFTS_PER_REQUEST, SMALLEST_GIFT);
        return model.Offering(new GainResourceChoice(model.positive, ResourceType.COIN, coins));
    }
}
