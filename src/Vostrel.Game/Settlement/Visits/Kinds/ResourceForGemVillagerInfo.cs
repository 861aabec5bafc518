/*
 * Generate picks a dialogue, then a resource, then the size of the lot. The lot follows the
 * current stock as well as the visit's seed, so the same visit can ask for another amount once the
 * stock changes.
 */
namespace Vostrel.Game.Settlement.Visits.Kinds;

/// <summary>Pays a gem for whatever the player has most of.</summary>
public sealed class ResourceForGemVillagerInfo : VillagerInfo
{
    private static readonly DialogueModel[] dialogues =
    [
        new("I'll trade you these gems for some of your {0}. Does that sound like a fair deal?", "I grudgingly accept", "Tempting, but no"),
        new("My community really needs {0}. Here, we've collected gems to exchange.", "Here you go", "I can't spare any"),
        new("My liege,are you interested in gems? I can part with these in exchange for {0}.", "Here you go", "I can't spare any"),
    ];

    protected override Petition Generate()
    {
        var model = Rng.Pick(dialogues);
        var resource = state.ecoState.GetRandomOwnedResourceOrderedByOpulence();
        // Only the count of the lot is used, since the pay stays at one gem however large the lot
        // is.
        var trade = TradeResourceChoice.CreateGem(model.positive, DrawLot(resource).count, resource.type, gems: 1);
        return model.Offering(trade, resource);
    }
}
