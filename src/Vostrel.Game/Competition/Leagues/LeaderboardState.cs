namespace Vostrel.Game.Competition.Leagues;

/// <summary>The seasons that the server last sent, and the player's own running score in each category.</summary>
public sealed class LeaderboardState : State
{
    public const string LEAGUE_ID = "leagues";
    public const string EXP_METRIC = "exp";
    public const string COIN_METRIC = "coin";

    /// <summary>The least seconds between two submissions.</summary>
    private const float SUBMIT_INTERVAL = 8;

    private List<LeaderboardSeasonModel> _seasons = [];
    private FetchRoutine? _routine;
    private float _lastUpdateAt;
    private bool _dirty;

    /// <summary>The score under each category's name, and under its <see cref="SeasonKey"/> the end of the season it is for.</summary>
    private DefaultDictionary<string, int> _cacheLeaderboardStats = new();

    public enum Zone
    {
        PROMOTION,
        DEMOTION,
        STAY,
    }

    /// <summary>The running seasons to which the running scores belong.</summary>
    private IEnumerable<LeaderboardSeasonModel> ScoredSeasons =>
        _seasons.Where(season => season.OnGoing && season.endAt == _cacheLeaderboardStats.Get(SeasonKey(season)));

    public override void Load(Action success, Action failure)
    {
        _cacheLeaderboardStats = LocalSave.save.GetLeaderboardCache() ?? new();
        _cacheLeaderboardStats.Validate();
        StartRoutine(FetchThenFinish());

        IEnumerator FetchThenFinish()
        {
            yield return FetchEnumerator();
            success();
        }
    }

    public override void Update()
    {
        if (!_dirty || GameTime.Now < _lastUpdateAt + SUBMIT_INTERVAL)
        {
            return;
        }

        _dirty = false;
        _lastUpdateAt = GameTime.Now;
        StartRoutine(SubmitScores());
    }

    public override void Save() => LocalSave.save.CacheLeaderboard(_cacheLeaderboardStats);

    public override IEnumerator CatchUp() => SubmitScores();

    public override void Dispose()
    {
        _routine?.Dispose();
        _routine = null;
    }

    public void IncreaseScore(string metric, int increase)
    {
        _dirty = true;
        foreach (var season in ScoredSeasons.Where(season => season.metric == metric))
        {
            SetScore(season, int.CreateSaturating((long)GetScore(season) + increase));
        }
    }

    /// <summary>Every known season. The player's rows include what has not been submitted yet.</summary>
    public List<LeaderboardSeasonModel> GetLeaderboards()
    {
        if (!state.IsLoggedIn())
        {
            return [];
        }

        foreach (var season in ScoredSeasons)
        {
            if (season.CurrentPlayerRow is { } row)
            {
                row.score = Math.Max(row.score, GetScore(season));
            }
        }

        return _seasons;
    }

    /// <summary>Refreshes the seasons, or waits for the refresh that is under way. A failure keeps the old ones.</summary>
    public IEnumerator FetchEnumerator()
    {
        if (!state.IsLoggedIn())
        {
            yield break;
        }

        // On the shared host, so that the fetch is seen through even if the view that asked for it is closed.
        StartRoutine(_StartFetch());
        while (_routine is not null)
        {
            yield return null;
        }
    }

    /// <summary>Claims the category's finished season, then tells whether the server agreed.</summary>
    public IEnumerator ClaimEnumerator(string category, Action<bool>? onDone = null)
    {
        if (!state.IsLoggedIn())
        {
            onDone?.Invoke(false);
            yield break;
        }

        int? endAt = _seasons.Find(season => season.category == category && season.CanClaim)?.endAt;
        var claim = new ClaimRoutine(category);
        yield return claim.Execute();
        yield return FetchEnumerator();

        var stillOpen = _seasons.Find(season => season.category == category && season.endAt == endAt && season.CanClaim);
        if (claim.Success)
        {
            // The list is stale if that fetch failed, or had set out before the claim.
            stillOpen?.claimed = true;
        }

        // When the answer was lost on its way, the new list tells whether the claim went through.
        onDone?.Invoke(claim.Success || (claim.Unanswered && endAt is not null && stillOpen is null));
    }

    public IEnumerator SubmitScoreEnumerator(string category, int score)
    {
        if (state.IsLoggedIn())
        {
            yield return new SubmitScoreRoutine(category, score).Execute();
        }
    }

    private static string SeasonKey(LeaderboardSeasonModel season) => season.category + "/endAt";

    private int GetScore(LeaderboardSeasonModel season) => _cacheLeaderboardStats.Get(season.category);

    private void SetScore(LeaderboardSeasonModel season, int score) => _cacheLeaderboardStats.Set(season.category, score);

    /// <summary>Sends totals, not gains, so that each submission makes up for any that was lost.</summary>
    private IEnumerator SubmitScores()
    {
        foreach (var season in ScoredSeasons.Where(season => !season.Locked).ToList())
        {
            yield return SubmitScoreEnumerator(season.category, GetScore(season));
        }
    }

    private IEnumerator _StartFetch()
    {
        if (_routine is not null)
        {
            yield break;
        }

        var fetch = _routine = new FetchRoutine();
        yield return fetch.Execute();
        _routine = null;
        if (fetch.Dead)
        {
            yield break;
        }

        if (fetch.Success)
        {
            _seasons = fetch.Result!;
            AdoptScores();
        }

        state.leagueState.UpdateAnalytics();
    }

    /// <summary>A new season starts from nothing, and no running score stays below the server's.</summary>
    private void AdoptScores()
    {
        // By a clock that is behind the server's, the old season still runs beside the new one.
        var newest = _seasons.Where(season => season.OnGoing)
            .OrderByDescending(season => season.endAt)
            .DistinctBy(season => season.category);
        foreach (var season in newest)
        {
            int kept = _cacheLeaderboardStats.Get(SeasonKey(season)) == season.endAt ? GetScore(season) : 0;
            SetScore(season, Math.Max(kept, season.CurrentPlayerRow?.score ?? 0));
            _cacheLeaderboardStats.Set(SeasonKey(season), season.endAt);
        }
    }

    /// <summary>One request that a routine can wait for.</summary>
    private abstract class Routine<T>
    {
        public T? Result { get; private set; }

        public bool Done { get; private set; }

        public bool Dead { get; private set; }

        public bool Success { get; private set; }

        public bool Unanswered { get; private set; }

        public IEnumerator Execute()
        {
            RunRoutine(HandleEnd);
            while (!Done && !Dead)
            {
                yield return null;
            }
        }

        public void Dispose() => Dead = true;

        protected abstract void RunRoutine(Action<T?, APIError?> callback);

        private void HandleEnd(T? result, APIError? error)
        {
            if (error is not null)
            {
                Log.Error($"[LeaderboardState] {error}");
            }

            (Result, Done, Success, Unanswered) = (result, true, error is null, error?.status == 0);
        }
    }

    private sealed class FetchRoutine : Routine<List<LeaderboardSeasonModel>>
    {
        protected override void RunRoutine(Action<List<LeaderboardSeasonModel>?, APIError?> callback) =>
            LeaderboardResource.GetLeaderboards(Context.ctx, seasons => callback(seasons, null), error => callback(null, error));
    }

    private sealed class SubmitScoreRoutine(string category, int score) : Routine<bool>
    {
        protected override void RunRoutine(Action<bool, APIError?> callback) =>
            LeaderboardResource.SubmitScore(Context.ctx, category, score, () => callback(true, null), error => callback(false, error));
    }

    private sealed class ClaimRoutine(string category) : Routine<bool>
    {
        protected override void RunRoutine(Action<bool, APIError?> callback) =>
            LeaderboardResource.Claim(Context.ctx, category, () => callback(true, null), error => callback(false, error));
    }
}
