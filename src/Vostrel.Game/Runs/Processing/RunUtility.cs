namespace Vostrel.Game.Runs.Processing;

/// <summary>Turns fixes into a track and its hexes, and a finished track into a summary.</summary>
public static class RunUtility
{
    /// <summary>The step at which the line between two fixes is searched for hexes.</summary>
    public const float MAX_DISTANCE_BETWEEN_POINT_METER = 15;

    public static int seconds => MainManager.clockManager.seconds;

    /// <summary>Adds a fix, and every hex on the way to it. A time or a speed of 0 is filled in.</summary>
    public static void SimulatePoint(RunInProgressModel run, RunPointModel point, Func<int, int, HexModel?> hexProvider)
    {
        point.lat = Math.Clamp((float)point.lat, -HexGridMath.MAX_LATITUDE, HexGridMath.MAX_LATITUDE);
        if (point.timestamp == 0)
            point.timestamp = seconds;
        if (point.velocity == 0)
            point.velocity = run.currentSpeed;

        var last = run.path.Count > 0 ? run.path[^1] : null;
        foreach (var between in last is null ? [] : GenerateInterpolatedPoints(last, point))
            NewPoint(run, last, between, onlySimulate: true, hexProvider);

        NewPoint(run, last, point, onlySimulate: false, hexProvider);
    }

    /// <summary>Enters the point's hex. Unless it is only simulated, the point also joins the track.</summary>
    public static RunPointModel NewPoint(
        RunInProgressModel run, RunPointModel? last, RunPointModel point, bool onlySimulate, Func<int, int, HexModel?> hexProvider)
    {
        if (!onlySimulate)
        {
            float metres = last?.MetresTo(point) ?? 0;
            run.path.Add(point);
            run.distance += metres;
            if (point.timestamp > last?.timestamp)
                run.currentSpeed = (float)(metres / (point.timestamp - last.timestamp));
        }

        HexGridMath.PreciseLatLonToXY((float)point.lat, (float)point.lon, out int x, out int y);
        if (run.lastHex?.x == x && run.lastHex.y == y)
            return point;

        run.lastHex = new Point(x, y);
        if (run.TryEnter(new RunHexModel(x, y, (long)point.timestamp, point.velocity)))
            SimulateWalkOnHex(run, hexProvider(x, y));
        return point;
    }

    /// <summary>Counts the hex's castle, if it can be raided.</summary>
    public static void SimulateWalkOnHex(RunInProgressModel run, HexModel? hex)
    {
        if (hex?.castle is { } castle && castle.season?.IsOnCooldown != true)
            run.castleCount++;
    }

    /// <summary>Evenly spaced points after the first fix, the last of them on the second. Close fixes have none.</summary>
    public static IEnumerable<RunPointModel> GenerateInterpolatedPoints(RunPointModel from, RunPointModel to)
    {
        float metres = from.MetresTo(to);
        if (metres <= MAX_DISTANCE_BETWEEN_POINT_METER)
            yield break;

        int steps = (int)MathF.Ceiling(metres / MAX_DISTANCE_BETWEEN_POINT_METER);
        var (startLat, startLon) = ((float)from.lat, (float)from.lon);
        for (int i = 1; i <= steps; i++)
        {
            double ratio = (double)i / steps;
            yield return new RunPointModel
            {
                lat = (to.lat - startLat) * ratio + startLat,
                lon = (to.lon - startLon) * ratio + startLon,
                timestamp = from.timestamp + Math.Truncate((to.timestamp - from.timestamp) * ratio),
                velocity = to.velocity,
                horizontalAccuracy = to.horizontalAccuracy,
            };
        }
    }

    /// <summary>Records the points anew, in the order of their times.</summary>
    public static RunInProgressModel SimulatePoints(
        RunActivityType activityType, List<RunPointModel> points, Func<int, int, HexModel?> hexProvider)
    {
        // Most tracks are in order already, and sorting is the one step that grows faster than they do.
        bool inOrder = points.Zip(points.Skip(1)).All(pair => pair.First.timestamp <= pair.Second.timestamp);
        var sorted = inOrder ? points : [.. points.OrderBy(point => point.timestamp)];
        var run = new RunInProgressModel(activityType, sorted.Count == 0 ? seconds : (int)sorted[0].timestamp);
        run.path.Capacity = sorted.Count;
        sorted.ForEach(point => SimulatePoint(run, point, hexProvider));
        return run;
    }

    /// <summary>Rebuilds a finished run from its believable points. It keeps its start time even when it loses its first fix.</summary>
    public static RunInProgressModel CleanRun(RunInProgressModel run, Func<int, int, HexModel?> hexProvider)
    {
        if (run.path.Count == 0)
            return SimulatePoints(run.activityType, [], hexProvider);

        double start = run.path[0].timestamp;
        var cleaned = SimulatePoints(run.activityType, CleanRun(run.path), hexProvider);
        cleaned.path[0].timestamp = start;
        return cleaned;
    }

    public static List<RunPointModel> CleanRun(List<RunPointModel> points) =>
        LocationServiceFactory.IsEditor ? [.. points] : TrackFilter.Clean(points);

    public static RunSummaryModel ProcessRun(RunInProgressModel run, bool cheating, bool admitted) => new()
    {
        activityType = run.activityType,
        hexSurrounded = HexGridMath.XYPathToXY(run.hexPath.ConvertAll(hex => hex.point)).enclosed,
        hexPath = run.hexPath,
        path = run.path,
        isCheating = cheating,
        isAdmittedCheating = admitted,
    };

    /// <summary>Speeds up the building sites and the generators that the run passed. One that runs faster keeps its speed, and this boost follows it.</summary>
    public static void ApplyRunBoost(bool super, RunSummaryModel run, IEnumerable<PlayerHexModel> empire)
    {
        int multiplier = super ? GlobalStats.SUPER_BOOST_MULTIPLIER : GlobalStats.NORMAL_BOOST_MULTIPLIER;
        foreach (var building in BuildingsPassed(run, empire))
        {
            if (building.state == BuildingModel.State.BUILDING)
                building.timerHandler.RaiseMultiplier(multiplier, GlobalStats.BOOST_DURATION);
            else
                (building as GeneratorBuildingModel)?.Boost(multiplier);
        }
    }

    public static int BoostableInRun(RunSummaryModel run, IEnumerable<PlayerHexModel> empire) =>
        BuildingsPassed(run, empire).Count(building => building.state == BuildingModel.State.BUILDING
            || (building is GeneratorBuildingModel generator && !generator.HasMultiplier()));

    /// <summary>Minutes and seconds, as in 5'05.</summary>
    public static string TimeToPace(int time) => $"{time / 60}'{time % 60:00}";

    private static List<BuildingModel> BuildingsPassed(RunSummaryModel run, IEnumerable<PlayerHexModel> empire)
    {
        var built = empire.Where(hex => hex.HasBuilding()).ToLookup(hex => (hex.x, hex.y), hex => hex.buildingModel);
        List<BuildingModel> passed = [];
        run.IterateOverHexes((x, y) => passed.AddRange(built[(x, y)].OfType<BuildingModel>()));
        return passed;
    }
}
