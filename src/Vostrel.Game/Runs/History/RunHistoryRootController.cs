namespace Vostrel.Game.Runs.History;

/// <summary>The display mode behind the history page: fetches what a tapped activity lacks, and draws it on the map.</summary>
public sealed class RunHistoryRootController : RootUIController
{
    /// <summary>The share of the screen's height by which a run is raised, to stand clear of the panel under it.</summary>
    private const float PANEL_CLEARANCE = 0.12f;

    private RunHistoryPageView runPageView = null!;
    private (CameraPlace Place, bool FollowsPlayer) _cameraBefore;
    private int? _spinnerId;
    private bool _dead;

    public override DisplayMode mode => DisplayMode.RUN;

    /// <summary>A run's track is being asked for, and the spinner shows until it comes.</summary>
    private bool _fetchingDetails => _spinnerId is not null;

    /// <summary>Null once a player reset has replaced the map.</summary>
    private static RunMapController? map => Map.map.controller as RunMapController;

    public override void OnStart()
    {
        base.OnStart();
        _cameraBefore = Map.map.GetCamera();
        Map.map.SwitchToRun();
        rootUI.ShowNoFooter();
        rootUI.ShowNoHeader();
        runPageView = RunHistoryPageView.Instance!;
        runPageView.onRunClick += InspectRun;
        Map.map.DisableHexMeshGeneration();
    }

    public override void OnEnd()
    {
        base.OnEnd();
        _dead = true;
        StopWaiting();
        if (map is not { } runMap)
            return;

        runMap.ClearRunVisuals();
        Map.map.EnableHexMeshGeneration();

        // A run drawn on the map took the camera wherever it went.
        Map.map.ReturnCamera(_cameraBefore);
    }

    private void InspectRun(RunSummaryModel run)
    {
        if (_fetchingDetails || _dead)
            return;

        if (state.runHistoryState.ReadTrack(run) is { } reading)
            ReadTrack(run, reading);
        else
            Open(run);
    }

    private void Open(RunSummaryModel run)
    {
        if (run.path.Count > 0)
            Show(run);
        else if (run.id != 0)
            FetchDetails(run);
        else
            Log.Error("[RunHistoryRootController] Can't fetch run details");
    }

    /// <summary>The track of a long run kept on this device takes seconds to read, and meanwhile the spinner shows.</summary>
    private void ReadTrack(RunSummaryModel run, Job<RunTrackArchive.Track?> reading)
    {
        _spinnerId = uiManager.foregroundPopup.ShowPopup(store.spinnerPopup);
        StartRoutine(Read());

        IEnumerator Read()
        {
            if (!reading.IsDone)
                yield return reading;

            var track = reading.Finish();
            if (_dead)
                yield break;

            StopWaiting();
            state.runHistoryState.GiveTrack(run, track);
            Open(run);
        }
    }

    private void FetchDetails(RunSummaryModel run)
    {
        _spinnerId = uiManager.foregroundPopup.ShowPopup(store.spinnerPopup);
        RunResource.GetRun(Context.ctx, run.id, UnlessEnded<RunResource>(FetchCastles), UnlessEnded<APIError>(Fail));

        void FetchCastles(RunResource details)
        {
            RunResource.AddDetails(details, run);
            RunState.GetCastles(run.hexPath, UnlessEnded<List<CastleModel>>(Succeed));
        }

        void Succeed(List<CastleModel> castles)
        {
            EconomyRunModel.SetFetchedCastles(castles);
            StopWaiting();
            Show(run);
        }

        void Fail(APIError error)
        {
            StopWaiting();
            Log.Error("[RunHistoryRootController] Failed to fetch run details");
        }
    }

    private Action<T> UnlessEnded<T>(Action<T> handler) => answer =>
    {
        if (!_dead)
            handler(answer);
    };

    private void StopWaiting()
    {
        if (_spinnerId is { } spinner)
            uiManager.foregroundPopup.HidePopup(spinner);
        _spinnerId = null;
    }

    private void Show(RunSummaryModel run)
    {
        if (map is not { } runMap)
            return;

        runMap.RunEndAnimation(run, startPaused: false, (int)(PANEL_CLEARANCE * Screen.Height), done: null);
        runMap.SkipRunEndAnimation();
        runPageView.SwitchToRunInspector(run);
    }
}
