namespace Vostrel.Game.Runs.Live;

/// <summary>The map during a run and its replay: a trail of dots, and a battle look for every hex entered.</summary>
public sealed class RunMapController : HexMapController
{
    /// <summary>Holds the replay where it is.</summary>
    public bool paused;

    /// <summary>The hexes walked through in the live run, by key.</summary>
    private readonly Dictionary<int, HexModel> hexesWalkedThrough = [];

    private readonly HashSet<int> battles = [];
    private readonly Queue<int> missingBattles = new();
    private readonly DotGenerator _dotGenerator = new();
    private bool cacheCanCaptureCastle;
    private bool cacheCheating;
    private RunReplay? _replay;

    public bool isReplay => _replay is not null;

    /// <summary>
    /// Makes the replay draw the rest of the run without waiting: at once for a run of an hour or so, over a few frames for a
    /// longer one. Starting one clears it, so set it afterwards.
    /// </summary>
    public bool cancelled { get; set; }

    /// <param name="radius">Metres across the run.</param>
    public static int GetReplayZoomLevel(float radius) => radius switch
    {
        < 1000 => 15,
        < 5000 => 14,
        _ => 13,
    };

    public override void OnStart()
    {
        base.OnStart();
        hexMapView.FlattenHexes();
        ActivatePlayerFollowing();
        cacheCanCaptureCastle = Castles.CastleRaidingAvailable();
        state.runState.onWalkOnHex += WalkOnHex;
        state.runState.onRunPoint += NewRunPoint;
    }

    public override void OnEnd()
    {
        base.OnEnd();
        StopRunEndAnimation();
        hexMapView.ResetHexHeight();
        hexMapView.ClearShowAtAllZoom();
        StartAvatarTrack();
        state.runState.onWalkOnHex -= WalkOnHex;
        state.runState.onRunPoint -= NewRunPoint;
    }

    public override HexView? HexFromModel(HexModel hex)
    {
        // A view that is new, or was reset for a newer model, has lost the look.
        var view = base.HexFromModel(hex);
        if (view is { showAtAllZoom: false } && battles.Contains(hex.key))
            ShowBattleResult(view);
        return view;
    }

    public override void Update()
    {
        if (missingBattles.TryPeek(out int key) && hexMapView.HexViewAtIndex(key) is { } view)
        {
            ShowBattleResult(view);
            missingBattles.Dequeue();
        }
    }

    public override void HandleHexTap(HexModel hex, HexView view)
    {
        HexGridMath.XYToLatLon(hex.x, hex.y, out float lat, out float lon);
        locationManager.GotoLocation(lat, lon);
    }

    public override void HandleMapIndicatorTap(HexModel hex, HexView view)
    {
    }

    public override void HandleHold(int x, int y)
    {
    }

    public void PrepareRunVisuals() => state.uiState.DeselectHex();

    public void ClearRunVisuals()
    {
        foreach (int key in battles)
            hexMapView.HexViewAtIndex(key)?.Reset();

        hexesWalkedThrough.Clear();
        battles.Clear();
        missingBattles.Clear();
        hexMapView.ClearRunDots();
    }

    /// <summary>Gives the hex the battle look, now or when it gets a view. False when it has been given it before.</summary>
    public bool SimulateBattle(int x, int y)
    {
        int key = HexModel.Key(x, y);
        if (!battles.Add(key))
            return false;

        if (hexMapView.HexViewAtIndex(key) is { } view)
            ShowBattleResult(view);
        else
            missingBattles.Enqueue(key);
        return true;
    }

    /// <summary>Starts a replay in the place of any other. A run that cannot be replayed only clears the map.</summary>
    /// <param name="run">The run to replay.</param>
    /// <param name="startPaused">Sets the scene, and waits for <see cref="ResumeRunEndAnimation"/>.</param>
    /// <param name="offset">Pixels by which the last view of the whole run is raised.</param>
    /// <param name="done">Runs at the end, but not when the replay is stopped.</param>
    /// <returns>The replay, which ends a moment after <paramref name="done"/>; null for a run that cannot be replayed.</returns>
    public Routine? RunEndAnimation(RunSummaryModel run, bool startPaused, int offset, Action? done)
    {
        StopRunEndAnimation();
        ClearRunVisuals();
        if (!RunReplay.CanReplay(run))
            return null;

        (paused, cancelled, cacheCheating) = (startPaused, false, run.isCheating);
        _replay = new RunReplay(this, hexMapView, run);
        return _replay.Play(offset, () =>
        {
            FinishReplay();
            done?.Invoke();
        });
    }

    public void RestartRunEndAnimation(RunSummaryModel run, int offset, Action? done)
    {
        if (!isReplay)
            RunEndAnimation(run, startPaused: false, offset, done);
    }

    public void PauseRunEndAnimation() => paused = true;

    public void ResumeRunEndAnimation() => paused = false;

    public void SkipRunEndAnimation() => cancelled = true;

    /// <summary>Ends the replay where it stands, and takes its header away.</summary>
    public void StopRunEndAnimation()
    {
        _replay?.Stop();
        FinishReplay();
    }

    public void CenterOnRun(RunSummaryModel run, int offset, bool animated)
    {
        run.GetBounds(out float minLat, out float minLon, out float maxLat, out float maxLon);
        if (run.path.Count > 0)
            CenterOnBox(minLat, minLon, maxLat, maxLon, offset, animated);
    }

    /// <summary>Frames a run whose bounds are known already: finding them walks every point, a million for a long run.</summary>
    public void CenterOnBox(float minLat, float minLon, float maxLat, float maxLon, int offset, bool animated) =>
        hexMapView.CenterOnSquare(minLat, minLon, maxLat, maxLon, offset, animated);

    private void FinishReplay()
    {
        _replay = null;
        paused = cacheCheating = false;
        StartAvatarTrack();
    }

    private void WalkOnHex(HexModel? hex, RunHexModel entered)
    {
        // A hex that the world has not loaded yet gets its look when its view comes.
        if (hex is null)
            SimulateBattle(entered.x, entered.y);
        else if (hexesWalkedThrough.TryAdd(hex.key, hex))
            SimulateBattle(hex.x, hex.y);
    }

    private void NewRunPoint(float lat, float lon)
    {
        var walk = _dotGenerator.Towards(lat, lon, time: 0);
        while (_dotGenerator.NextDot(ref walk, out var dot))
            hexMapView.AddRunDot((float)dot.Lat, (float)dot.Lon);
    }

    private void ShowBattleResult(HexView view)
    {
        view.showAtAllZoom = true;
        view.isRunOver = !cacheCheating;
        view.captured = cacheCanCaptureCastle && !cacheCheating;
        if (view is { captured: true, hexModel.castle: not null })
            view.RemoveMapIndicator<CastleIndicatorView>();

        view.Bump();
        view.SetMaterial(
            ColorFactory.battleSuccessMaterial, ColorFactory.battleSuccessLeftMaterial, ColorFactory.battleSuccessRightMaterial);
    }
}
