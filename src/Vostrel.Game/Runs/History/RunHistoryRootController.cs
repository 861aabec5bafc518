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

    /// <summary>A run's track is being read or asked for, and the spinner shows until it comes.</summary>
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

        if (run.path.Count > 0)
            Show(run);
        else if (state.runHistoryState.HasTrackToLoad(run))
            LoadTrack(run);
        else
            FetchDetails(run);
    }

    /// <summary>A track kept on this device is read beside the frames, behind the spinner, as one from the server is fetched.</summary>
    private void LoadTrack(RunSummaryModel run)
    {
        Wait();
        state.runHistoryState.LoadTrack(run, UnlessEnded(() =>
        {
            if (run.path.Count == 0)
            {
                // The file was damaged or gone: as for a run that this device never kept.
                FetchDetails(run);
                return;
            }

            StopWaiting();
            Show(run);
        }));
    }

    private void FetchDetails(RunSummaryModel run)
    {
        if (run.id == 0)
        {
            StopWaiting();
            Log.Error("[RunHistoryRootController] Can't fetch run details");
            return;
        }

        Wait();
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

    private Action UnlessEnded(Action handler) => () =>
    {
        if (!_dead)
            handler();
    };

    private Action<T> UnlessEnded<T>(Action<T> handler) => answer =>
    {
        if (!_dead)
            handler(answer);
    };

    private void Wait() => _spinnerId ??= uiManager.foregroundPopup.ShowPopup(store.spinnerPopup);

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
