namespace Vostrel.Game.Competition.CastleBattles;

/// <summary>The castles that the player fights for. The server decides the battles; this keeps up with it and claims what is due.</summary>
public sealed class CastleState : State, CastleClaimHandler.IDelegate
{
    public const int MAX_HOUR_COIN_INCOME_STORAGE_TIME = 5;

    /// <summary>Seconds between raids.</summary>
    public const int CASTLE_RAIDING_COOLDOWN = 6 * TimerUtility.HOUR;

    private const float SYNC_PERIOD = 15;
    private const float SYNC_DELAY = 2;

    /// <summary>Coins come every ten minutes, in tens.</summary>
    private const int COIN_STEPS_PER_HOUR = 6;
    private const int COIN_ROUNDING = 10;

    /// <summary>Seconds by which a collection is dated ahead until the server has dated it.</summary>
    private const int COLLECTION_LEAD = 10;

    /// <summary>Seconds from the opening of a prize until its claimant is told.</summary>
    private const float PRIZE_WAIT = 2;

    /// <summary>
    /// The most castles in the save, unless more battles are under way. Every save writes them anew on the game's thread, and
    /// years of won battles whose prizes wait would cost a large part of a second each time, while the first sync after a start
    /// brings back the whole list. So a longer list is saved as every battle under way and the newest prizes beside them: the
    /// news of that sync comes from comparing it with the saved battles, and one under way that the save left out would be told
    /// as won again, or its loss never. The list that the game takes holds at most a thousand under way.
    /// </summary>
    private const int MAX_SAVED_CASTLES = 500;

    private readonly ReactiveProperty<bool> _reactiveCastleBattleFinished = new();
    private readonly ReactiveProperty<int> _reactiveUniqueCastlesVisitedCount = new();
    private readonly CastleClaimHandler _claimCastleHandler;
    private List<CastleModel> _castles = [];
    private List<CastleModel> _saved = [];
    private LatestCastles _latest = new([]);
    private CastleNews _news = new([]);
    private bool _firstSync;
    private float _syncAtTime;

    public CastleState() => _claimCastleHandler = new CastleClaimHandler(this);

    public List<CastleModel> CurrentCastles => _castles;

    public int CurrentCastleCount => _castles.Count(castle => castle.season.IsOngoing);

    public int OwnedCastleCount => _castles.Count(castle => castle.IsHeldBy(Me));

    public int UniqueCastlesVisited => _reactiveUniqueCastlesVisitedCount.Value;

    public bool HasClaimableCastle => _reactiveCastleBattleFinished.Value;

    public CastleModel? ClaimableCastle => _castles.Find(IsClaimable);

    public bool HasWonCastle => _news.Find(_latest, won: true) is not null;

    public bool HasLostCastle => _news.Find(_latest, won: false) is not null;

    /// <summary>Reading it consumes the news.</summary>
    public CastleModel? WonCastle => _news.Take(_latest, won: true);

    /// <summary>Reading it consumes the news.</summary>
    public CastleModel? LostCastle => _news.Take(_latest, won: false);

    private static string? Me => state.accountState.GetUsername();

    public static LevelInfo? GetLevelInfo() => state.Initialized ? state.levelState.GetLevelInfo() : null;

    public override void Load(Action success, Action failure)
    {
        if (LocalSave.save.GetCastleClaimBackup() is { } queue)
        {
            _claimCastleHandler.Load(queue);
        }

        var backup = LocalSave.save.GetCastles();
        SetCastles(backup?.castles is { } saved && IsHonest(saved) ? saved : []);
        _news = new CastleNews(backup?.flags ?? []);
        _firstSync = true;
        RequestSync(null, null);
        UpdateUniqueCastleCount(success);
    }

    public override void Update()
    {
        if (GameTime.Now > _syncAtTime)
        {
            RequestSync(null, null);
            _claimCastleHandler.Iterate();
        }
    }

    public override void Save()
    {
        LocalSave.save.CacheCastleFlags(new Backup { castles = _saved, flags = _news.Flags });
        LocalSave.save.CacheCastleClaim(_claimCastleHandler.Dump());
    }

    public override IEnumerator CatchUp() => FinalUpload.While(() => _claimCastleHandler.HasClaims, _claimCastleHandler.Iterate);

    public override void Dispose()
    {
        _reactiveCastleBattleFinished.Dispose();
        _reactiveUniqueCastlesVisitedCount.Dispose();
    }

    public void RequestSync(Action? success, Action? failure)
    {
        _syncAtTime = GameTime.Now + SYNC_PERIOD;
        if (!state.IsLoggedIn())
        {
            SetCastles([]);
            _reactiveCastleBattleFinished.Value = false;
            _reactiveUniqueCastlesVisitedCount.Value = 0;
            failure?.Invoke();
            return;
        }

        SeasonResource.FindCastlesForPlayer(
            Context.ctx,
            castles =>
            {
                TakeCastles(castles);
                success?.Invoke();
            },
            error =>
            {
                Log.Error($"[CastleSyncer] Failure to fetch player castles. err={error}");
                failure?.Invoke();
            });
    }

    public void RequestSyncAfterDelay() => _syncAtTime = GameTime.Now + SYNC_DELAY;

    /// <summary>Deploys the player's warrior at a castle that a run has passed.</summary>
    public void ClaimCastle(int x, int y)
    {
        _claimCastleHandler.ClaimCastle(x, y);
        state.MarkChanged();
    }

    public void OnClaimCastle(CastleModel castle)
    {
        if (PlayerModel.IsSameUsername(castle.ownerName, Me))
        {
            state.worldState.SetCurrentAsCastleOwner(castle.x, castle.y);
        }

        UpdateUniqueCastleCount(null);
    }

    public CastleFlags? GetFlags(int x, int y) => _news.GetFlags(x, y);

    /// <summary>Zero or less once the warriors have rested.</summary>
    public int TimeUnderCooldown() => LocalSave.save.GetInt(LocalSave.LAST_CASTLE_RAID) + CASTLE_RAIDING_COOLDOWN - seconds;

    public bool RaidingUnderCooldown() => TimeUnderCooldown() > 0;

    public void ResetRaidingCooldown() => LocalSave.save.SetInt(LocalSave.LAST_CASTLE_RAID, 0);

    /// <summary>What the castle holds for the player. Only its owner has coins, and they grow only while the battle lasts.</summary>
    /// <remarks>They lapse with the cooldown: a battle stays listed for its prize, while the castle may have a new owner.</remarks>
    public int GetCastleCoins(int x, int y)
    {
        if (_latest.At(x, y) is not { season: { HasBattle: true } season } castle
            || !PlayerModel.IsSameUsername(castle.ownerName, Me)
            || GetLevelInfo() is not { } level)
        {
            return 0;
        }

        long elapsed = Math.Min(seconds, season.endDate) - season.lastCollectedCoinAt;
        long stored = Math.Clamp(elapsed, 0, MAX_HOUR_COIN_INCOME_STORAGE_TIME * TimerUtility.HOUR);
        long steps = stored * COIN_STEPS_PER_HOUR / TimerUtility.HOUR;
        int coins = (int)((float)steps / COIN_STEPS_PER_HOUR * level.CastleCoinPerHour());
        return coins / COIN_ROUNDING * COIN_ROUNDING;
    }

    /// <summary>Answers whether there were coins to ask the server for.</summary>
    public bool ClaimCumulatedCoins(int x, int y)
    {
        int coins = GetCastleCoins(x, y);
        if (coins <= 0)
        {
            return false;
        }

        _latest.At(x, y)!.season.lastCollectedCoinAt = seconds + COLLECTION_LEAD;
        SeasonResource.ClaimCoin(Context.ctx, x, y, HandleGranted, null);
        return true;

        void HandleGranted()
        {
            ResourceRewardPopupView.CreateResourceReward(ResourceType.COIN, coins, CoinEventType.castle_reward, CoinEventID.castle_income);
            RequestSync(null, null);
        }
    }

    /// <summary>A battle for this castle whose prize waits for the player; it need not be the latest.</summary>
    public CastleModel? ClaimableCastleAt(int x, int y) => _castles.Find(castle => castle.x == x && castle.y == y && IsClaimable(castle));

    /// <summary>Claims the chest of a won battle. <paramref name="onDone"/> runs only if the server grants it.</summary>
    public void ClaimCastleReward(CastleModel? castle, Action? onDone)
    {
        if (castle is null || !IsClaimable(castle))
        {
            return;
        }

        // The castle may be the caller's own copy of a battle that is listed here too.
        castle.season.prizeClaimed = true;
        _castles.Find(listed => listed.id == castle.id && listed.season.startDate == castle.season.startDate)?.season.prizeClaimed = true;
        _reactiveCastleBattleFinished.Value = ClaimableCastle is not null;

        Analytics.Track("Castle_Claim_Reward");
        SeasonResource.ClaimReward(
            Context.ctx, castle.x, castle.y, castle.season.startDate,
            () => OpenPrize(castle, onDone),
            _ => Log.Error("[WorldState] Failed to claim castle"));
    }

    /// <summary>Brings one castle on the map up to date.</summary>
    public void ResetCastle(int x, int y, bool force) => SeasonResource.Find(
        Context.ctx, x, y,
        season => state.worldState.ResetCastle(season.ToCastleModel(currentPlayerCompeting: false), force),
        _ => Log.Warning($"[WorldState] Failed to reset season at x={x} y={y}"));

    /// <summary>Brings the player's castles on the map up to date.</summary>
    public void ResetPlayerCastles(bool force) => SeasonResource.FindCastlesForPlayer(
        Context.ctx,
        castles => ShowOnMap(castles, force),
        _ => Log.Warning("[WorldState] Failed to reset season"));

    private static bool IsClaimable(CastleModel castle) => castle.season?.ClaimableByCurrent(Me) == true;

    private static void ShowOnMap(IEnumerable<CastleModel> castles, bool force)
    {
        foreach (var castle in castles.OrderByDescending(castle => castle.season.startDate).DistinctBy(castle => castle.id))
        {
            state.worldState.ResetCastle(castle, force);
        }
    }

    private void TakeCastles(List<CastleModel> castles)
    {
        var before = _castles;
        SetCastles(castles);
        ShowOnMap(_castles.Where(castle => castle.season.HasBattle), force: false);
        _reactiveCastleBattleFinished.Value = ClaimableCastle is not null;
        _news.UpdateFlags(before, _castles, Me, clearUnusedFlags: _firstSync);
        _firstSync = false;
    }

    private void SetCastles(List<CastleModel> castles)
    {
        _castles = castles;
        _latest = new LatestCastles(castles);
        _saved = castles.Count <= MAX_SAVED_CASTLES ? castles : KeptInSave(castles);
    }

    /// <summary>
    /// Whether the castles could have come from a list that the game takes. An older game kept whatever its server sent, so its
    /// save may hold a flood, which the next sync would replace only if the server mended its ways.
    /// </summary>
    private static bool IsHonest(List<CastleModel> castles)
    {
        var armies = castles.ConvertAll(castle => castle?.season?.attacks ?? []);
        return armies.Sum(battle => (long)battle.Count) <= SeasonResource.MAX_PLAYER_SEASON_OBJECTS
            && armies.TrueForAll(battle => battle.Count <= Resource.MAX_BATTLE_ARMIES
                && battle.TrueForAll(army => (army?.warriors?.Count ?? 0) <= SeasonResource.MAX_ARMY_SOLDIERS));
    }

    /// <summary>Every battle under way and the newest of the others, in the order of the list.</summary>
    private static List<CastleModel> KeptInSave(List<CastleModel> castles)
    {
        var underWay = castles.FindAll(castle => castle.season.IsUnderWay);
        var kept = castles
            .Where(castle => !castle.season.IsUnderWay)
            .OrderByDescending(castle => castle.season.startDate)
            .Take(Math.Max(MAX_SAVED_CASTLES - underWay.Count, 0))
            .Concat(underWay)
            .ToHashSet();
        return castles.FindAll(kept.Contains);
    }

    private void OpenPrize(CastleModel castle, Action? onDone)
    {
        ChestOpeningPopupController.Show(Chests.GetChest(Chests.CASTLE), null);

        // Or the castle would keep its medal on the map.
        ResetCastle(castle.x, castle.y, force: true);
        DoAfterDelay(PRIZE_WAIT, () => onDone?.Invoke());
    }

    private void UpdateUniqueCastleCount(Action? onDone)
    {
        if (!state.IsLoggedIn())
        {
            onDone?.Invoke();
            return;
        }

        AccountResource.BasicFetch(
            Context.ctx,
            account =>
            {
                _reactiveUniqueCastlesVisitedCount.Value = account.castlesVisited;
                onDone?.Invoke();
            },
            _ => onDone?.Invoke());
    }

    /// <summary>What there is to tell about a castle that the player has won or lost.</summary>
    public sealed class CastleFlags
    {
        public int x;
        public int y;
        public bool lostFlag;
        public bool wonFlag;

        /// <summary>The player held the castle at the last sync.</summary>
        public bool cacheOnGoing;
    }

    public sealed class Backup
    {
        public List<CastleModel>? castles;
        public Dictionary<int, CastleFlags>? flags;
    }
}
