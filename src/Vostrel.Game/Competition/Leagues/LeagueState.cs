namespace Vostrel.Game.Competition.Leagues;

/// <summary>The league among the leaderboards: its seasons, its zones and its chest.</summary>
public sealed class LeagueState : State
{
    public const string LEAGUE_ID = LeaderboardState.LEAGUE_ID;

    // Shares of the table, from its top. The server draws the same lines, also in single precision.
    private const float PROMOTION_SHARE = 0.25f;
    private const float SAFE_SHARE = 0.9f;

    /// <summary>Seconds for which <see cref="GetEfficientPreviousSeason"/> repeats its answer.</summary>
    private const float CACHE_DURATION = 2;

    /// <summary>Seconds between requests for the next season once one has ended.</summary>
    private const float POLL_INTERVAL = 1;

    private LeaderboardSeasonModel? _season;
    private float _seasonCachedUntil;
    private float _nextSeasonPollAt;

    public override void Load(Action success, Action failure) => success();

    public override void Update()
    {
        if (GameTime.Now <= _nextSeasonPollAt)
        {
            return;
        }

        _nextSeasonPollAt = GameTime.Now + POLL_INTERVAL;
        if (GetPreviousSeason() is not null && GetCurrentSeason() is null)
        {
            StartRoutine(FetchEnumerator());
        }
    }

    public LeaderboardSeasonModel? GetCurrentSeason() =>
        state.leaderboardState.GetLeaderboards().Find(season => season is { category: LEAGUE_ID, OnGoing: true });

    /// <summary>The finished season that waits to be claimed.</summary>
    public LeaderboardSeasonModel? GetPreviousSeason() =>
        state.leaderboardState.GetLeaderboards().Find(season => season is { category: LEAGUE_ID, CanClaim: true });

    /// <summary><see cref="GetPreviousSeason"/> for callers that ask all the time.</summary>
    public LeaderboardSeasonModel? GetEfficientPreviousSeason()
    {
        if (GameTime.Now >= _seasonCachedUntil)
        {
            _season = GetPreviousSeason();
            _seasonCachedUntil = GameTime.Now + CACHE_DURATION;
        }

        return _season;
    }

    /// <summary>The zone of a place counted from 0. It is the same in every league.</summary>
    public LeaderboardState.Zone GetZone(int leagueRank, int rank, int seasonSize) =>
        rank < seasonSize * PROMOTION_SHARE ? LeaderboardState.Zone.PROMOTION
        : rank < seasonSize * SAFE_SHARE ? LeaderboardState.Zone.STAY
        : LeaderboardState.Zone.DEMOTION;

    /// <summary>The promotion zone wins the chest of the league that it played in.</summary>
    public ChestInfo? GetReward(int leagueRank, int rank, int seasonSize) =>
        GetZone(leagueRank, rank, seasonSize) == LeaderboardState.Zone.PROMOTION ? Leaderboards.GetLeague(leagueRank).chest : null;

    public IEnumerator Claim(Action<bool> onDone) => state.leaderboardState.ClaimEnumerator(LEAGUE_ID, onDone);

    public IEnumerator FetchEnumerator() => state.leaderboardState.FetchEnumerator();

    /// <summary>Reports the player's joining, and the outcome of each season, once.</summary>
    public void UpdateAnalytics()
    {
        if (!state.levelState.GetLevelInfo().LeagueUnlocked() || !HasArena() || GetCurrentSeason() is not { } current)
        {
            return;
        }

        if (LocalSave.save.IsFirstTime(LocalSave.HAS_TRACKED_LEAGUE_BEFORE))
        {
            Track("leagues_join", current);
        }

        if (GetPreviousSeason() is { } previous && LocalSave.save.GetInt(LocalSave.MAX_LEAGUE_ROTATION_TRACKED) < previous.rotation)
        {
            string outcome = current.rank == previous.rank ? "leagues_stayed"
                : current.rank < previous.rank ? "leagues_demotion"
                : "leagues_promotion";
            Track(outcome, previous);
            Preferences.SetInt(LocalSave.MAX_LEAGUE_ROTATION_TRACKED, previous.rotation);
        }
    }

    /// <summary>Reports an event together with the season's league and number.</summary>
    public static void Track(string eventName, LeaderboardSeasonModel season) => Analytics.Track(eventName, new()
    {
        ["division_name"] = season.info?.name ?? "",
        ["division"] = season.rank,
        ["rotation"] = season.rotation,
    });

    private static bool HasArena() => state.worldState.FindBuiltHex(hex => hex.Holds(Buildings.LEAGUE_BUILDING)) is not null;
}
