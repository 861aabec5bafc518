/*
 * Writes the balancing data over the values that the building tables set in code. Apply first
 * replaces the per-level arrays of each building that has rows, then the recipe of each good, and
 * finally logs the buildings that have no rows. It edits the objects held by Buildings in place,
 * so the catalogue must already be filled. Whatever is derived from recipes, such as generator
 * descriptions, has to be worked out afterwards.
 */
namespace Vostrel.Game.Economics.Catalogue;

/// <summary>Applies the balancing rows to the building catalogue.</summary>
internal static class BuildingOverrides
{
    /// <summary>Stands in for an array that is missing when a building's rows name no level.</summary>
    private const int FallbackValue = 5;

    public static void Apply(Balancing balancing)
    {
        // Rows for an id outside the catalogue are dropped here without a log entry.
        foreach (var rows in balancing.buildings.GroupBy(row => row.id).Where(rows => Buildings.BuildingExists(rows.Key)))
        {
            ReplaceLevels(Buildings.GetBuilding(rows.Key), [.. rows]);
        }

        foreach (var row in balancing.resources)
        {
            ReplaceRecipe(row);
        }

        // These buildings keep the values from the code tables; the log entry is the only
        // consequence.
        foreach (var info in Buildings.GetBuildings().ExceptBy(balancing.buildings.Select(row => row.id), info => info.id))
        {
            Log.Error($"[Buildings] Building {info.name} in code, not in balancing");
        }
    }

    private static void ReplaceLevels(BuildingInfo info, BuildingBalancing[] rows)
    {
        // The highest level named sets the array length, and through buildDuration the building's
        // level count. Rows for levels 1 and 3 give three entries, the middle one left at zero.
        var levelCount = rows.Max(row => row.level);
        TableCheck.Report(levelCount <= 0, "[Buildings] Can't have 0 levels");
        info.exp = Renewed(info.exp, levelCount);
        info.cost = Renewed(info.cost, levelCount);
        info.buildDuration = Renewed(info.buildDuration, levelCount);

        foreach (var row in rows)
        {
            // Rows count levels from 1 and the arrays from 0, so level 3 goes to index 2. Level 0
            // or below lands on index 0, and of two rows for the same level the later one wins.
            var index = Math.Max(row.level, 1) - 1;
            info.exp[index] = row.exp;
            info.cost[index] = row.cost;
            info.buildDuration[index] = row.buildDuration;
        }
    }

    /// <summary>
    /// With a positive count the code values are thrown away and the array starts as zeros.
    /// Otherwise the current array is kept, or a single entry is made, so that the write to index 0
    /// in ReplaceLevels has somewhere to go.
    /// </summary>
    private static int[] Renewed(int[] current, int levelCount)
    {
        if (levelCount > 0)
        {
            return new int[levelCount];
        }

        return current.Length > 0 ? current : [FallbackValue];
    }

    private static void ReplaceRecipe(ResourceBalancing row)
    {
        var good = (ResourceType)row.id;
        // The output found is the catalogue's own object, so the changes below take effect there.
        // Only the first generator that makes the good is reached.
        if (Buildings.GetGenerator(good)?.GetOutputInfo(good) is not { } output)
        {
            Log.Error($"[Buildings] Building {row.name} in balancing, not in code");
            return;
        }

        // Zero means the row gives no duration, so the one from the code stays. A negative value
        // is written and then reported by the generator's Validate.
        if (row.prodDuration != 0)
        {
            output._productionDuration = row.prodDuration;
        }

        // Unlike the duration, the recipe is replaced even when the row lists no ingredients. The
        // output then counts as noInput, which changes the generator's description and, if it is
        // the first output, its starting slots. Ingredients of unknown types are left out.
        output.requirements = [.. row.GetIngredients().Where(ingredient => EconomyResources.Exists(ingredient.type))];
    }
}
