using System.Globalization;

namespace Vostrel.Game.Frame.Saving;

/// <summary>Everything kept on the device: one cache for each state's record, and a dictionary of small values.</summary>
/// <remarks>The dictionary also travels to the game server, as the account's flags.</remarks>
public sealed class LocalSave
{
    // Keys of the dictionary. Saves and accounts hold these texts, which is why some no longer match their names.
    public const string LEADERBOARD_INTRODUCED = "LEADERBOARD_INTRODUCED";
    public const string HAS_ACCEPTED_NOTIFICATION = "HAS_ACCEPTED_NOTIFICATION";
    public const string SESSION_COUNT = "SESSION_COUNT";
    public const string CREATION_DATE = "CREATION_DATE";
    public const string POST_RUN_PAGE = "POST_RUN_PAGE";
    public const string RUN_REMINDER = "RUN_REMINDER_KEY";
    public const string DAY_AD_COUNT = "ads_watched";
    public const string DAILY_AD_RESET_HOUR = "ads_watched_timestamp";
    public const string LAST_ERA_OFFER = "LAST_OFFER_KEY";
    public const string LAST_CHEST = "last-chest";
    public const string LAST_SUBSCRIPTION_OFFER = "LAST_SUBSCRIPTION_OFFER";
    public const string LAST_SUBSCRIPTION_OFFER_TIME = "LAST_SUBSCRIPTION_OFFER_TIME";
    public const string LAST_ERA_DATE = "LAST_PRESTIGE_DATE";
    public const string LAST_LEVEL_DATE = "LAST_LEVEL_DATE";
    public const string REPLAY_COUNT = "REPLAY_COUNT";
    public const string MAIN_PRO_OFFER_TAPPED = "PRO_TAB";
    public const string CAPTURE_FOREST = "CAPTURE_FOREST";
    public const string CAPTURE_RUIN = "CAPTURE_RUIN";
    public const string LAST_CASTLE_RAID = "LAST_CASTLE_RAID";
    public const string TUTORIAL_STEP_COUNT = "TUTORIAL_STEP_COUNT";
    public const string DAILY_BONUS_DAY = "DAILY_BONUS_DAY";
    public const string NEXT_DAILY_BONUS = "NEXT_DAILY_BONUS";
    public const string EMPIRE_TRACK = "EMPIRE_TRACK";
    public const string POPULATION_TRACK = "POPULATION_TRACK";
    public const string CURRENT_PIN = "CURRENT_PIN";
    public const string PINS = "PINS";
    public const string EXTRA_BUILDINGS = "EXTRA_BUILDINGS";
    public const string FREE_BUILDINGS = "FREE_BUILDINGS";
    public const string MARKET_NEW_OFFER = "MARKET_NEW_OFFER";
    public const string FIRST_VILLAGER_POPUP_COLLECTED = "FIRST_VILLAGER_POPUP_COLLECTED";
    public const string BLOG_NOTIFICATION = "BLOG_NOTIFICATION";
    public const string STARTER_PACK_INITIAL_OFFER = "STARTER_PACK_INITIAL_OFFER";
    public const string SURVEY_END_TIMER = "SURVEY_END_TIMER";
    public const string SURVEY_SHOWN = "SURVEY_SHOWN";
    public const string SURVEY_CLAIMED = "SURVEY_CLAIMED";
    public const string HEX_COOLDOWN = "HEX_COOLDOWN";
    public const string FIRST_RANDOM_REWARD = "FIRST_RANDOM_REWARD";
    public const string PREMIUM_VILLAGER_SHOWN = "PREMIUM_VILLAGER_SHOWN";
    public const string NEXT_PRO_SPECIALIST = "PRO_SPECIALIST";
    public const string NEXT_PRO_GEM = "PRO_GEM";
    public const string LAST_LOW_ON_GEM_OFFER = "LAST_LOW_ON_GEM_OFFER";
    public const string CASTLE_FEATURE_PRESENTED = "CASTLE_FEATURE_PRESENTED";
    public const string LUMBERJACK_DEAL_START_AT = "LUMBERJACK_DEAL_START_AT";
    public const string DIGGER_DEAL_START_AT = "DIGGER_DEAL_START_AT";
    public const string REQUEST_NOTIFICATION_AFTER_BUILDING = "REQUEST_NOTIFICATION_AFTER_BUILDING";
    public const string REQUEST_NOTIFICATION_AFTER_STONE_CIRCLE = "REQUEST_NOTIFICATION_AFTER_STONE_CIRCLE";
    public const string CHURN_PREVENTION_GIFT = "CHURN_PREVENTION_GIFT";
    public const string MAX_LEAGUE_ROTATION_TRACKED = "MAX_LEAGUE_ROTATION_TRACKED";
    public const string HAS_TRACKED_LEAGUE_BEFORE = "HAS_TRACKED_LEAGUE_BEFORE";
    public const string LAST_NEIGHBOUR_GIFT_AT = "LAST_NEIGHBOUR_GIFT_AT";
    public const string DISABLE_AUDIO = "DISABLE_AUDIO";
    public const string DISABLE_VIBRATION = "DISABLE_VIBRATION";
    public const string NEXT_TAX_COLLECTION_AT = "NEXT_TAX_COLLECTION_AT";
    public const string SUBSCRIPTION_LAST_COLLECT_TIME = "SUBSCRIPTION_LAST_COLLECT_TIME";

    /// <summary>Not a key: the file of hex meshes in the data folder.</summary>
    public const string HEX_MESH_CACHE = "/hex_cache.dat";

    /// <summary>Literally this text: every account on a device shares one set of caches.</summary>
    private const string DEFAULT_PREFIX = "userId";

    private const char LIST_SEPARATOR = ';';

    private static LocalSave? _save;

    private readonly Serializer<List<PlayerHexModel>> empireCache;
    private readonly Serializer<List<ForeignHexModel>> foreignCache;
    private readonly Serializer<List<int>> tutorialCache;
    private readonly Serializer<AccountModel> accountCache;
    private readonly Serializer<PlayerModel> playerCache;
    private readonly Serializer<Economy> economyCache;
    private readonly Serializer<GemsHandler.Backup> gemCache;
    private readonly Serializer<List<AchievementModel>> achievementCache;
    private readonly Serializer<Dictionary<string, string?>> saveDictCache;
    private readonly Serializer<EconomyModel> ecoCache;
    private readonly Serializer<List<Payout>> unpaidCache;
    private readonly Serializer<LevelState.Backup> levelCache;
    private readonly Serializer<WorkOrderState.Backup> workOrdersCache;
    private readonly Serializer<VillagerState.Backup> villagerCache;
    private readonly Serializer<DailyBonusState.Backup> dailyBonusCache;
    private readonly Serializer<RandomRewardState.Model> randomRewardCache;
    private readonly Serializer<List<int>> unlockedBuildingCache;
    private readonly Serializer<CastleState.Backup> castleCache;
    private readonly Serializer<DefaultDictionary<string, int>> leaderboardCache;
    private readonly Serializer<List<RunSummaryModel>> runCache;
    private readonly Serializer<List<ExternalRunModel>> externalRunCache;
    private readonly RunBackup runBackup;
    private readonly Serializer<RunSummaryModel> runToSubmit;
    private readonly Serializer<CastleClaimHandler.Backup> castleClaimCache;
    private readonly Serializer<MarketState.Backup> marketCache;
    private readonly Serializer<DropState.Model> dropCache;
    private readonly Serializer<Dictionary<string, List<RunSummaryModel>>> keptRunCache;
    private readonly Serializer<List<KeptRuns>> keptRunsCache;
    private readonly Serializer<Dictionary<string, SessionResource>> keptSessionCache;
    private readonly Serializer<string> progressPlaceCache;
    private readonly Serializer<List<string>> placesAsideCache;
    private readonly Serializer<SessionResource> sessionCache;

    private readonly SaveStorage _storage;
    private readonly string _prefix;

    /// <summary>The preference entries that go when the save is cleared.</summary>
    private readonly List<string> _playerEntries;

    private Dictionary<string, string?> saveDict = [];

    /// <param name="debug">The options of a DEBUG build; null in a RELEASE build.</param>
    internal LocalSave(DebugModel? debug)
    {
        _storage = new SaveStorage(readOnly: debug is { UseSave: true, overwriteSave: false });
        _prefix = debug is null ? DEFAULT_PREFIX : (debug.UseSave ? debug.save : DEFAULT_PREFIX) + "internal - ";
        _playerEntries = [.. ReflectionUtility.GetConstants(typeof(LocalSave)).Select(constant => (string)constant.Value!)];

        empireCache = PlayerCache<List<PlayerHexModel>>("empire cache");
        foreignCache = PlayerCache<List<ForeignHexModel>>("foreign cache");
        tutorialCache = PlayerCache<List<int>>("tutorial flags cache");
        accountCache = PlayerCache<AccountModel>("new account cache");
        playerCache = PlayerCache<PlayerModel>("player cache");
        economyCache = PlayerCache<Economy>("economy cache");
        gemCache = PlayerCache<GemsHandler.Backup>("gem cache");
        achievementCache = PlayerCache<List<AchievementModel>>("achievement cache");
        saveDictCache = PlayerCache<Dictionary<string, string?>>("save dict cache");
        ecoCache = PlayerCache<EconomyModel>("multi resource economy");
        unpaidCache = PlayerCache<List<Payout>>("unpaid rewards cache");
        levelCache = PlayerCache<LevelState.Backup>("level cache");
        workOrdersCache = PlayerCache<WorkOrderState.Backup>("work orders cache");
        villagerCache = PlayerCache<VillagerState.Backup>("villager cache");
        dailyBonusCache = PlayerCache<DailyBonusState.Backup>("daily bonus cache");
        randomRewardCache = PlayerCache<RandomRewardState.Model>("random reward cache");
        unlockedBuildingCache = PlayerCache<List<int>>("unlocked building cache");
        castleCache = PlayerCache<CastleState.Backup>("castle flags cache");
        leaderboardCache = PlayerCache<DefaultDictionary<string, int>>("leaderboard cache");
        runCache = PlayerCache<List<RunSummaryModel>>("run cache");
        externalRunCache = PlayerCache<List<ExternalRunModel>>("external run cache");
        runBackup = new RunBackup(_prefix + "run backup cache", _storage);
        runToSubmit = PlayerCache<RunSummaryModel>("run to submit cache");
        castleClaimCache = PlayerCache<CastleClaimHandler.Backup>("castle to capture");

        // These belong to the device: they outlive a logout.
        marketCache = new(_prefix + "market cache", _storage);
        dropCache = new(_prefix + "drop cache", _storage);
        keptRunCache = new(_prefix + "kept run cache", _storage);
        keptRunsCache = new(_prefix + "unsent runs by server", _storage);
        keptSessionCache = new(debug is null ? "userIdrelease kept session cache" : "internal kept session cache", _storage);
        progressPlaceCache = new(_prefix + "progress server", _storage);
        placesAsideCache = new(_prefix + "servers of progress set aside", _storage);

        sessionCache = new(debug is null ? "userIdrelease session cache" : "internal session cache", _storage);
        _playerEntries.Add(sessionCache.saveKey);
    }

    /// <summary>Made on first use. In a DEBUG build that must wait for the opening console, which chooses the save.</summary>
    public static LocalSave save => _save ??= new LocalSave(Consts.DEBUG ? ChosenDebugOptions : null);

    /// <summary>A debug save that is played but never written back.</summary>
    public bool IsReadOnly => _storage.IsReadOnly;

    /// <summary>Goes up whenever a cache is written with new content.</summary>
    public int CacheRevision => _storage.Revision;

    /// <summary>Goes up whenever a value of the dictionary changes.</summary>
    public int DictionaryRevision { get; private set; }

    /// <summary>Holds the tracks of the history, which are too large for its cache.</summary>
    public string RunTrackFolder => DataFolder.FilePath(Path.Join("tracks", Uri.EscapeDataString(_prefix)));

    private static DebugModel ChosenDebugOptions =>
        DebugModel.model ?? throw new InvalidOperationException("The local save was used before the opening console had chosen it.");

    public static List<string> Load(string? text) => string.IsNullOrEmpty(text) ? [] : [.. text.Split(LIST_SEPARATOR)];

    public static string Save(IEnumerable<string> items) => string.Join(LIST_SEPARATOR, items);

    /// <summary>Items that are not whole numbers are dropped.</summary>
    public static List<int> LoadInt(string? text) => [.. Load(text).Select(ParseInt).OfType<int>()];

    public static string SaveInt(IEnumerable<int> items) => Save(items.Select(item => item.ToString(CultureInfo.InvariantCulture)));

    public List<PlayerHexModel>? GetEmpire() => empireCache.GetSingleCache();

    /// <summary>The empire cache, to be decoded beside the game; see <see cref="Serializer{T}.GetSingleCacheBeside"/>.</summary>
    public Func<(List<PlayerHexModel>? Record, string? Damage)> GetEmpireBeside() => empireCache.GetSingleCacheBeside();

    /// <summary>See <see cref="Serializer{T}.MatchPiecesBeside"/>.</summary>
    public Func<IList, IReadOnlySet<int>?, Action> MatchEmpirePiecesBeside() => empireCache.MatchPiecesBeside();

    /// <summary>Sets aside an empire cache that did not decode.</summary>
    public void SetAsideEmpire(string damage) => empireCache.SetAside(damage);
    /// <param name="mayHaveChanged">Which hexes may have changed since the empire was last cached; null for any.</param>
    public bool CacheEmpire(List<PlayerHexModel>? record, IReadOnlySet<int>? mayHaveChanged = null) => empireCache.Cache(record, mayHaveChanged);

    public List<ForeignHexModel>? GetForeigns() => foreignCache.GetSingleCache();
    public void CacheForeigns(List<ForeignHexModel>? record) => foreignCache.Cache(record);

    public List<int>? GetTutorialCache() => tutorialCache.GetSingleCache();
    public void CacheTutorialFlags(List<int>? record) => tutorialCache.Cache(record);

    public AccountModel? GetAccountCache() => accountCache.GetSingleCache();
    public void CacheAccount(AccountModel? record) => accountCache.Cache(record);

    public GemsHandler.Backup? GetGemsBackup() => gemCache.GetSingleCache();
    public void CacheGemsBackup(GemsHandler.Backup? record) => gemCache.Cache(record);

    public List<AchievementModel>? GetAchievements() => achievementCache.GetSingleCache();
    public void CacheAchievements(List<AchievementModel>? record) => achievementCache.Cache(record);

    public EconomyModel? GetNewEconomy() => ecoCache.GetSingleCache();
    public void CacheEconomy(EconomyModel? record) => ecoCache.Cache(record);

    public List<Payout>? GetUnpaid() => unpaidCache.GetSingleCache();
    public void CacheUnpaid(List<Payout>? record) => unpaidCache.Cache(record);

    public LevelState.Backup? GetLevel() => levelCache.GetSingleCache();
    public void CacheLevel(LevelState.Backup? record) => levelCache.Cache(record);

    public WorkOrderState.Backup? GetWorkOrders() => workOrdersCache.GetSingleCache();
    public void CacheWorkOrders(WorkOrderState.Backup? record) => workOrdersCache.Cache(record);

    public VillagerState.Backup? GetVillagers() => villagerCache.GetSingleCache();
    public void CacheVillagers(VillagerState.Backup? record) => villagerCache.Cache(record);

    public DailyBonusState.Backup? GetDailyBonus() => dailyBonusCache.GetSingleCache();
    public void CacheDailyBonus(DailyBonusState.Backup? record) => dailyBonusCache.Cache(record);

    public RandomRewardState.Model? GetRandomReward() => randomRewardCache.GetSingleCache();
    public void CacheRandomReward(RandomRewardState.Model? record) => randomRewardCache.Cache(record);

    public List<int>? GetUnlockedBuildingCache() => unlockedBuildingCache.GetSingleCache();
    public void CacheUnlockedBuilding(List<int>? record) => unlockedBuildingCache.Cache(record);

    public CastleState.Backup? GetCastles() => castleCache.GetSingleCache();
    public void CacheCastleFlags(CastleState.Backup? record) => castleCache.Cache(record);

    public DefaultDictionary<string, int>? GetLeaderboardCache() => leaderboardCache.GetSingleCache();
    public void CacheLeaderboard(DefaultDictionary<string, int>? record) => leaderboardCache.Cache(record);

    public List<RunSummaryModel>? GetRuns() => runCache.GetSingleCache();
    public void CacheRuns(List<RunSummaryModel>? record) => runCache.Cache(record);

    public List<ExternalRunModel>? GetExternalRuns() => externalRunCache.GetSingleCache();
    public void CacheExternalRuns(List<ExternalRunModel>? record) => externalRunCache.Cache(record);

    public RunInProgressModel? GetCurrentRun() => runBackup.Load();
    public void CacheCurrentRun(RunInProgressModel record) => runBackup.Save(record);
    public void ClearCurrentRun() => runBackup.Clear();

    public RunSummaryModel? GetRunToSubmit() => runToSubmit.GetSingleCache();
    public void CacheRunToSubmit(RunSummaryModel? record) => runToSubmit.Cache(record);
    public void ClearRunToSubmit() => runToSubmit.ClearCache();

    public CastleClaimHandler.Backup? GetCastleClaimBackup() => castleClaimCache.GetSingleCache();
    public void CacheCastleClaim(CastleClaimHandler.Backup? record) => castleClaimCache.Cache(record);

    public MarketState.Backup? GetMarketCache() => marketCache.GetSingleCache();
    public void CacheMarket(MarketState.Backup? record) => marketCache.Cache(record);

    public DropState.Model? GetDropCache() => dropCache.GetSingleCache();
    public void CacheDrop(DropState.Model? record) => dropCache.Cache(record);

    /// <summary>
    /// The runs, tracks and all, that an account had not got to its server when its session ended on this device, for a login
    /// that shows they are its own (<see cref="KeptRunOwner.Owns"/>). An earlier version kept them under a store and an account
    /// alone, which go back to a login whose answer names both.
    /// </summary>
    public List<RunSummaryModel> GetUnsentRuns(KeptRunOwner owner) =>
    [
        .. (keptRunsCache.GetSingleCache() ?? []).Where(entry => entry is not null && owner.Owns(entry)).SelectMany(entry => entry.runs ?? []),
        .. LegacyKeyOf(owner) is { } key ? keptRunCache.GetSingleCache()?.GetValueOrDefault(key) ?? [] : [],
    ];

    /// <summary>Adds runs to those kept for an owner; a run kept already is replaced.</summary>
    public void KeepUnsentRuns(KeptRunOwner owner, List<RunSummaryModel> runs)
    {
        if (runs.Count == 0)
        {
            return;
        }

        var kept = keptRunsCache.GetSingleCache() ?? [];
        kept.RemoveAll(entry => entry is null);
        var entry = kept.Find(entry => entry.server == owner.Server && entry.storeId == owner.StoreId
            && entry.accountId == owner.AccountId && (entry.email == owner.Email || Belonging.SameAddress(entry.email, owner.Email)));
        if (entry is null)
        {
            kept.Add(entry = new KeptRuns { server = owner.Server, storeId = owner.StoreId, accountId = owner.AccountId, email = owner.Email });
        }

        var added = runs.Select(run => run.startDate).ToHashSet();
        entry.runs = [.. (entry.runs ?? []).Where(run => run is not null && !added.Contains(run.startDate)), .. runs];
        keptRunsCache.Cache(kept);
    }

    /// <summary>
    /// Removes what <see cref="GetUnsentRuns"/> gave, once the history holds it. Entries that earlier versions kept under an id
    /// without its store or under an e-mail address (here, or in "unsent run cache"), and those of a store of another server,
    /// name nothing that a login can show is its own: they stay on the device as they are.
    /// </summary>
    public void ForgetUnsentRuns(KeptRunOwner owner)
    {
        var kept = keptRunsCache.GetSingleCache() ?? [];
        if (kept.RemoveAll(entry => entry is null || owner.Owns(entry)) > 0)
        {
            keptRunsCache.Cache(kept);
        }

        if (LegacyKeyOf(owner) is { } key && keptRunCache.GetSingleCache() is { } legacy && legacy.Remove(key))
        {
            keptRunCache.Cache(legacy);
        }
    }

    /// <summary>
    /// Where the progress on the device was made (<see cref="Belonging.PlaceOf(ServerSettings)"/>); null in a save of an earlier version, whose progress
    /// was made at the server configured then.
    /// </summary>
    public string? GetProgressPlace() => progressPlaceCache.GetSingleCache();
    public void CacheProgressPlace(string place) => progressPlaceCache.Cache(place);

    /// <summary>Whether anything of a server is kept aside on the device: its progress, or a session.</summary>
    public bool HasAside(string place) =>
        (placesAsideCache.GetSingleCache() ?? []).Contains(place) || (keptSessionCache.GetSingleCache() ?? []).ContainsKey(place);

    /// <summary>
    /// Moves the progress on the device, whole, aside for the server where it was made, and leaves the device as after a
    /// logout. The market and the drops are the device's and stay; the session is for the caller to keep aside.
    /// </summary>
    /// <remarks>A save that is played but never written keeps all of it in memory, but for the tracks, which stay where they are.</remarks>
    public void SetProgressAside(string place)
    {
        // What was kept for it before would come back mixed with this, such as the pages of a longer run.
        foreach (var key in ProgressEntries(key => _storage.Read(AsideKey(place, key))))
        {
            _storage.Delete(AsideKey(place, key));
        }

        foreach (var key in ProgressEntries(_storage.Read))
        {
            _storage.Write(AsideKey(place, key), _storage.Read(key));
        }

        var tracks = AsideTrackFolder(place);
        if (!IsReadOnly && Directory.Exists(RunTrackFolder))
        {
            if (Directory.Exists(tracks))
            {
                Directory.Delete(tracks, recursive: true);
            }

            Directory.Move(RunTrackFolder, tracks);
        }

        placesAsideCache.Cache([.. (placesAsideCache.GetSingleCache() ?? []).Where(kept => kept != place), place]);
        ClearCache();
    }

    /// <summary>Brings back what <see cref="SetProgressAside"/> kept for a server, in place of what is on the device.</summary>
    public void TakeProgressBack(string place)
    {
        var places = placesAsideCache.GetSingleCache() ?? [];
        if (!places.Remove(place))
        {
            return;
        }

        ClearCache();
        foreach (var key in ProgressEntries(key => _storage.Read(AsideKey(place, key))))
        {
            _storage.Write(key, _storage.Read(AsideKey(place, key)));
            _storage.Delete(AsideKey(place, key));
        }

        if (!IsReadOnly && Directory.Exists(AsideTrackFolder(place)))
        {
            Directory.Move(AsideTrackFolder(place), RunTrackFolder);
        }

        placesAsideCache.Cache(places);
    }

    /// <summary>Keeps a session aside, unsent, for when its server is configured again. One that names no server is dropped.</summary>
    public void KeepSessionAside(SessionResource session)
    {
        if (!string.IsNullOrEmpty(session.server))
        {
            var kept = keptSessionCache.GetSingleCache() ?? [];
            kept[Belonging.PlaceOf(session)] = session;
            keptSessionCache.Cache(kept);
        }
    }

    /// <summary>The session kept aside for a server, which is no longer kept once taken.</summary>
    public SessionResource? TakeKeptSession(ServerSettings server)
    {
        var kept = keptSessionCache.GetSingleCache() ?? [];
        if (!kept.Remove(Belonging.PlaceOf(server), out var session)
            && !kept.Remove(Belonging.PlaceOf(new SessionResource { server = server.SessionServer }), out session))
        {
            return null;
        }

        keptSessionCache.Cache(kept);
        return session;
    }

    public SessionResource? GetSessionCache() => sessionCache.GetSingleCache();
    public void CacheSession(SessionResource? record) => sessionCache.Cache(record);

    /// <summary>The old economy, which only earlier versions wrote. The current one is <see cref="GetNewEconomy"/>.</summary>
    public Economy? GetEconomy() => economyCache.GetSingleCache();
    public void ClearEconomy() => economyCache.ClearCache();

    /// <summary>The profile that only earlier versions wrote.</summary>
    public PlayerModel? GetPlayer()
    {
        var player = playerCache.GetSingleCache();
        player?.Validate(expectRuns: false, expectEmpire: false, expectFlags: true);
        return player;
    }

    public void ClearPlayer() => playerCache.ClearCache();

    public FileSerializer<HexMeshCacheFile> GetHexMeshSerializer() => new(HEX_MESH_CACHE);

    // A key without a value in the dictionary falls back on the preference entry of the same name.
    public string GetString(string key) => Lookup(key) ?? Preferences.GetString(key);

    public int GetInt(string key) => Lookup(key) is { } text ? ParseInt(text) ?? 0 : Preferences.GetInt(key);

    public float GetFloat(string key) => Lookup(key) is { } text ? ParseFloat(text) ?? 0 : Preferences.GetFloat(key);

    public void SetString(string key, string? value)
    {
        if (!saveDict.TryGetValue(key, out var old) || old != value)
        {
            saveDict[key] = value;
            DictionaryRevision++;
        }
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>True the first time that it is asked about a key, and never again.</summary>
    public bool IsFirstTime(string key)
    {
        if (GetInt(key) != 0)
        {
            return false;
        }

        SetInt(key, 1);
        return true;
    }

    public List<string> GetDictKey() => [.. saveDict.Keys];

    public void LoadSaveDict() => saveDict = saveDictCache.GetSingleCache() ?? [];

    public void SaveSaveDict() => saveDictCache.Cache(saveDict);

    /// <summary>Deletes the player's progress. The dictionary in memory is left to the player reset that follows.</summary>
    public void ClearCache()
    {
        _playerEntries.ForEach(_storage.DeleteWithPieces);
        runBackup.Clear();
        if (!IsReadOnly)
        {
            GetHexMeshSerializer().Clear();
            if (Directory.Exists(RunTrackFolder))
            {
                Directory.Delete(RunTrackFolder, recursive: true);
            }
        }
    }

    /// <summary>
    /// How an earlier version named an entry: by the store and the account that the login answer named, at whichever server
    /// was configured, which it did not record. Only the game reads the store of the server inside it, so that store's name
    /// is proof enough; another store's name is told to each of its players, so where the save holds an address for that
    /// account, the login must be at it.
    /// </summary>
    private string? LegacyKeyOf(KeptRunOwner owner)
    {
        if (owner.Server.Length == 0 || owner.StoreId.Length == 0 || owner.AccountId <= 0
            || (owner.Server == ServerSettings.INSIDE && owner.StoreId != ServerSettings.Current.InsideStore))
        {
            return null;
        }

        string key = $"store {owner.StoreId} account {owner.AccountId.ToString(CultureInfo.InvariantCulture)}";
        if (owner.Server == ServerSettings.INSIDE)
        {
            return key;
        }

        var runs = (keptRunsCache.GetSingleCache() ?? []).Where(entry => entry is not null)
            .Select(entry => (StoreId: (string?)entry.storeId, AccountId: entry.accountId, Email: (string?)entry.email));
        var sessions = (keptSessionCache.GetSingleCache() ?? []).Values.Where(session => session is not null)
            .Select(session => (StoreId: session.storeId, AccountId: session.accountId, Email: session.email));
        var held = runs.Concat(sessions)
            .Where(known => known.StoreId == owner.StoreId && known.AccountId == owner.AccountId && !string.IsNullOrWhiteSpace(known.Email))
            .Select(known => known.Email)
            .ToList();
        return held.Count == 0 || held.Exists(email => Belonging.SameAddress(email, owner.Email)) ? key : null;
    }

    /// <summary>
    /// The entries of the player's progress that the reader finds, the session's aside, with the pages of the run in progress
    /// and the pieces of a long list.
    /// </summary>
    private List<string> ProgressEntries(Func<string, string> read)
    {
        bool stored(string key) => read(key) != "";
        var runPages = Enumerable.InfiniteSequence(0, 1).Select(index => $"{_prefix}run backup cache {index}").TakeWhile(stored);
        var entries = _playerEntries.Where(key => key != sessionCache.saveKey).Append(_prefix + "run backup cache").Where(stored).Concat(runPages).ToList();
        return [.. entries, .. entries.SelectMany(key => SaveStorage.PiecesOf(key, read(key), read))];
    }

    private string AsideKey(string place, string key) => $"{_prefix}aside for {place}: {key}";

    private string AsideTrackFolder(string place) =>
        DataFolder.FilePath(Path.Join("tracks", Uri.EscapeDataString(_prefix) + " aside for " + Uri.EscapeDataString(place)));

    private static int? ParseInt(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;

    private static float? ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;

    private string? Lookup(string key) => saveDict.GetValueOrDefault(key) is { Length: > 0 } text ? text : null;

    private Serializer<T> PlayerCache<T>(string name)
        where T : class
    {
        _playerEntries.Add(_prefix + name);
        return new Serializer<T>(_prefix + name, _storage);
    }
}
