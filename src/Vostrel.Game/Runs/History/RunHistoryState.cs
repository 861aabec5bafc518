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

    /// <summary>The owner whose runs, kept aside when a session ended, have come back into the history but are not saved in it yet.</summary>
    private KeptRunOwner? _takenBack;

    /// <summary>Whom the runs of this history are posted to, as the server named them at the login.</summary>
    private KeptRunOwner Owner => KeptRunOwner.Of(SessionResource.GetSession(), state.accountState?.account.email);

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
            TakeBack(known);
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
        if (_takenBack is { } owner)
        {
            LocalSave.save.ForgetUnsentRuns(owner);
            _takenBack = null;
        }
    }

    /// <summary>After a login as the account whose progress is on this device: its runs kept aside join the history.</summary>
    public void TakeBack() => TakeBack([.. _runs.Select(run => run.startDate)]);

    /// <summary>
    /// Before a logout clears the device: the runs that the server has not taken go aside for this account, to be sent
    /// when it logs in here again. Those refused for good go aside too, since this device alone has them; they come back
    /// refused, and are not sent.
    /// </summary>
    public void KeepUnsent()
    {
        Save();
        var unsent = _runs.Where(IsOnlyHere).ToList();
        unsent.ForEach(LoadTrack);
        LocalSave.save.KeepUnsentRuns(Owner, unsent);
    }

    /// <summary>
    /// When the server refuses the session: the runs that wait go aside as at a logout, so that neither a newcomer's sign-up
    /// nor another's login on this device takes or erases them.
    /// </summary>
    public void SetAsideUnsent()
    {
        KeepUnsent();
        _runs.RemoveAll(IsOnlyHere);
        runCount.Value = _runs.Count;
        MarkChanged();
        Save();
    }

    /// <summary>As <see cref="SetAsideUnsent"/>, on the saved history, for a session that ends before the states are loaded.</summary>
    public static void SetAsideSaved(KeptRunOwner owner)
    {
        var saved = LocalSave.save.GetRuns() ?? [];
        saved.RemoveAll(run => run is null);
        var unsent = saved.Where(IsOnlyHere).ToList();
        if (unsent.Count == 0)
            return;

        var tracks = new RunTrackArchive();
        unsent.ForEach(run =>
        {
            run.Validate();
            tracks.Restore(run);
        });
        LocalSave.save.KeepUnsentRuns(owner, unsent);
        LocalSave.save.CacheRuns(tracks.StoreTracks([.. saved.Where(run => !IsOnlyHere(run))]));
    }

    /// <summary>The server has not got the run: it waits to be sent, or was refused for good.</summary>
    private static bool IsOnlyHere(RunSummaryModel run) => run.requireSend || run.uploadRefused;

    private void TakeBack(HashSet<int> known)
    {
        var owner = Owner;
        var kept = LocalSave.save.GetUnsentRuns(owner)
            .Where(run => run is not null && !known.Contains(run.startDate))
            .DistinctBy(run => run.startDate)
            .ToList();
        kept.ForEach(run => run.Validate());
        _runs.AddRange(kept);
        runCount.Value = _runs.Count;
        _takenBack = owner;
        _hasUnsavedChanges = true;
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

    /// <summary>Whether the run lacks its track and this device has it, to be read by <see cref="LoadTrack(RunSummaryModel, Action)"/>.</summary>
    public bool HasTrackToLoad(RunSummaryModel run) => _tracks.Holds(run);

    /// <summary>As <see cref="LoadTrack(RunSummaryModel)"/>, beside the frames; <paramref name="done"/> is told in a later frame.</summary>
    public void LoadTrack(RunSummaryModel run, Action done) => _tracks.Restore(Context.ctx, run, done);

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

        // The record is made on the worker, from a copy that it gives the track of its file, if need be, without touching the
        // run; what it read stays with the run, as the next try would read it again.
        var whole = run.Copy();
        RunResource.Save(Context.ctx, () => RunResource.FromRunSummaryModel(_tracks.Restored(whole)), Sent, Failed);

        void Sent()
        {
            RunTrackArchive.Keep(run, whole);
            _sendingRuns.Remove(run);
            run.requireSend = false;
            MarkChanged();
        }

        void Failed(APIError error)
        {
            RunTrackArchive.Keep(run, whole);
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
