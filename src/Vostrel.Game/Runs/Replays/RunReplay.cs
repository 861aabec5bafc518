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

    /// <summary>
    /// Points and hexes that a skipped replay draws in one frame, with some thousands of dots: a long run is drawn over
    /// several frames, each well within its time.
    /// </summary>
    private const int SKIPPED_PER_FRAME = 4_000;

    // The track is final by now, and held here should the run be given another.
    private readonly List<RunPointModel> _track = run.path;
    private readonly List<RunHexModel> _path = run.hexPath;
    private readonly List<Point> _enclosed = run.hexSurrounded;
    private Queue<RunHexModel> _hexes = new();
    private int _nextPoint;
    private int _drawnThisFrame;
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
    private (float MinLat, float MinLon, float MaxLat, float MaxLon) _bounds;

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
        // A long track takes longer than a frame to measure, to split and to put in order, and meanwhile the map waits.
        // The box that the whole run is framed in at the end is found with them, as it walks every point too.
        bool splits = run.distanceRun >= LEAST_METRES_FOR_SPLITS;
        var scene = new Job<(float Radius, List<int> Splits, Queue<RunHexModel> Hexes)>(() =>
        {
            run.GetBounds(out _bounds.MinLat, out _bounds.MinLon, out _bounds.MaxLat, out _bounds.MaxLon);
            return (run.radius, splits ? SplitUtility.Calculate(_track, _imperial) : [], new Queue<RunHexModel>(_path.OrderBy(hex => hex.time)));
        });
        if (!scene.IsDone)
            yield return scene;

        SetScene(scene.Finish());
        if (!map.paused)
            yield return null;

        map.StopAvatarTrack();
        yield return DrawTrack();
        store.postRunEndFlag.Instantiate(_lastDot);
        map.CenterOnBox(_bounds.MinLat, _bounds.MinLon, _bounds.MaxLat, _bounds.MaxLon, offset, animated: true);

        foreach (var hex in _enclosed)
        {
            yield return WhilePaused();
            if (map.SimulateBattle(hex.x, hex.y) && !map.cancelled)
                yield return Wait.Seconds(SECONDS_PER_ENCLOSED_HEX);
            else if (map.cancelled && ++_drawnThisFrame >= SKIPPED_PER_FRAME)
                yield return NextFrame();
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

    private void SetScene((float Radius, List<int> Splits, Queue<RunHexModel> Hexes) scene)
    {
        (_splits, _hexes) = (scene.Splits, scene.Hexes);
        var start = _track[0];
        map.DeactivatePlayerFollowing();
        view.CenterOnLatLonAndZoom((float)start.lat, (float)start.lon, RunMapController.GetReplayZoomLevel(scene.Radius), animated: true);
        PlaceDot((float)start.lat, (float)start.lon);
        store.postRunStartFlag.Instantiate(_lastDot);
    }

    private IEnumerator DrawTrack()
    {
        long lastStep = clockManager.totalMilliseconds - LONGEST_STEP;
        while (_hexes.Count > 0 || _nextPoint < _track.Count)
        {
            yield return WhilePaused();
            if (map.cancelled)
            {
                Advance(SKIPPING_STEP);
                if (_drawnThisFrame >= SKIPPED_PER_FRAME)
                    yield return NextFrame();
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

            yield return NextFrame();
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
        while (_nextPoint < _track.Count && _track[_nextPoint].timestamp < now)
            Pass(_track[_nextPoint++]);

        // The last step overshoots the end of the run.
        replayHeaderController?.Update(_metres, Math.Min(_runMilliseconds / 1000, run.duration), _hexCount, _castleCount);
    }

    /// <summary>The frame that a skipped replay goes on drawing in.</summary>
    private object? NextFrame()
    {
        _drawnThisFrame = 0;
        return null;
    }

    private void Enter(RunHexModel hex)
    {
        _drawnThisFrame++;
        map.SimulateBattle(hex.x, hex.y);
        _hexCount++;
        if (state.worldState.GetHex(hex.x, hex.y)?.castle is not null)
            _castleCount++;
    }

    private void Pass(RunPointModel point)
    {
        _drawnThisFrame++;
        var walk = _dots.Towards((float)point.lat, (float)point.lon, point.timestamp);
        while (_dots.NextDot(ref walk, out var dot))
        {
            PlaceDot((float)dot.Lat, (float)dot.Lon);
            if (_splitsMarked < _splits.Count && dot.Timestamp > run.startDate + _secondsOfMarkedSplits + _splits[_splitsMarked])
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

    private void PlaceDot(float lat, float lon) => _lastDot = view.AddRunDot(lat, lon).Node;
}
