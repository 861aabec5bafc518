/*
 * Offers one gem as a gift, with a line picked at random.
 */
namespace Vostrel.Game.Settlement.Visits.Kinds;

/// <summary>Brings a gem.</summary>
public sealed class FreeGemVillagerInfo : VillagerInfo
{
    /// <summary>
    /// The accepting label comes first in each entry, whatever its wording: "Uh, what gem?" and
    /// "Don't waste diamonds" both take the gem.
    /// </summary>
    private static readonly DialogueModel[] dialogues =
    [
        new("Glorious leader, may I present to you this incredibly rare and unique gemstone.",
            "I'll put it with the rest", "This belongs in a museum"),
        new("My liege would you like to have a look at my favourite gem?",
            "Uh, what gem?", "Very nice. Here take it back"),
        new("Our miners found a block of gems just above bedrock. Can I use it to craft some fancy farming tools?",
            "Don't waste diamonds", "Ssssure"),
    ];

    protected override Petition Generate()
    {
        var model = Rng.Pick(dialogues);
        return model.Offering(new GainGemChoice(model.positive, 1));
    }
}
