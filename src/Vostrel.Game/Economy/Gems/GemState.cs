namespace Vostrel.Game.Economics.Gems;

/// <summary>The player's gems. The server owns the balance; changes wait in a saved ledger until it confirms them.</summary>
public sealed class GemState : State
{
    private const int MigrationBonus = 125;
    private const float SaveInterval = 1;
    private const float SyncInterval = 5;

    private readonly GemsHandler gemHandler = new(new GemFetcher());
    private readonly ReactiveProperty<int> gemReact = new();
    private float _lastSave;
    private float _lastSync;
    private bool _dirty;

    public int gemCount => gemHandler.GetGemCount();

    /// <summary>The balance, published once a frame.</summary>
    public Observable<int> gemObserver => gemReact;

    public override int Backlog => gemHandler.pendingGemEvents.Count;

    public override void Load(Action success, Action failure)
    {
        RestoreLedger();
        if (!StateManager.isMigration)
        {
            FinishLoading(success);
        }
        else if (state.IsLoggedIn())
        {
            GemsResource.GetAllGems(Context.ctx, total => Migrate(total, success), error =>
            {
                Log.Error($"[GemState] Failure to fetch all gems during migration. err={error}");
                failure();
            });
        }
        else
        {
            Migrate(GlobalStats.STARTING_GEM, success);
        }
    }

    public override void Update()
    {
        gemReact.Value = gemCount;
        if (_dirty || GameTime.Now > _lastSave + SaveInterval)
        {
            _lastSave = GameTime.Now;
            Save();
        }

        if (_dirty || GameTime.Now - _lastSync > SyncInterval)
        {
            _lastSync = GameTime.Now;
            Sync();
        }

        _dirty = false;
    }

    public override void Save() => LocalSave.save.CacheGemsBackup(gemHandler.Dump());

    public override IEnumerator CatchUp() => FinalUpload.While(() => Backlog > 0, Sync);

    public void Sync() => gemHandler.Iterate();

    public void IncreaseGemCount(int amount, GemEventType type, GemEventID reason, string? eventId = null)
    {
        Record(amount, GemsHandler.StringFromType(reason), eventId);
        Analytics.Track("Earn_Credits", Describe(amount, type, GemsHandler.StringFromType(reason)));
    }

    public void ReduceGemCount(int amount, GemEventType type, GemEventID reason) =>
        ReduceGemCount(amount, type, GemsHandler.StringFromType(reason));

    /// <summary>Spends, or does nothing when the balance falls short: callers check first and offer the shop.</summary>
    public void ReduceGemCount(int amount, GemEventType type, string reason)
    {
        if (gemCount < amount)
        {
            return;
        }

        if (IAPManager.purchaseMade)
        {
            Analytics.Track("Post_Purchase_Gem_Spend", new() { ["ContentType"] = type.ToString(), ["ContentValue"] = reason });
            IAPManager.purchaseMade = false;
        }

        audioManager.PlaySound(mainManager.audios.gemSpendClip);
        Record(-amount, reason);
        Analytics.Track("fb_mobile_spent_credits", Describe(amount, type, reason), amount);
    }

    /// <summary>
    /// The handler posts the change at once, so during play the ledger is written in the same frame, and the save of all states
    /// follows it there. Were it written a frame later, a kill in between would leave the server with gems that the save still
    /// owes, and the next start would count them twice: in the balance that the server reports, and as a grant to pay again.
    /// While the states load or are being replaced, nothing is written: the save may not be this ledger's to write over.
    /// </summary>
    private void Record(int amount, string reason, string? eventId = null)
    {
        gemHandler.CreateGemEvent(amount, reason, eventId);
        if (state.Initialized)
        {
            Save();
        }

        _dirty = true;
    }

    private void RestoreLedger()
    {
        gemHandler.Reset();
        if (LocalSave.save.GetGemsBackup() is { } backup)
        {
            gemHandler.Restore(backup);
        }
        else if (LocalSave.save.GetPlayer() is { } oldPlayer)
        {
            gemHandler.CreateGemEvent(oldPlayer.premium, GemEventID.initial);
        }
        else if (!state.IsLoggedIn())
        {
            gemHandler.CreateGemEvent(GlobalStats.STARTING_GEM, GemEventID.initial);
        }
    }

    private void Migrate(int oldGems, Action success)
    {
        gemHandler.CreateGemEvent(oldGems + MigrationBonus, GemEventID.initial);
        FinishLoading(success);
    }

    private void FinishLoading(Action success)
    {
        Sync();
        success();
    }

    private Dictionary<string, object?> Describe(int amount, GemEventType type, string reason) => new()
    {
        ["fb_content_type"] = type.ToString(),
        ["fb_content_id"] = reason,
        ["Value"] = amount,
        ["Gem_Balance"] = gemCount,
    };
}
