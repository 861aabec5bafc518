namespace Vostrel.Game.Runs.Imports;

/// <summary>Fetches the activities that the outside service has recorded, and queues them to be offered.</summary>
public sealed class ExternalRunState : State
{
    /// <summary>Seconds between fetches.</summary>
    private const float SYNC_INTERVAL = 10;

    /// <summary>The activities whose deletion is under way, which a fetch may bring again.</summary>
    private readonly HashSet<long> _deleting = [];

    private List<ExternalRunModel> _externalRuns = [];
    private float _nextSync;
    private bool _requireHardSync;
    private bool _hasUnsavedChanges;

    public override void Load(Action success, Action failure)
    {
        _externalRuns = LocalSave.save.GetExternalRuns() ?? [];
        _requireHardSync = true;
        success();
    }

    public override void Save()
    {
        if (_hasUnsavedChanges)
            LocalSave.save.CacheExternalRuns(_externalRuns);
        _hasUnsavedChanges = false;
    }

    public override void Update()
    {
        if (GameTime.Now <= _nextSync && !_requireHardSync)
            return;

        Sync(_requireHardSync);
        _requireHardSync = false;
        _nextSync = GameTime.Now + SYNC_INTERVAL;
    }

    /// <param name="hard">Makes the server ask the outside service now.</param>
    public void Sync(bool hard)
    {
        if (state.IsLoggedIn() && !string.IsNullOrEmpty(state.accountState.account.stravaToken))
            RunResource.FindStravaRuns(Context.ctx, hard, activities => activities.ForEach(TakeOver), null);
    }

    public void RequireHardSync() => _requireHardSync = true;

    public bool HasExternalRun() => _externalRuns.Count > 0;

    /// <summary>The oldest activity. It stays queued, so that a restart during its processing offers it again.</summary>
    public ExternalRunModel? GetNextExternalRun() => _externalRuns.FirstOrDefault();

    public ExternalRunModel? GetNextExternalRunAndDelete()
    {
        if (GetNextExternalRun() is not { } oldest)
            return null;

        Analytics.Track("Strava_Run_Imported");
        _externalRuns.Remove(oldest);
        _hasUnsavedChanges = true;
        return oldest;
    }

    /// <summary>Drops the activities without points, and those at the time of a run of the history. True for any of the latter.</summary>
    public bool FindAndRemoveOverlap()
    {
        int empty = _externalRuns.RemoveAll(activity => activity.runPoints is not [_, ..]);
        int overlapping = _externalRuns.RemoveAll(OverlapsHistory);
        _hasUnsavedChanges |= empty + overlapping > 0;
        Save();
        return overlapping > 0;
    }

    private static bool OverlapsHistory(ExternalRunModel activity) => state.runHistoryState.GetRuns().Any(run =>
        activity.runPoints[^1].timestamp > run.startDate && activity.runPoints[0].timestamp < run.startDate + run.duration);

    private void TakeOver(RunResource activity)
    {
        if (_deleting.Add(activity.stravaActivityId))
            activity.Delete(Context.ctx, Queue, _ => _deleting.Remove(activity.stravaActivityId));

        // From here on this device has the only copy.
        void Queue()
        {
            _deleting.Remove(activity.stravaActivityId);
            _externalRuns.Add(activity.ToExternalRunModel(ExternalRunSource.STRAVA));
            _hasUnsavedChanges = true;
            Save();
            Analytics.Track("Strava_Run_Detected");
        }
    }
}
