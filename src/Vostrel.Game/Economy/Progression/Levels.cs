/*
 * Holds the player levels and merges the balancing figures into them. Initialize builds the table,
 * numbers each level by its position and fills in missing icons. Override then replaces the coded
 * figures with those from balancing, and LevelFigures and LevelChecks run last because they need
 * the final values.
 */
namespace Vostrel.Game.Economics.Progression;

/// <summary>The table of player levels. Built once at start-up, after the resources and buildings that it unlocks.</summary>
public static class Levels
{
    /// <summary>How far a work order's value strays from its level's average, either way.</summary>
    private const float WorkOrderVariance = 0.2f;

    public static LevelInfo[] levels = [];

    /// <summary>
    /// The highest index, not the count; it is -1 until Initialize has run.
    /// </summary>
    public static int MAX_LEVEL => levels.Length - 1;

    public static void Initialize(Balancing balancing)
    {
        levels = LevelTable.Build(Art.art);
        foreach (var (index, level) in levels.Index())
        {
            level.level = index;
            level.technologyIcon ??= Art.art.defaultLevelIcon;
        }

        Override(balancing.levels);
        LevelFigures.Caching(levels);
        LevelChecks.Validate(levels);
    }

    internal static LevelWorkOrderGenerator CreateWorkOrderGenerator(int averageCoinValue) => new(averageCoinValue, WorkOrderVariance);

    private static void Override(LevelBalancing[] rows)
    {
        foreach (var row in rows)
        {
            // Rows count from 1 and the table from 0, so row 1 changes levels[0]. A row outside
            // the table is logged and skipped.
            if (levels.ElementAtOrDefault(row.level - 1) is not { } level)
            {
                Log.Error($"[Levels] Level {row.level} in balancing, not in code");
                continue;
            }

            level.technology = row.technology;
            level.expRequirement = row.expRequirement;
            level.coinPerGem = row.coinPerGem;
            level.expPerHex = row.expPerHex;
            level.workOrderGenerator = CreateWorkOrderGenerator(row.valuePerWorkOrder);
        }

        foreach (var shown in Enumerable.Range(1, levels.Length).Except(rows.Select(row => row.level)))
        {
            Log.Error($"[Levels] Level {shown} in code, not in balancing");
        }
    }
}
