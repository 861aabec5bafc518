/*
 * Offers a small gift of one resource, whose name is put into a line picked at random.
 */
namespace Vostrel.Game.Settlement.Visits.Kinds;

/// <summary>Brings a little of whatever the player has least of.</summary>
public sealed class FreeResourceVillagerInfo : VillagerInfo
{
    private const int LARGEST_GIFT = 3;

    private static readonly DialogueModel[] dialogues =
    [
        new("New techniques have create a surge of productivity. Here's some extra {0}", "Excellent", "You keep them"),
        new("A nearby chieftain asked me to deliver you these {0} in tribute. Will you accept?", "Yes, give my thanks", "Send them back"),
        new("We caught a thief pilfering {0} and changing our records!", "Return these to the stores", "We can't admit our error"),
    ];

    protected override Petition Generate()
    {
        var model = Rng.Pick(dialogues);
        var resource = state.ecoState.GetRandomResourceOrderedByRarity();
        // The upper bound passed is 4, one above LARGEST_GIFT, as suits a range that leaves out
        // its end. The resource is passed along to replace the "{0}" in the line.
        return model.Offering(new GainResourceChoice(model.positive, resource.type, Rng.Range(1, LARGEST_GIFT + 1)), resource);
    }
}
