namespace Vostrel.Game.Frame.States;

/// <summary>Owns the game states: builds and loads them at every player reset, ticks them, and saves them together.</summary>
/// <remarks>Reach a state through this container on every use; a reset replaces them all.</remarks>
public sealed class StateManager : BaseManager
{
    /// <summary>Seconds that a logout waits for the server to name its store, where the session does not know it.</summary>
    private const float STORE_NAME_PATIENCE = 5f;

    /// <summary>
    /// Seconds that the account and its parts may be awaited from a server that answers its ping, once one of them has failed,
    /// before the loading screen says so.
    /// </summary>
    private const float ACCOUNT_TROUBLE_GRACE = 3f;

    /// <summary>
    /// Seconds that they may be awaited while nothing has failed: a large account on a slow line takes a while, and is not
    /// a fault.
    /// </summary>
    private const float ACCOUNT_SLOW_GRACE = 10f;

    public WorldState worldState = null!;
    public UIState uiState = null!;
    public UnlockedBuildingState unlockedBuildingState = null!;
    public EconomyState ecoState = null!;
    public WorkOrderState workOrderState = null!;
    public VillagerState villagerState = null!;
    public LevelState levelState = null!;
    public DailyBonusState dailyBonusState = null!;
    public TracksState trackState = null!;
    public PinState pinState = null!;
    public RandomRewardState randomRewardState = null!;
    public MarketState marketState = null!;
    public AlertState alertState = null!;
    public HexCooldownState hexCooldownState = null!;
    public WarriorState warriorState = null!;
    public AccountState accountState = null!;
    public RunHistoryState runHistoryState = null!;
    public RunState runState = null!;
    public GemState gemState = null!;
    public SubscriptionState subscriptionState = null!;
    public WonderState wonderState = null!;
    public CastleState castleState = null!;
    public AchievementState achievementState = null!;
    public ExternalRunState externalRunState = null!;
    public LeaderboardState leaderboardState = null!;
    public LeagueState leagueState = null!;
    public AdState adState = null!;
    public NeighbourState neighbourState = null!;
    public DropState dropState = null!;

    public AccountResourceSyncer accountSyncer = null!;

    /// <summary>When the player began to wait for the account and its parts, which have not all come yet.</summary>
    private float? _awaitedSince;

    private int _failedPasses;

    /// <summary>In the order in which they load, update, save and are disposed.</summary>
    public State[] states = [];

    private readonly AccountAccess _access;
    private readonly AutoSave _autoSave;
    private Routine? _reset;
    private Routine? _farewell;

    /// <summary>The rewards that were under way when the process last died.</summary>
    private OwedGrant? _arrears;
    private bool _initialized;

    public StateManager()
    {
        _access = new AccountAccess(this);
        _autoSave = new AutoSave(this);
    }

    public event Action? onResetPlayerStart;

    /// <summary>Every state has loaded. Raised just before <see cref="Initialized"/> turns true.</summary>
    public event Action? onResetPlayerComplete;

    public event Action? onSignup;
    public event Action? onDropSession;

    /// <summary>The player logged in again as the account whose progress is on this device.</summary>
    public event Action? onRelogin;

    /// <summary>A login was attempted since the app started.</summary>
    public static bool isLoginSession { get; private set; }

    /// <summary>The latest save also writes what is too slow to write during play.</summary>
    public static bool saveHeavy { get; private set; }

    /// <summary>The current reset converts a save of the old economy.</summary>
    public static bool isMigration { get; private set; }

    public bool Initialized => _initialized;

    public bool IsLoggedIn() => SessionResource.LoggedIn();

    public bool IsLinkedToEmail() => !string.IsNullOrEmpty(accountState?.account?.email);

    public override void Init(Action onInit)
    {
        accountSyncer = new AccountResourceSyncer();
        SessionRestore.Restore();
        UpdatePlayer(onInit);
    }

    /// <summary>Starts a player reset, which takes the place of one that is still under way.</summary>
    public void UpdatePlayer(Action? success)
    {
        // The reset replaces the shared routine host, so it cannot run on it.
        _reset?.Stop();
        _reset = mainManager.RunRoutine(_UpdatePlayer(success));
    }

    public override void Update()
    {
        // A state's update can start a reset, after which the others must rest too.
        for (var i = 0; i < states.Length && _initialized; i++)
        {
            states[i].Update();
        }

        if (_initialized)
        {
            accountSyncer.TrySend(this);
            Notifier.TryDefineNotifications(notificationManager, this);
            _arrears?.Pay();
        }
    }

    /// <summary>Runs after all else in the frame, so that no part of the save reaches the disk ahead of the rest.</summary>
    public void LateUpdate()
    {
        if (_initialized)
        {
            _autoSave.Update();
        }
    }

    public void Save(bool saveHeavy)
    {
        StateManager.saveHeavy = saveHeavy;
        if (!_initialized || LocalSave.save.IsReadOnly)
        {
            return;
        }

        foreach (var gameState in states)
        {
            gameState.Save();
        }

        LocalSave.save.CacheUnpaid(OwedGrant.Unpaid);
        LocalSave.save.SaveSaveDict();
        LocalSave.save.CacheSession(SessionResource.GetSession());
        _autoSave.Saved();
    }

    /// <summary>Asks for a save within a few seconds, after a change that wrote nothing to <see cref="LocalSave"/> itself.</summary>
    public void MarkChanged() => _autoSave.MarkChanged();

    public void CheckSignup(string? email, string username, Action<SignUpError> callback) =>
        AccountAccess.CheckSignup(email, username, callback);

    public void SignUp(string email, string password, string username, Action<SignUpError> callback) =>
        _access.SignUp(email, password, username, callback);

    public void LogIn(string email, string password, Action<LogInError> callback)
    {
        isLoginSession = true;
        _access.LogIn(email, password, callback);
    }

    /// <summary>Forgets the session and all local progress. The player goes on as a fresh guest.</summary>
    public void Logout()
    {
        OwedGrant.SettleAll();
        if (_initialized && IsLoggedIn())
        {
            // The latest progress exists only on this device until the server has it.
            Save(saveHeavy: false);
            Suspend();
            _reset = _farewell = mainManager.RunRoutine(UploadAndLeaveAccount());
        }
        else if (_farewell is not { IsDone: false })
        {
            LeaveAccount();
        }
    }

    /// <summary>
    /// Forgets a session that the server refused. Local progress stays, but for the runs that wait for that server, which go
    /// aside for the account as at a logout.
    /// </summary>
    public void DropSession()
    {
        if (_initialized)
        {
            runHistoryState.SetAsideUnsent();
        }
        else
        {
            RunHistoryState.SetAsideSaved(KeptRunOwner.Of(SessionResource.GetSession(), LocalSave.save.GetAccountCache()?.email));
        }

        SessionResource.Drop();
        LocalSave.save.CacheSession(SessionResource.GetSession());
        onDropSession?.Invoke();
    }

    internal void Suspend() => _initialized = false;

    /// <summary>A reset that has begun in the meantime wakes the states itself, once they are loaded.</summary>
    internal void Resume() => _initialized = _reset!.IsDone;

    internal void RaiseSignup() => onSignup?.Invoke();

    internal void RaiseRelogin() => onRelogin?.Invoke();

    /// <summary>Throws the local progress away and loads that of the current session.</summary>
    internal void StartOver(Action? success)
    {
        // Listeners of the reset may still write to the save, so it is cleared after them. Loading begins a frame later.
        UpdatePlayer(success);
        LocalSave.save.ClearCache();
        LocalSave.save.CacheSession(SessionResource.GetSession());
    }

    private IEnumerator UploadAndLeaveAccount()
    {
        yield return FinalUpload.Run(states);
        yield return SessionResource.LearnStore(mainManager, STORE_NAME_PATIENCE);
        runHistoryState.KeepUnsent();
        LeaveAccount();
    }

    private void LeaveAccount()
    {
        SessionResource.Logout();
        StartOver(null);
    }

    private IEnumerator _UpdatePlayer(Action? success)
    {
        // What is still owed belongs to the player who is leaving.
        if (OwedGrant.SettleAll())
        {
            Save(saveHeavy: false);
        }

        onResetPlayerStart?.Invoke();
        Context.Generate();
        _initialized = false;
        isMigration = false;
        accountSyncer.Dispose();
        accountSyncer = new AccountResourceSyncer();
        _awaitedSince = null;
        _failedPasses = 0;

        while (!_initialized)
        {
            yield return null;
            LocalSave.save.LoadSaveDict();
            if (SessionResource.LoggedIn())
            {
                _awaitedSince ??= GameTime.Now;
            }

            yield return accountSyncer.Fetch();
            if (!accountSyncer.success)
            {
                yield return RecoverFromFailedFetch();
                continue;
            }

            // A part of the account that fails is waited for as the account itself is, but for the session, which it
            // does not judge.
            yield return LoadStates(success);
            if (!_initialized)
            {
                yield return PauseBeforeFetch(Backoff.Pause(++_failedPasses, null));
            }
        }

        _awaitedSince = null;
    }

    /// <summary>
    /// The server answers its ping, yet the account or a part of it has failed and not come for a while: the player is told,
    /// since the loading screen would otherwise wait without a word.
    /// </summary>
    public bool accountUnavailable => _failedPasses > 0 && AwaitedFor(ACCOUNT_TROUBLE_GRACE);

    /// <summary>The account has long been on its way from a server that answers its ping, though nothing has failed.</summary>
    public bool accountSlow => _failedPasses == 0 && AwaitedFor(ACCOUNT_SLOW_GRACE);

    private bool AwaitedFor(float seconds) =>
        !_initialized
        && _awaitedSince is { } since
        && GameTime.Now - since >= seconds
        && ConnectivityTester.serverConnection.Value;

    private IEnumerator RecoverFromFailedFetch()
    {
        Log.Error("[StateManager] Failed to load account");
        if (accountSyncer.sessionRefused)
        {
            // Asking again would never help. The next pass loads the local save, and the player is asked to reconnect.
            DropSession();
            _awaitedSince = null;
            yield break;
        }

        yield return PauseBeforeFetch(Backoff.Pause(++_failedPasses, accountSyncer.failure?.RetryAfter));
    }

    /// <summary>Waits, but asks again at once when the server comes back after it stopped answering.</summary>
    private static IEnumerator PauseBeforeFetch(float seconds)
    {
        bool wasDown = !ConnectivityTester.serverConnection.Value;
        for (float end = GameTime.Now + seconds; GameTime.Now < end;)
        {
            yield return null;
            bool up = ConnectivityTester.serverConnection.Value;
            if (wasDown && up)
            {
                yield break;
            }

            wasDown |= !up;
        }
    }

    private IEnumerator LoadStates(Action? success)
    {
        AdoptServerFlags();
        DecideOnMigration();
        RebuildStates();

        foreach (var gameState in states)
        {
            var loader = new StateLoader(gameState);
            yield return loader.Execute();
            if (!loader.success)
            {
                Log.Error("[StateManager] Failed to load " + gameState.GetType().Name);
                yield break;
            }
        }

        _arrears = LocalSave.save.GetUnpaid() is [_, ..] unpaid ? OwedGrant.Owe([.. unpaid]) : null;
        onResetPlayerComplete?.Invoke();
        success?.Invoke();
        _initialized = true;
    }

    /// <summary>The server only fills gaps: a value set on this device wins.</summary>
    private void AdoptServerFlags()
    {
        foreach (var (key, value) in accountSyncer.data?.flags ?? [])
        {
            if (LocalSave.save.GetString(key) == "")
            {
                LocalSave.save.SetString(key, value);
            }
        }
    }

    /// <summary>A migration deletes its own evidence, so once decided it stands through the retries of this reset.</summary>
    private void DecideOnMigration()
    {
        var save = LocalSave.save;

        // An account without progress predates the current economy, unless it is simply new. That shows in this device's
        // save, or in a flag that only the current economy writes.
        var accountIsOld = accountSyncer.data is { experience: 0, level: 0 } account
            && !account.flags.ContainsKey(LocalSave.EXTRA_BUILDINGS)
            && save.GetNewEconomy() is null;
        if (!isMigration && (accountIsOld || save.GetEconomy() is not null))
        {
            isMigration = true;
            Log.Error("[StateManager] Migration from old to new economy");
            save.ClearEconomy();
            save.ClearPlayer();
        }
    }

    private void RebuildStates()
    {
        foreach (var gameState in states)
        {
            gameState.Dispose();
        }

        // The world comes first because the economy binds to it while it is constructed.
        worldState = new WorldState();
        uiState = new UIState();
        ecoState = new EconomyState();
        workOrderState = new WorkOrderState();
        villagerState = new VillagerState();
        levelState = new LevelState();
        dailyBonusState = new DailyBonusState();
        trackState = new TracksState();
        pinState = new PinState();
        randomRewardState = new RandomRewardState();
        unlockedBuildingState = new UnlockedBuildingState();
        marketState = new MarketState();
        alertState = new AlertState();
        hexCooldownState = new HexCooldownState();
        accountState = new AccountState();
        runHistoryState = new RunHistoryState();
        runState = new RunState();
        gemState = new GemState();
        subscriptionState = new SubscriptionState();
        wonderState = new WonderState();
        castleState = new CastleState();
        achievementState = new AchievementState();
        externalRunState = new ExternalRunState();
        warriorState = new WarriorState();
        leaderboardState = new LeaderboardState();
        leagueState = new LeagueState();
        adState = new AdState();
        neighbourState = new NeighbourState();
        dropState = new DropState();

        states =
        [
            worldState, uiState, unlockedBuildingState, ecoState, workOrderState, villagerState, levelState, dailyBonusState,
            trackState, pinState, randomRewardState, marketState, alertState, hexCooldownState, warriorState, accountState,
            runHistoryState, runState, gemState, subscriptionState, wonderState, castleState, achievementState,
            externalRunState, leaderboardState, leagueState, adState, neighbourState, dropState,
        ];
    }
}
