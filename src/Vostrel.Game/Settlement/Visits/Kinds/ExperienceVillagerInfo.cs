/*
 * Asks for some of a resource that the player owns and gives experience in return. A random line
 * is filled with the resource's name, and TradeResourceChoice takes the goods only if the player
 * still has enough when answering.
 */
namespace Vostrel.Game.Settlement.Visits.Kinds;

/// <summary>Begs for whatever the player has most of, which earns experience.</summary>
public sealed class ExperienceVillagerInfo : VillagerInfo
{
    private static readonly DialogueModel[] dialogues =
    [
        new("{0} might be plentiful for you, but not for us out on the frontier. Will you share?", "Of course!", "Of course not!"),
        new("My liege, we're in a bit of a fix. Would you spare us some {0}", "Happy to help", "Wish I could help"),
        new("I hate to beg, my liege, but we really could do with some {0}. Do you need so much?", "I suppose not", "I'm afraid I do"),
        new("Word of your generosity has reached across the land. Will you donate us some {0}", "You heard right", "You heard wrong"),
        new("My liege, someone has stolen all of my {0}! What ever will I do?", "Here, let me help", "Gosh, that's unlucky"),
    ];

    public override float Weight(StateManager state) => OCCASIONAL_WEIGHT;

    protected override Petition Generate()
    {
        var model = Rng.Pick(dialogues);
        var resource = state.ecoState.GetRandomOwnedResourceOrderedByOpulence();
        // The second number of the lot is used as experience here, where BuyVillagerInfo uses it
        // as a price in coins.
        var (count, experience) = DrawLot(resource);
        return model.Offering(TradeResourceChoice.CreateExperience(model.positive, count, resource.type, experience), resource);
    }
}
