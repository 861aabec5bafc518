using System.Text.Json;

namespace Vostrel.Game.Runs.Recording;

/// <summary>Records one activity and carries it through processing to its submission.</summary>
public sealed class RunState : State
{
    /// <summary>Seconds between polls of the background service.</summary>
    private const int POLL_INTERVAL = 4;

    /// <summary>Seconds that the demo run, or a run in the editor, waits before it polls as often as it can.</summary>
    private const int WARM_UP = 3;

    /// <summary>Seconds in which the foreground position stands in for a first fix.</summary>
    private const int FIRST_FIX_WINDOW = 9;

    private const int LEAST_HEXES = 1;

    public static string? dialogueText;
    public static int demoCenterX;
    public static int demoCenterY;

    /// <summary>Null outside the run mode.</summary>
    public IRunStateListener? listener;

    private RunSummaryModel? _runSummary;
    private RunInProgressModel? _model;
    private BgLocationService _bgLocationService = null!;
    private float _demoStartTime;
    private bool _isImport;
    private bool _hasUnsavedChanges;

    /// <summary>The world's hex is null where it is not loaded. A resumed run raises this again for all that it had.</summary>
    public event Action<HexModel?, RunHexModel>? onWalkOnHex;

    /// <summary>Latitude and longitude. A resumed run raises this again for all that it had.</summary>
    public event Action<float, float>? onRunPoint;

    public static bool isDemoRun => demoCenterX != 0 || demoCenterY != 0;

    public new RunModelState state { get; private set; }

    public bool isResumedRun { get; set; }

    /// <summary>The app was restarted between processing and submission.</summary>
    public bool isAlreadyFinishedRun { get; set; }

    public int hexesRunThroughCount => _model?.hexPath.Count ?? 0;

    public int startDate => _model?.path is [var first, ..] ? (int)first.timestamp : seconds;

    public TimeSpan runDuration => TimeSpan.FromSeconds(seconds - startDate);

    /// <summary>Metres.</summary>
    public float distance => _model?.distance ?? 0;

    public int castleCount => _model?.castleCount ?? 0;

    public int gemCount => _model?.gemCount ?? 0;

    public BigInteger coinCount => 0;

    private static StateManager states => MainManager.stateManager;

    public static void SetAsDemo(int x, int y, string? text) => (demoCenterX, demoCenterY, dialogueText) = (x, y, text);

    public static void SetAsNormal() => (demoCenterX, demoCenterY) = (0, 0);

    /// <summary>The castles along a path; none when the server cannot say. The answer may come after a player reset.</summary>
    public static void GetCastles(List<RunHexModel> hexPath, Action<List<CastleModel>> success) =>
        CastleResource.FindAllWithinRun(hexPath, mainManager, success, _ => success([]));

    /// <summary>There is a run that has not been submitted or discarded, whatever the <see cref="state"/>.</summary>
    public bool IsRunning() => _model is not null || _runSummary is not null;

    public override void Load(Action success, Action failure)
    {
        _bgLocationService = LocationServiceFactory.GetService();
        if (StateManager.isMigration)
        {
            // Both were recorded against the economy that the migration replaces; left in the save, the next start would
            // bring them back into the new one.
            LocalSave.save.ClearCurrentRun();
            LocalSave.save.ClearRunToSubmit();
        }
        else
        {
            _model = LocalSave.save.GetCurrentRun();
            _model?.Validate();
            _runSummary = LocalSave.save.GetRunToSubmit();
            _runSummary?.Validate();
        }

        success();
    }

    public override void Save()
    {
        if (state == RunModelState.OFF || isDemoRun || !_hasUnsavedChanges)
            return;

        _hasUnsavedChanges = false;

        // An import's track would come back as a live run. It stays in the import queue until its summary exists.
        if (_model is not null && !_isImport)
            LocalSave.save.CacheCurrentRun(_model);
        if (_runSummary is not null)
            LocalSave.save.CacheRunToSubmit(_runSummary);
    }

    public override void Dispose()
    {
        onWalkOnHex = null;
        onRunPoint = null;
        SetAsNormal();
    }

    public override void Update()
    {
        if (state != RunModelState.RUNNING)
            return;

        clockManager.Update();
        if (!IsPollDue(_model!))
            return;

        if (!isDemoRun && hexesRunThroughCount == 0 && seconds - startDate <= FIRST_FIX_WINDOW)
        {
            RecordForegroundPosition();
            if (hexesRunThroughCount > 0)
                VibrationManager.Haptic(HapticType.LightImpact);
        }

        Record(isDemoRun ? DemoPosition(0) : PollBackgroundService(_model!));
    }

    public void StartOrResumeRun(RunActivityType activityType)
    {
        isResumedRun = isAlreadyFinishedRun = false;
        if (state != RunModelState.OFF)
            Log.Error("[RunState] Trying to start a new run but a run is already taking place");
        else if (_runSummary is not null)
            Reopen(_runSummary);
        else
            StartRecording(activityType);
    }

    public void EndRun()
    {
        if (state != RunModelState.RUNNING)
            return;

        if (!isDemoRun)
            RecordForegroundPosition();

        if (!Qualifies(_model!))
        {
            RunPrompts.ShowTooShort(LEAST_HEXES);
            return;
        }

        _bgLocationService.stop();
        state = RunModelState.PROCESSING;
        if (isDemoRun)
        {
            ProcessRun1([], test: false);
            return;
        }

        listener?.OnRunProcess();
        _model = RunUtility.CleanRun(_model!, HexProvider);
        MarkChanged();
        FetchCastles(_model.hexPath, castles => ProcessRun1(castles, test: Consts.RELEASE));
    }

    public void EndRunAndForget()
    {
        if (state != RunModelState.RUNNING)
            return;

        ClearRun();
        _bgLocationService.stop();
        listener?.OnRunForget();
        Analytics.Track("Run_Declined", new() { ["Reason"] = "Cancelled" });
    }

    /// <summary>Processes the oldest activity of the import queue, with no cleaning and no question about transport.</summary>
    public void ProcessExternalRun(List<RunPointModel> points)
    {
        if (state != RunModelState.OFF)
            return;

        state = RunModelState.PROCESSING;
        _isImport = true;
        _model = RunUtility.SimulatePoints(RunActivityType.RUN, points, HexProvider);
        isResumedRun = isAlreadyFinishedRun = false;
        listener?.OnRunProcess();
        FetchCastles(_model.hexPath, castles => ProcessRun2(castles, cheating: false, admitted: false));
    }

    /// <summary>Applies the finished run to the game, all in one frame.</summary>
    public void SubmitRun(RunBoost boost)
    {
        if (state != RunModelState.RUN_END)
            return;

        var run = _runSummary!;
        bool wasDemo = isDemoRun;
        run.requireSend = true;
        states.worldState.ApplyRunEffects(run);
        if (!wasDemo && run.activityType != RunActivityType.STATIC)
            states.runHistoryState.RegisterRun(run);
        states.hexCooldownState.SignalRun(run);
        new ForeignGenerator().ClearHiddenForeign(states.worldState.GetHexes());
        ClaimCastles(run.GetEconomy().GetCastles());
        if (boost != RunBoost.NONE)
            RunUtility.ApplyRunBoost(boost == RunBoost.SUPER, run, states.worldState.GetEmpire());

        RunAnalytics.TrackMilestone(states.runHistoryState.GetRunCount());
        if (!wasDemo)
            RunAnalytics.TrackEnd(run, states);

        ClearRun();
        states.Save(saveHeavy: false);
        states.castleState.RequestSyncAfterDelay();
        if (!wasDemo)
            AchievementState.TriggerEvent(new RunAchievementEventModel(run));
        Notifier.DefineNotifications(notificationManager, states);
        listener?.OnRunSubmit(run);

        // The run has left the save, so what the listener has come to owe for it must join the save at once.
        if (OwedGrant.AnyOutstanding)
            LocalSave.save.CacheUnpaid(OwedGrant.Unpaid);
    }

    public void ClearRun()
    {
        (_model, _runSummary) = (null, null);
        isResumedRun = isAlreadyFinishedRun = _isImport = false;
        LocalSave.save.ClearCurrentRun();
        LocalSave.save.ClearRunToSubmit();
        state = RunModelState.OFF;
        SetAsNormal();
    }

    public void IterateOnFinishedRun(Action<int, int> onHex) => _runSummary?.IterateOverHexes(onHex);

    /// <param name="offset">Seconds to look ahead.</param>
    public float DemoRunProgress(float offset) => DemoLoop.Progress(GameTime.Now + offset - _demoStartTime);

    public bool DemoRunOver() => DemoRunProgress(0) >= 1;

    /// <inheritdoc cref="DemoRunProgress"/>
    public BackgroundLatLon[] DemoPosition(float offset) => [DemoLoop.Fix(demoCenterX, demoCenterY, DemoRunProgress(offset), seconds)];

    private static HexModel? HexProvider(int x, int y) => states.worldState.GetHex(x, y);

    /// <param name="castles">Must be read before this call: a raid starts the cooldown, under which a run counts none.</param>
    private static void ClaimCastles(List<CastleModel> castles)
    {
        if (castles.Count > 0)
            LocalSave.save.SetInt(LocalSave.LAST_CASTLE_RAID, seconds);
        castles.ForEach(castle => states.castleState.ClaimCastle(castle.x, castle.y));
    }

    private void StartRecording(RunActivityType activityType)
    {
        _bgLocationService.start();
        state = RunModelState.RUNNING;
        isResumedRun = _model is not null;
        var run = _model ??= new RunInProgressModel(activityType, seconds);
        _demoStartTime = GameTime.Now;
        MarkChanged();
        if (!isDemoRun)
            new ForeignGenerator().GenerateHiddenForeign(states.worldState.GetHexes());

        run.castleCount = 0;
        run.hexPath.ForEach(hex => RunUtility.SimulateWalkOnHex(run, HexProvider(hex.x, hex.y)));
        Announce(run, fromPoint: 0, fromHex: 0);
        if (!isDemoRun)
            Analytics.Track("Start_Run", new() { ["Activity_Type"] = activityType.ToString() });

        if (isResumedRun)
            listener?.OnRunResume();
        else
            listener?.OnRunStart();

        if (run.activityType == RunActivityType.STATIC)
            EndRun();
    }

    /// <summary>The castles are not part of the saved summary, so they are asked for again.</summary>
    private void Reopen(RunSummaryModel run)
    {
        isAlreadyFinishedRun = true;
        state = RunModelState.RUN_END;
        listener?.OnRunProcess();
        FetchCastles(run.hexPath, castles =>
        {
            EconomyRunModel.SetFetchedCastles(castles);
            listener?.OnRunEnd(run);
        });
    }

    private bool IsPollDue(RunInProgressModel run)
    {
        if (isDemoRun)
            return GameTime.Now - _demoStartTime > WARM_UP;

        long waited = seconds - run.lastBackgroundPoll;
        return waited >= POLL_INTERVAL || (waited >= 1 && seconds - startDate > WARM_UP && LocationServiceFactory.IsEditor);
    }

    private BackgroundLatLon[] PollBackgroundService(RunInProgressModel run)
    {
        string text = _bgLocationService.getLocations(run.lastBackgroundPoll * 1000.0);
        run.lastBackgroundPoll = seconds;
        try
        {
            return BackgroundLatLonArray.Parse(text);
        }
        catch (JsonException)
        {
            Log.Error("[RunState] Failed to load locations");
            return [];
        }
    }

    private void Record(BackgroundLatLon[] fixes)
    {
        var (castles, gems, hexes) = (castleCount, gemCount, hexesRunThroughCount);
        foreach (var fix in fixes.OrderBy(fix => fix.time))
            UpdatePosition(fix.ToRunPoint());

        if (castleCount > castles || gemCount > gems)
            VibrationManager.Haptic(HapticType.HeavyImpact);
        else if (hexesRunThroughCount > hexes)
            VibrationManager.Haptic(HapticType.LightImpact);
    }

    private void RecordForegroundPosition() =>
        UpdatePosition(new RunPointModel { lat = locationManager.lat, lon = locationManager.lon });

    private void UpdatePosition(RunPointModel point)
    {
        var run = _model!;
        var (points, hexes) = (run.path.Count, run.hexPath.Count);
        RunUtility.SimulatePoint(run, point, HexProvider);
        MarkChanged();
        Announce(run, points, hexes);
    }

    private void Announce(RunInProgressModel run, int fromPoint, int fromHex)
    {
        foreach (var point in run.path[fromPoint..])
            onRunPoint?.Invoke((float)point.lat, (float)point.lon);
        foreach (var hex in run.hexPath[fromHex..])
            onWalkOnHex?.Invoke(HexProvider(hex.x, hex.y), hex);
    }

    private bool Qualifies(RunInProgressModel run) =>
        run.activityType == RunActivityType.STATIC || (run.hexPath.Count >= LEAST_HEXES && seconds >= startDate && run.path.Count > 0);

    private void FetchCastles(List<RunHexModel> hexPath, Action<List<CastleModel>> then)
    {
        // A player reset replaces the shared host at once, and this state only some frames later.
        var context = Context.ctx;
        GetCastles(hexPath, castles =>
        {
            if (!context.IsDestroyed)
                then(castles);
        });
    }

    /// <summary>Asks about transport where that is called for. The run counts whatever the answer.</summary>
    private void ProcessRun1(List<CastleModel> castles, bool test)
    {
        if (test && states.runHistoryState.GetRunCount() > 0 && CheatUtility.IsCheating(_model!.path) != CheatCategory.NO_CHEATING)
            RunPrompts.AskAboutTransport(admitted => ProcessRun2(castles, cheating: true, admitted));
        else
            ProcessRun2(castles, cheating: false, admitted: false);
    }

    private void ProcessRun2(List<CastleModel> castles, bool cheating, bool admitted)
    {
        state = RunModelState.RUN_END;
        EconomyRunModel.SetFetchedCastles(castles);
        _runSummary = RunUtility.ProcessRun(_model!, cheating, admitted);
        _runSummary.isStrava = _isImport;
        if (_isImport)
            states.externalRunState.GetNextExternalRunAndDelete();

        // One save holds both the new summary and the queue without its activity.
        MarkChanged();
        states.Save(saveHeavy: false);
        listener?.OnRunEnd(_runSummary);
    }

    private void MarkChanged()
    {
        _hasUnsavedChanges = true;
        states.MarkChanged();
    }
}
