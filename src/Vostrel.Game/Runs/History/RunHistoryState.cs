namespace Vostrel.Game.Runs.History;

/// <summary>Keeps the player's finished activities, and posts those that the server does not have yet.</summary>
public sealed class RunHistoryState : State
{
    /// <summary>Seconds between passes over the runs that wait.</summary>
    private const float SYNC_INTERVAL = 5;

    private const int POSTS_PER_PASS = 6;

    public readonly ReactiveProperty<int> runCount = new();

    private readonly HashSet<RunSummaryModel> _sendingRuns = [];
    private readonly RunTrackArchive _tracks = new();
    private List<RunSummaryModel> _runs = [];
    private float _nextSyncTime;
    private bool _hasUnsavedChanges;

    /// <summary>The account whose runs, kept aside at a logout, have come back into the history but are not saved in it yet.</summary>
    private (string StoreId, long AccountId)? _takenBack;

    /// <summary>The account that the runs of this history are posted to, and its store, as the server named them at the login.</summary>
    private static (string StoreId, long AccountId) Account
    {
        get
        {
            var session = SessionResource.GetSession();
            return (session.storeId ?? "", session.accountId);
        }
    }

    private string Email => state.accountState.account.email ?? "";

    public override void Load(Action success, Action failure)
    {
        _runs = LocalSave.save.GetRuns() ?? [];
        _runs.RemoveAll(run => run is null);
        _runs.ForEach(run => run.Validate());
        if (state.accountSyncer.data is { } account)
        {
            // A run whose post arrived just before a crash is still marked as waiting, though the server has it.
            var known = account.runs.Select(run => run.startDate).ToHashSet();
            _runs = [.. account.runs, .. _runs.Where(run => (run.requireSend || run.uploadRefused) && !known.Contains(run.startDate))];
            known.UnionWith(_runs.Select(run => run.startDate));
            _takenBack = Account;
            var kept = LocalSave.save.GetUnsentRuns(Account.StoreId, Account.AccountId)
                .Where(run => run is not null && !known.Contains(run.startDate))
                .DistinctBy(run => run.startDate)
                .ToList();
            kept.ForEach(run => run.Validate());
            _runs.AddRange(kept);
            _hasUnsavedChanges = true;
        }

        runCount.Value = _runs.Count;
        success();
    }

    public override void Save()
    {
        if (!_hasUnsavedChanges)
            return;

        _hasUnsavedChanges = false;
        LocalSave.save.CacheRuns(_tracks.StoreTracks(_runs));

        // From now on the history holds them.
        if (_takenBack is not null)
        {
            LocalSave.save.ForgetUnsentRuns(_takenBack.Value.StoreId, _takenBack.Value.AccountId);
            _takenBack = null;
        }
    }

    /// <summary>
    /// Before a logout clears the device: the runs that the server has not taken go aside for this account, to be sent
    /// when it logs in here again. Those refused for good stay on no server, and are not kept.
    /// </summary>
    public void KeepUnsent()
    {
        var unsent = _runs.Where(run => run.requireSend).ToList();
        unsent.ForEach(LoadTrack);
        LocalSave.save.CacheUnsentRuns(Account.StoreId, Account.AccountId, Email, unsent);
    }

    public override IEnumerator CatchUp() => FinalUpload.While(() => _runs.Exists(run => run.requireSend), SendRuns);

    public override void Dispose() => runCount.Dispose();

    public override void Update()
    {
        if (GameTime.Now <= _nextSyncTime)
            return;

        SendRuns();
        _nextSyncTime = GameTime.Now + SYNC_INTERVAL;
    }

    public void RegisterRun(RunSummaryModel run)
    {
        _runs.Add(run);
        _nextSyncTime = GameTime.Now;
        runCount.Value = _runs.Count;
        MarkChanged();
    }

    public int GetRunCount() => _runs.Count;

    /// <summary>Runs of earlier sessions have their figures but no track; see <see cref="LoadTrack"/>.</summary>
    public IEnumerable<RunSummaryModel> GetRuns() => _runs;

    /// <summary>Gives a run its track back, if this device has it. Otherwise the server does.</summary>
    public void LoadTrack(RunSummaryModel run) => _tracks.Restore(run);

    private void SendRuns()
    {
        if (!state.IsLoggedIn())
            return;

        foreach (var run in _runs.Where(run => run.requireSend && !_sendingRuns.Contains(run)).Take(POSTS_PER_PASS).ToList())
            Send(run);
    }

    private void Send(RunSummaryModel run)
    {
        _sendingRuns.Add(run);
        LoadTrack(run);
        RunResource.FromRunSummaryModel(run).Save(Context.ctx, Sent, Failed);

        void Sent()
        {
            _sendingRuns.Remove(run);
            run.requireSend = false;
            MarkChanged();
        }

        void Failed(APIError error)
        {
            _sendingRuns.Remove(run);
            if (!error.refusedForGood)
            {
                Log.Warning("[RunSyncer] Failed to sync server");
                return;
            }

            Log.Warning($"[RunSyncer] The server refused the run of {run.startDateText} for good, so it stays on this device "
                + $"alone: {error.message} (status {error.status})");
            (run.requireSend, run.uploadRefused) = (false, true);
            MarkChanged();
        }
    }

    private void MarkChanged()
    {
        _hasUnsavedChanges = true;
        state.MarkChanged();
    }
}
