/*
 * Builds two lookup tables and answers from them: the leagues by rank, and a sprite by metric.
 * Initialize fills both and must run before the other methods, which would otherwise meet null. A
 * single league can be looked up by category only for the league category, while a lookup by rank
 * alone brings a rank outside the table to its nearest end.
 */
namespace Vostrel.Game.Competition.Leagues;

/// <summary>The five leagues, and the pictures of what can be competed for.</summary>
public static class Leaderboards
{
    private static LeaderboardInfo[] leagues = null!;
    private static Dictionary<string, Sprite> metricToSprite = null!;

    public static void Initialize()
    {
        // A league's index must equal its rank, because GetLeague uses the clamped rank as an
        // index: 7 gives entry 4, and -1 gives entry 0.
        leagues =
        [
            new(0, "Bronze league", "", Chests.GetChest(Chests.BRONZE_LEAGUE)),
            new(1, "Silver league", "100% better loot in chest", Chests.GetChest(Chests.SILVER_LEAGUE)),
            new(2, "Gold league", "200% better loot in chest", Chests.GetChest(Chests.GOLD_LEAGUE)),
            new(3, "Platinum league", "300% better loot in chest", Chests.GetChest(Chests.PLATINUM_LEAGUE)),
            new(4, "Gem league", "400% better loot in chest", Chests.GetChest(Chests.GEM_LEAGUE)),
        ];
        metricToSprite = new()
        {
            [LeaderboardState.EXP_METRIC] = Art.art.experience,
            [LeaderboardState.COIN_METRIC] = Art.art.coinIcon,
        };
    }

    /// <summary>Lowest first. Every category has the same leagues.</summary>
    public static IReadOnlyList<LeaderboardInfo> GetLeagues(string category) => leagues;

    public static LeaderboardInfo? GetLeague(string category, int rank)
    {
        if (category == LeaderboardState.LEAGUE_ID)
        {
            return GetLeague(rank);
        }

        Log.Error("[Not implemented]");
        // LeaderboardSeasonModel.info passes this null on, so its readers must allow for a season
        // without a league.
        return null;
    }

    /// <summary>The league of that rank, or the nearest one.</summary>
    public static LeaderboardInfo GetLeague(int rank) => leagues[Math.Clamp(rank, 0, leagues.Length - 1)];

    public static Sprite GetMetricSprite(string metric) => metricToSprite.GetValueOrDefault(metric, Art.art.coinIcon);
}
