/*
 * Sums up the player's possessions in a record that compares by value. Now adds unpaid payouts to
 * the balances, so a reward counts the same before and after it lands.
 */
namespace Vostrel.Playthroughs.WholeGame;

/// <summary>All that the player owns at one moment, with what is still flying towards its counter.</summary>
public sealed record Books(int Gems, long Experience, int Runs, int Hexes, int Visits, string Stock, string Buildings)
{
    public static Books Now()
    {
        var state = MainManager.stateManager;
        var owed = OwedGrant.Unpaid;
        var empire = state.worldState.GetEmpire();
        // Leaves out zero counts, so a resource never owned and one used up read alike.
        var stock =
            from type in Enum.GetValues<ResourceType>()
            let count = state.ecoState.GetResource(type) + owed.OfType<ResourcePayout>().Where(due => due.Resource == type).Sum(due => due.Count)
            where count != 0
            select $"{count} {type}";
        // Sorted by key, so that equal empires give equal text.
        var buildings =
            from hex in empire
            where hex.HasBuilding()
            orderby hex.key
            select $"{hex.building}.{hex.buildingModel?.level}";

        // Experience adds the requirements up to the current level to the progress within it, so a
        // level-up does not lower it.
        return new Books(
            state.gemState.gemCount + owed.OfType<GemPayout>().Sum(due => due.Count),
            Levels.levels.Take(state.levelState.GetLevel() + 1).Sum(level => (long)level.expRequirement)
                + state.levelState.GetExperience() + owed.OfType<ExperiencePayout>().Sum(due => due.Count),
            state.runHistoryState.GetRunCount(),
            empire.Count,
            empire.Sum(hex => hex.CP),
            string.Join(", ", stock),
            string.Join(" ", buildings));
    }
}
