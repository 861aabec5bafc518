/*
 * Holds the chests that are looked up by id. Initialize builds them from ChestTable and then lays
 * the balancing rows over them, so it has to run before GetChest or the dictionary is used. A
 * chest or row without its counterpart is logged and does not stop the loading.
 */
namespace Vostrel.Game.Settlement.Treasure;

/// <summary>The kinds of chest, by id. Built once at start-up.</summary>
public static class Chests
{
    /// <summary>
    /// Balancing rows are matched by these strings; if one no longer matches, its row is skipped
    /// and the chest keeps its built-in values.
    /// </summary>
    public const string TIMED_MAP = "timed_map";
    public const string STONE_CIRCLE = "stone_circle";
    public const string DAILY_BONUS = "daily_bonus";
    public const string ROCKY = "rocky_ground";
    public const string FOREST = "forest";
    public const string VILLAGE = "village";
    public const string RUIN = "ruin";
    public const string BANDIT = "bandit";
    public const string CASTLE = "castle";
    public const string BRONZE_LEAGUE = "bronze";
    public const string SILVER_LEAGUE = "silver";
    public const string GOLD_LEAGUE = "gold";
    public const string PLATINUM_LEAGUE = "platinum";
    public const string GEM_LEAGUE = "gem_league";

    public static OrderedDictionary<string, ChestInfo> chests = null!;

    public static void Initialize(Balancing balancing)
    {
        chests = new(ChestTable.Build(Art.art).Select(chest => KeyValuePair.Create(chest.id, chest)));
        foreach (var row in balancing.chests)
        {
            if (!chests.TryGetValue(row.id, out var chest))
            {
                Log.Error($"[Chests] Chest {row.name} in balancing, not in code");
                continue;
            }

            chest.name = row.name;
            // A roll below 1 becomes the default of 3, not the chest's built-in count.
            chest.SetRollCount(row.roll < 1 ? ChestInfo.DEFAULT_ROLL_COUNT : row.roll);
            chest.SetOptions(ChestTable.OptionsOf(row, balancing.chestQuantities));
        }

        foreach (var chest in chests.Values.ExceptBy(balancing.chests.Select(row => row.id), chest => chest.id))
        {
            Log.Error($"[Chests] Chest {chest.name} in code, not in balancing");
        }
    }

    /// <summary>An unknown id gives the timed chest.</summary>
    public static ChestInfo GetChest(string id) => chests.GetValueOrDefault(id) ?? chests[TIMED_MAP];
}
