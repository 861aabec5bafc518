namespace Vostrel.Game.Runs.Replays;

/// <summary>Draws a finished run on the map in the order in which it was recorded, in at most about six seconds.</summary>
public sealed class RunReplay(RunMapController map, HexMapView view, RunSummaryModel run) : VostrelObject
{
    /// <summary>1 January 2015. An earlier start means that the record has no real times.</summary>
    private const int EARLIEST_START = 1420070400;

    private const int LEAST_SPEED_FACTOR = 100;
    private const int LONGEST_REPLAY_SECONDS = 6;

    // Milliseconds of real time that one step stands for.
    private const int SHORTEST_STEP = 33;
    private const int LONGEST_STEP = 100;
    private const int SKIPPING_STEP = 32;

    private const float LEAST_METRES_FOR_SPLITS = 3000;
    private const float SECONDS_PER_ENCLOSED_HEX = 0.05f;
    private const float CLOSING_PAUSE = 1;

    /// <summary>Seconds that the replay lasts after it has said that it is done.</summary>
    private const float LINGER = 0.4f;

    private readonly Queue<RunHexModel> _hexes = new(run.hexPath.OrderBy(hex => hex.time));
    private readonly Queue<RunPointModel> _points = new(run.path);
    private readonly DotGenerator _dots = new();
    private readonly bool _imperial = state.accountState.UseImperial();
    private readonly int _speedFactor = Math.Max(LEAST_SPEED_FACTOR, run.duration / LONGEST_REPLAY_SECONDS);
    private RunHeaderInReplayController? replayHeaderController;
    private Routine? _routine;
    private Node _lastDot = null!;
    private RunPointModel? _lastPoint;
    private List<int> _splits = [];
    private int _splitsMarked;
    private int _secondsOfMarkedSplits;
    private long _runMilliseconds;
    private float _metres;
    private int _hexCount;
    private int _castleCount;

    public static bool CanReplay(RunSummaryModel run) => run.path.Count > 0 && run.startDate >= EARLIEST_START;

    /// <param name="done">Called once the whole run is drawn and its header gone.</param>
    public Routine Play(int offset, Action done) => _routine = StartRoutine(_RunEndAnimation(offset, done));

    public void Stop()
    {
        StopRoutine(_routine);
        RemoveHeader();
    }

    private IEnumerator _RunEndAnimation(int offset, Action done)
    {
        SetScene();
        if (!map.paused)
            yield return null;

        map.StopAvatarTrack();
        yield return DrawTrack();
        store.postRunEndFlag.Instantiate(_lastDot);
        map.CenterOnRun(run, offset, animated: true);

        foreach (var hex in run.hexSurrounded)
        {
            yield return WhilePaused();
            if (map.SimulateBattle(hex.x, hex.y) && !map.cancelled)
                yield return Wait.Seconds(SECONDS_PER_ENCLOSED_HEX);
        }

        if (!map.cancelled)
            yield return Wait.Seconds(CLOSING_PAUSE);
        yield return WhilePaused();
        RemoveHeader();
        done();
        yield return Wait.Seconds(LINGER);
    }

    private void RemoveHeader()
    {
        replayHeaderController?.Destroy();
        replayHeaderController = null;
    }

    private IEnumerator WhilePaused()
    {
        while (map.paused && !map.cancelled)
            yield return null;
    }

    private void SetScene()
    {
        if (run.distanceRun >= LEAST_METRES_FOR_SPLITS)
            _splits = SplitUtility.Calculate(run.path, _imperial);

        var start = run.path[0];
        map.DeactivatePlayerFollowing();
        view.CenterOnLatLonAndZoom((float)start.lat, (float)start.lon, RunMapController.GetReplayZoomLevel(run.radius), animated: true);
        PlaceDot(start);
        store.postRunStartFlag.Instantiate(_lastDot);
    }

    private IEnumerator DrawTrack()
    {
        long lastStep = clockManager.totalMilliseconds - LONGEST_STEP;
        while (_hexes.Count > 0 || _points.Count > 0)
        {
            yield return WhilePaused();
            if (map.cancelled)
            {
                Advance(SKIPPING_STEP);
                continue;
            }

            FollowRunner();

            // The size alone counts, in case the device's clock is put back.
            long elapsed = Math.Min(Math.Abs(clockManager.totalMilliseconds - lastStep), LONGEST_STEP);
            if (elapsed >= SHORTEST_STEP)
            {
                lastStep = clockManager.totalMilliseconds;
                Advance(elapsed);
            }

            yield return null;
        }
    }

    private void FollowRunner()
    {
        if (replayHeaderController is null)
        {
            replayHeaderController = new RunHeaderInReplayController(uiManager.uiGO);
            replayHeaderController.Show();
        }

        if (_dots.HasLast)
        {
            view.CenterOnLatLon(_dots.LastLat, _dots.LastLon, animated: false);
            map.PositionAvatar(_dots.LastLat, _dots.LastLon);
        }
    }

    private void Advance(long realMilliseconds)
    {
        _runMilliseconds += _speedFactor * realMilliseconds;
        double now = run.startDate + _runMilliseconds / 1000.0;
        while (_hexes.TryPeek(out var hex) && hex.time < now)
            Enter(_hexes.Dequeue());
        while (_points.TryPeek(out var point) && point.timestamp < now)
            Pass(_points.Dequeue());

        // The last step overshoots the end of the run.
        replayHeaderController?.Update(_metres, Math.Min(_runMilliseconds / 1000, run.duration), _hexCount, _castleCount);
    }

    private void Enter(RunHexModel hex)
    {
        map.SimulateBattle(hex.x, hex.y);
        _hexCount++;
        if (state.worldState.GetHex(hex.x, hex.y)?.castle is not null)
            _castleCount++;
    }

    private void Pass(RunPointModel point)
    {
        foreach (var dot in _dots.AddPoint((float)point.lat, (float)point.lon, point.timestamp))
        {
            PlaceDot(dot);
            if (_splitsMarked < _splits.Count && dot.timestamp > run.startDate + _secondsOfMarkedSplits + _splits[_splitsMarked])
                MarkSplit();
        }

        _metres += _lastPoint?.MetresTo(point) ?? 0;
        _lastPoint = point;
    }

    private void MarkSplit()
    {
        int split = _splits[_splitsMarked++];
        _secondsOfMarkedSplits += split;
        SplitIndicatorView.Create(_lastDot, _splitsMarked, split, _imperial);
    }

    private void PlaceDot(RunPointModel point) => _lastDot = view.AddRunDot((float)point.lat, (float)point.lon).Node;
}
