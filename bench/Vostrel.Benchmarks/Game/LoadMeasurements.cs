using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Text;
using Vostrel.Engine.Network;
using Vostrel.Engine.Routines;
using Vostrel.Pilot;
using Vostrel.Pilot.Network;

namespace Vostrel.Benchmarks;

/// <summary>
/// What BenchmarkDotNet cannot show: the slowest frame of a minute, the time that a start costs beyond its own waits, and the
/// memory of an hour. Each is played through the pilot on virtual time, with the wall clock measuring the game's own work.
/// </summary>
internal static class LoadMeasurements
{
    private const double FrameSeconds = 1.0 / 60;

    /// <summary>The empire of a long-time player: a square of hexes, farms that keep producing, and a long history.</summary>
    private const int EmpireSide = 100;
    private const int BuildingCount = 500;
    private const int Runs = 500;
    private const int PointsARun = 300;

    public static void Run(string[] which)
    {
        bool all = which.Length == 0;
        if (all || which.Contains("start"))
        {
            SecondStart();
        }

        if (all || which.Contains("frames"))
        {
            SlowestFrame();
        }

        if (all || which.Contains("memory"))
        {
            MemoryOverAnHour(which.Contains("short") ? 0.1 : 1);
        }

        if (all || which.Contains("hostile"))
        {
            // Any other word picks the floods whose names hold it, and the honest play to compare them with.
            string[] named = ["start", "frames", "memory", "short", "hostile"];
            _floods = [.. which.Except(named), "honest"];
            HostileAnswers();
        }

        if (all || which.Contains("replay"))
        {
            // "long" plays the long runs alone.
            _settled = which.Contains("settled");
            foreach (double kilometres in which.Contains("long") ? [] : new[] { 3.5, 10.5, 21.5 })
            {
                PastRunReplay(kilometres);
            }

            foreach (int points in new[] { 86_400, 1_000_000 })
            {
                LongRunReplay(points);
            }
        }

        if (all || which.Contains("years"))
        {
            var sizes = which.Select(word => int.TryParse(word, out int size) ? size : 0).Where(size => size > 0).ToArray();
            _empires = sizes.Length > 0 ? sizes : _empires;
            YearsOfPlay(accounts: sizes.Length == 0);
        }
    }

    /// <summary>
    /// A run straight south, walked and kept, then opened from the history: the frames that follow, with the whole run drawn
    /// on the map, its split markers and the names of the land around it.
    /// </summary>
    private static void PastRunReplay(double kilometres)
    {
        using var pilot = StartOnTheMap();
        var ui = MainManager.uiManager;
        var runs = MainManager.stateManager.runState;
        DismissScreens(pilot);
        pilot.Tap("START");
        pilot.Tap("RUN");
        pilot.Tap("LET'S GO");
        pilot.WaitUntil(() => runs.hexesRunThroughCount > 0);
        pilot.Pace(14);
        var from = pilot.Location.Walker.Position;
        pilot.Walk(from.Latitude - kilometres / 110, from.Longitude);
        pilot.Hold("HOLD TO FINISH", 1.2);
        pilot.Expect("CONTINUE");
        pilot.WaitUntil(() => !ui.showingAnyPopup);
        pilot.Tap("CONTINUE");
        pilot.Tap("DONE");
        pilot.WaitUntil(() => !runs.IsRunning());
        DismissScreens(pilot);
        pilot.Tap("@Settings");
        pilot.Tap("Activity history");
        pilot.Tap($"{MainManager.stateManager.runHistoryState.GetRuns().Single().distanceRun / 1000:0.0}km");
        pilot.Expect("SPLITS");
        pilot.Wait(2);

        var frames = new double[240];
        var watch = new Stopwatch();
        for (int i = 0; i < frames.Length; i++)
        {
            watch.Restart();
            pilot.Step();
            frames[i] = watch.Elapsed.TotalMilliseconds;
        }

        int splits = Stage.World.GetComponentsInChildren<SplitIndicatorView>().Count();
        Array.Sort(frames);
        Report($"Replay of {kilometres} km", $"95th percentile of {frames.Length} frames {frames[(int)(frames.Length * 0.95)]:0.00} ms, " +
            $"median {frames[frames.Length / 2]:0.00} ms, slowest {frames[^1]:0.00} ms; {splits} split markers");
    }

    /// <summary>
    /// A walk of one fix a second, a day of it or more, made into a run by the game's own processing and kept in the history;
    /// then opened from the history, which draws it whole, replayed, and replayed again and skipped a second in; and opened again
    /// after a restart, when its track must first be read from its file. Every frame is timed on the game's own thread, the
    /// tap's among them.
    /// </summary>
    private static void LongRunReplay(int points)
    {
        using var pilot = StartOnTheMap();
        DismissScreens(pilot);
        var world = MainManager.stateManager.worldState;
        var history = MainManager.stateManager.runHistoryState;
        var watch = Stopwatch.StartNew();
        var walk = RunUtility.CleanRun(
            RunUtility.SimulatePoints(RunActivityType.WALK, Walk(points, MainManager.locationManager.lat, MainManager.locationManager.lon), world.GetHex),
            world.GetHex);
        var run = RunUtility.ProcessRun(walk, cheating: false, admitted: false);
        history.RegisterRun(run);
        Console.WriteLine($"Long run of {points:N0} points: {run.path.Count:N0} points kept, {run.hexPath.Count:N0} hexes on the track and " +
            $"{run.hexSurrounded.Count:N0} enclosed, {run.distanceRun / 1000:0.0} km, made in {watch.Elapsed.TotalSeconds:0.0} s");
        pilot.Wait(5);

        // Virtual time brings the tap sooner than a player's fingers could; what the game compiles ahead is waited for, and its
        // own time told.
        var (methods, took) = ReplayCompilation.Start().Result;
        Console.WriteLine($"Compiled ahead since the start: {methods:N0} methods in {took.TotalSeconds:0.00} s");

        // The walk has just been made, and lies in the young heap where a run kept since the start or recorded over a day would
        // not, and the first collection of generation 1 moves it to the oldest. "settled" moves it there first.
        if (_settled)
            GC.Collect();

        pilot.Tap("@Settings");
        pilot.Tap("Activity history");
        var map = (RunMapController)Map.map.controller;
        var frames = new List<(double Milliseconds, int Collections, double Paused, long Allocated, string Last, long Compiled, double Compiling)>();

        // From the end of one frame to the end of the next, so that the input that a frame takes in first counts in it. Beside
        // each: the methods that its thread compiled and the time that took, the collections that ended in it, the time for
        // which they held the game, and what the game's thread allocated.
        double Now() => ThreadClock.IsAvailable ? ThreadClock.Now() : watch.Elapsed.TotalMilliseconds;
        double last = 0, lastPaused = 0, lastCompiling = 0;
        int lastCollections = 0;
        long lastAllocated = 0, lastCompiled = 0;
        void Mark() => (last, lastCollections, lastPaused, lastAllocated, lastCompiled, lastCompiling) =
            (Now(), GC.CollectionCount(0), GC.GetTotalPauseDuration().TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread(),
            JitInfo.GetCompiledMethodCount(currentThread: true), JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds);
        void End()
        {
            var (now, collections, paused, allocated, compiled, compiling) =
                (last, lastCollections, lastPaused, lastAllocated, lastCompiled, lastCompiling);
            Mark();
            string kept = "";
            if (lastCollections > collections && GC.GetGCMemoryInfo(GCKind.Any) is var info)
                kept = $", the last of generation {info.Generation}, {info.PromotedBytes / 1e6:0.0} MB kept";
            frames.Add((last - now, lastCollections - collections, lastPaused - paused, lastAllocated - allocated, kept,
                lastCompiled - compiled, lastCompiling - compiling));
        }

        string distance = $"{run.distanceRun / 1000:0.0}km";
        pilot.Host.FrameEnded += End;
        try
        {
            var row = pilot.Reach(distance);
            Phase("opened from the history", () =>
            {
                pilot.Tap(row);
                pilot.WaitUntil(() => !map.isReplay, seconds: 120);
                pilot.Wait(1);
            });
            // Posted, so that the start of the replay falls in a frame, as it does when a button starts it.
            Phase("replayed", () =>
            {
                pilot.Host.Post(() => map.RunEndAnimation(run, startPaused: false, offset: 0, done: null));
                pilot.Step();
                pilot.WaitUntil(() => !map.isReplay, seconds: 120);
            });
            Phase("skipped a second in", () =>
            {
                pilot.Host.Post(() => map.RunEndAnimation(run, startPaused: false, offset: 0, done: null));
                pilot.Wait(1);
                pilot.Host.Post(map.SkipRunEndAnimation);
                pilot.Step();
                pilot.WaitUntil(() => !map.isReplay, seconds: 120);
            });
        }
        finally
        {
            pilot.Host.FrameEnded -= End;
        }

        // A later session: the history holds the run's figures, and the track waits in its own file.
        pilot.Restart();
        pilot.WaitUntil(OnTheMap);
        DismissScreens(pilot);
        pilot.Tap("@Settings");
        pilot.Tap("Activity history");
        map = (RunMapController)Map.map.controller;
        var later = pilot.Reach(distance);
        var past = MainManager.stateManager.runHistoryState.GetRuns().Single();
        pilot.Host.FrameEnded += End;
        try
        {
            Phase("opened after a restart", () =>
            {
                pilot.Tap(later);
                pilot.WaitUntil(() => past.path.Count > 0 && !map.isReplay, seconds: 120);
                pilot.Wait(1);
            });
        }
        finally
        {
            pilot.Host.FrameEnded -= End;
        }

        void Phase(string what, Action play)
        {
            frames.Clear();
            int[] collections = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
            Mark();
            var wall = Stopwatch.StartNew();
            play();
            var sorted = frames.Select(frame => frame.Milliseconds).Order().ToList();
            var collected = collections.Select((before, generation) => GC.CollectionCount(generation) - before);
            var slowest = frames.Index().OrderByDescending(frame => frame.Item.Milliseconds).Take(3).Select(frame =>
                $"{frame.Item.Milliseconds:0.0} ms in frame {frame.Index} ({frame.Item.Compiled} methods compiled in " +
                $"{frame.Item.Compiling:0.0} ms, {frame.Item.Collections} collections holding it " +
                $"{frame.Item.Paused:0.0} ms{frame.Item.Last}, {frame.Item.Allocated / 1e6:0.0} MB allocated)");
            Report($"Long run of {points:N0} points, {what}", $"{sorted.Count} frames in {wall.Elapsed.TotalSeconds:0.0} s, on the game's own " +
                $"thread median {sorted[sorted.Count / 2]:0.00} ms, 99th percentile {sorted[(int)(sorted.Count * 0.99)]:0.00} ms, slowest {sorted[^1]:0.00} ms; " +
                $"collections of generations 0, 1 and 2: {string.Join(", ", collected)}, holding the game " +
                $"{frames.Sum(frame => frame.Paused):0} ms in all, {frames.Sum(frame => frame.Allocated) / 1e6:0} MB allocated on its thread; " +
                $"slowest: {string.Join("; ", slowest)}");
        }
    }

    /// <summary>
    /// A fix a second at a walker's pace, wandering at length without coming back much on itself, and the few metres by which
    /// the location service's fixes drift about the way.
    /// </summary>
    private static List<RunPointModel> Walk(int points, double lat, double lon)
    {
        const double metresPerDegree = 110_000;
        var walk = new List<RunPointModel>(points);
        double north = 0, east = 0, start = WallClock.UnixMilliseconds / 1000 - points - 86_400;
        for (int i = 0; i < points; i++)
        {
            double heading = 0.9 * Math.Sin(i / 1_800.0) + 0.5 * Math.Sin(i / 170.0) + 0.3 * Math.Sin(i / 23.0);
            north += 1.4 * Math.Cos(heading);
            east += 1.4 * Math.Sin(heading);
            double pointLat = lat + (north + 2 * Math.Sin(i / 31.0) + Math.Sin(i / 7.3)) / metresPerDegree;
            walk.Add(new RunPointModel
            {
                lat = pointLat,
                lon = lon + (east + 2 * Math.Cos(i / 43.0) + Math.Cos(i / 5.9)) / metresPerDegree / Math.Cos(pointLat * Math.PI / 180),
                timestamp = start + i,
                horizontalAccuracy = 5,
            });
        }

        return walk;
    }

    /// <summary>
    /// Accounts of years, built on the local server with what the game itself sends: three years of a weekly ride round the
    /// same 100 km loop, 165 rides of 6,027 loop hexes each, and then empires of 10,000, 100,000 and 500,000 hexes around the
    /// player, against a new account. Each is restarted to the map and played for a minute, uploads included.
    /// </summary>
    private static void YearsOfPlay(bool accounts)
    {
        if (accounts)
        {
            PlayYears("a new account", _ => { });
            PlayYears("three years of weekly rides", RideForThreeYears);
        }

        foreach (int size in _empires)
        {
            PlayYears($"an empire of {size:N0} hexes", _ => FoundEmpireAround(size));
        }
    }

    private static void RideForThreeYears(GamePilot pilot)
    {
        for (int ride = 0; ride < 165; ride++)
        {
            bool? sent = null;
            RunResource.FromRunSummaryModel(Ride(79, 1_650_000_000 + ride * 7 * 86_400)).Save(
                Context.ctx, () => sent = true, error => throw new InvalidOperationException($"A ride was refused: {error}"));
            pilot.WaitUntil(() => sent != null, seconds: 60);
        }
    }

    /// <summary>Whether <c>replay</c> moves each long walk to the old generation of the heap before it is opened.</summary>
    private static bool _settled;

    /// <summary>The empires that <c>years</c> plays; a number among the words plays that one alone.</summary>
    private static int[] _empires = [10_000, 100_000, 500_000];

    /// <summary>A square of land around the player, as long rides enclose it, of <paramref name="size"/> hexes.</summary>
    private static void FoundEmpireAround(int size)
    {
        HexGridMath.PreciseLatLonToXY(MainManager.locationManager.lat, MainManager.locationManager.lon, out int x0, out int y0);
        int side = (int)Math.Ceiling(Math.Sqrt(size));
        var empire = MainManager.stateManager.worldState.GetEmpire();
        var owned = empire.Select(hex => (hex.x, hex.y)).ToHashSet();
        empire.AddRange(Enumerable.Range(0, side * side)
            .Select(i => (x: x0 - side / 2 + i % side, y: y0 - side / 2 + i / side))
            .Where(hex => !owned.Contains(hex))
            .Take(size - empire.Count)
            .Select(hex => new PlayerHexModel { ownerId = WorldState.CURRENT_PLAYER_ID, x = hex.x, y = hex.y, CP = 1 }));
        MainManager.stateManager.MarkChanged();
    }

    /// <summary>A ride once round a square of hexes, each side <paramref name="side"/> long, as the game submits it.</summary>
    private static RunSummaryModel Ride(int side, int start)
    {
        var ring = new List<Point>();
        ring.AddRange(Enumerable.Range(0, side).Select(i => new Point(i, 0)));
        ring.AddRange(Enumerable.Range(0, side).Select(i => new Point(side, i)));
        ring.AddRange(Enumerable.Range(0, side).Select(i => new Point(side - i, side)));
        ring.AddRange(Enumerable.Range(0, side).Select(i => new Point(0, side - i)));
        return new RunSummaryModel
        {
            activityType = RunActivityType.CYCLE,
            hexPath = [.. ring.Select((hex, i) => new RunHexModel(hex.x, hex.y, start + i, 8))],
            hexSurrounded = HexGridMath.XYPathToXY(ring).enclosed,
            path = [.. ring.Select((_, i) => new RunPointModel { lat = 52, lon = 13 + i * 1e-4, timestamp = start + i, velocity = 8 })],
        };
    }

    private static void PlayYears(string what, Action<GamePilot> build)
    {
        const string fetch = "GET /account.api/account", upload = "PUT /account.api/account";
        using var pilot = StartOnTheMap(waitsForWrites: false);
        SignUp(pilot);
        pilot.Wait(1);
        build(pilot);
        bool? taken = null;
        MainManager.stateManager.accountSyncer.ForceSend(MainManager.stateManager, done => taken = done);
        pilot.WaitUntil(() => taken != null, seconds: 60);
        pilot.Wait(4);

        GC.Collect();
        var watch = Stopwatch.StartNew();
        pilot.Restart();
        double gameStart = pilot.Host.Time, slowestStart = 0;
        while (!OnTheMap())
        {
            double cpu = ThreadClock.IsAvailable ? ThreadClock.Now() : 0;
            pilot.Step();
            slowestStart = Math.Max(slowestStart, ThreadClock.IsAvailable ? ThreadClock.Now() - cpu : 0);
        }

        double start = watch.Elapsed.TotalSeconds, startWaits = pilot.Host.Time - gameStart;

        var frames = new double[60 * 60];
        var own = new double[frames.Length];
        long peak = 0;
        using var pauses = new CollectionPauses();
        for (int i = 0; i < frames.Length; i++)
        {
            double cpu = ThreadClock.IsAvailable ? ThreadClock.Now() : 0;
            watch.Restart();
            pilot.Step();
            frames[i] = watch.Elapsed.TotalMilliseconds;
            own[i] = ThreadClock.IsAvailable ? ThreadClock.Now() - cpu : frames[i];
            if (i % 60 == 0)
            {
                using var process = Process.GetCurrentProcess();
                peak = Math.Max(peak, process.WorkingSet64);
            }
        }

        var paused = pauses.Pauses;
        var young = pauses.YoungPromoted;
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        long record = pilot.Network.Exchanges.Sum(exchange => (long)(exchange.Request.Body?.Length ?? 0) + exchange.Response.Data.Length);
        double work = frames.Sum() / 1000;
        Array.Sort(frames);
        Array.Sort(own);
        var uploads = pilot.Network.Sent(upload);
        string serverFolder = Path.GetDirectoryName(pilot.Server.OutboxFolder)!;
        long saved = Directory.EnumerateFiles(pilot.DataPath, "*", SearchOption.AllDirectories)
            .Where(file => !file.StartsWith(serverFolder, StringComparison.Ordinal))
            .Sum(file => new FileInfo(file).Length);
        Report($"Years: {what}", $"the map after {startWaits:0.00} s of game time, at a cost of {start:0.00} s of work, its slowest " +
            $"frame {slowestStart:0.00} ms on the game's own thread; a minute of " +
            $"play cost {work:0.00} s of work, median frame {frames[frames.Length / 2]:0.00} ms, slowest {frames[^1]:0.00} ms " +
            $"(on the game's own thread {own[own.Length / 2]:0.00} and {own[^1]:0.00} ms, {own.Count(ms => ms > 16.7)} frames over 16.7 ms, " +
            $"the slowest five {string.Join(" ", own.TakeLast(5).Select(ms => ms.ToString("0.0", CultureInfo.InvariantCulture)))}); " +
            $"the runtime's collections paused every thread {paused.Count} times, {paused.Sum():0} ms in all, the longest " +
            $"{paused.DefaultIfEmpty().Max():0.0} ms, {paused.Count(ms => ms > 16.7)} over 16.7 ms; its {young.Count} young " +
            $"collections kept {young.Sum() / 1048576.0:0} MB in all, at most {young.DefaultIfEmpty().Max() / 1048576.0:0.0} MB; heap " +
            $"after {heap / 1048576.0:0} MB, process at most {peak / 1048576.0:0} MB, the record of exchanges {record / 1048576.0:0} MB; the account {pilot.Network.Sent(fetch)[^1].Response.Data.Length / 1048576.0:0.00} MB, " +
            $"the upload {uploads[^1].Request.Body!.Length / 1048576.0:0.00} MB ({string.Join(", ", uploads.TakeLast(6).Select(u => u.Response.StatusCode))}); " +
            $"the save on the device {saved / 1048576.0:0.0} MB");
    }

    /// <summary>Words of which the played floods' names must hold one; none plays them all.</summary>
    private static string[] _floods = [];

    /// <summary>
    /// A shared server that floods one kind of request: hexes by the million, battles by the hundred thousand, battles of empty
    /// armies and soldiers, hexes and tiles of empty or tiny road vertices, a league of 100,000 rows; and the honest lists of
    /// won battles that only grow. Each is played from a restart of a logged-in player, against the same play with honest answers.
    /// </summary>
    private static void HostileAnswers()
    {
        PlayAgainst("honest", null, null);
        PlayAgainst("4 million hexes", "GET /api/hexes", () =>
            "{\"hexes\":[" + string.Join(",", Enumerable.Repeat("{\"x\":1,\"y\":2}", 4_000_000)) + "]}");
        PlayAgainst("1,000 battles under way", "GET /api/player/seasons", () => Seasons(1_000));
        PlayAgainst("10,000 battles under way", "GET /api/player/seasons", () => Seasons(10_000));
        PlayAgainst("100,000 battles under way", "GET /api/player/seasons", () => Seasons(100_000));
        PlayAgainst("a battle of 5 million armies", "GET /api/player/seasons", () =>
            $$"""{"seasons":[{"x":0,"y":0,"startTimestamp":1,"endTimestamp":4102444800,"rankings":[{{Empties(5_000_000)}}]}]}""");
        PlayAgainst("a hex of 19 million road vertices", "GET /api/hexes", () =>
            $$"""{"hexes":[{"x":0,"y":0,"roadTris":[],"roadVertices":[{{Empties(19_000_000)}}]}]}""");
        PlayAgainst("1,199 won battles waiting for their prizes, five castles for 1.4 years", "GET /api/player/seasons", () => WonBattles(1_199, 5));
        PlayAgainst("33,800 won battles waiting for their prizes, twenty castles for ten years", "GET /api/player/seasons", () => WonBattles(33_800, 20));
        PlayAgainst("1,000 battles of 998 empty armies, 150 of 100,000 empty soldiers", "GET /api/player/seasons", EmptyArmies);
        PlayAgainst("a tile of a million road vertices", "GET /api/tile?", () =>
            $$$"""{"tile":{"x":0,"y":0,"zoom":11,"placeNames":[],"roadTris":[],"roadVertices":[{{{Corners(1_000_000)}}}]}}""");
        PlayAgainst("a league of 100,000 rows", "GET /api/leaderboards", () => League(100_000));
    }

    /// <summary>
    /// Won battles whose prizes the player has never claimed, one after another at each of a few castles, as our server writes
    /// them: the player's army of nine warriors, and two rivals' of two and one.
    /// </summary>
    private static string WonBattles(int count, int castles)
    {
        const string banner = "\"bannerColour\":\"dark red\",\"bannerShape\":\"quarter_divide\",\"bannerShapeColour\":\"red\"," +
            "\"bannerSigil\":\"basic-crown-sigil\",\"bannerSigilColour\":\"yellow\"";
        string Army(string name, int soldiers, int index) => $$"""{{{banner}},"username":"{{name}}","capturePoints":{{soldiers * 10}},""" +
            $$"""
            "soldiers":[{{string.Join(",", Enumerable.Repeat("\"stone-age\"", soldiers))}}],"rankingIndex":{{index}}}
            """;
        string rankings = string.Join(",", Army("Ada", 9, 0), Army("Rival", 2, 1), Army("Bystander", 1, 2));
        long first = new PilotOptions().StartTime.ToUnixTimeSeconds() - (count / castles + 1) * 53L * 3600;
        var seasons = new StringBuilder("{\"seasons\":[");
        for (int i = 0; i < count; i++)
        {
            long start = first + i / castles * 53L * 3600;
            seasons.Append(i == 0 ? "" : ",").Append(CultureInfo.InvariantCulture,
                $$"""{"x":{{7 * (i % castles)}},"y":3,"startTimestamp":{{start}},"endTimestamp":{{start + 172_800}},"terminationTimestamp":{{start + 187_200}},"prizeClaimed":false,"lastCollectedCoinAt":{{start}},"rankings":[{{rankings}}]}""");
        }

        return seasons.Append("]}").ToString();
    }

    /// <summary>48 MB of battles that name nothing but their armies, and armies that name nothing but their soldiers.</summary>
    private static string EmptyArmies()
    {
        var seasons = new StringBuilder("{\"seasons\":[");
        string crowd = string.Join(",", Enumerable.Repeat("\"\"", 100_000));
        for (int i = 0, crowded = 0; i < 1_000; i++)
        {
            seasons.Append(i == 0 ? "{" : ",{").Append(CultureInfo.InvariantCulture, $"\"x\":{i},\"y\":{-i},\"rankings\":[");
            for (int army = 0; army < 998; army++)
            {
                seasons.Append(army == 0 ? "" : ",").Append(army == 0 && crowded++ < 150 ? $"{{\"soldiers\":[{crowd}]}}" : "{}");
            }

            seasons.Append("]}");
        }

        return seasons.Append("]}").ToString();
    }

    /// <summary>The corners of a tile's roads, each written as short as a real one.</summary>
    private static string Corners(int count) => string.Join(",", Enumerable.Repeat("""{"x":0.1,"y":0.1}""", count));

    /// <summary>A running league season with a table of that many rows.</summary>
    private static string League(int rows)
    {
        var table = string.Join(",", Enumerable.Range(0, rows).Select(row =>
            string.Create(CultureInfo.InvariantCulture, $$"""{"username":"Rival {{row}}","score":{{row}}}""")));
        return $$"""{"leaderboards":[{"category":"leagues","metric":"exp","createdAt":1,"endAt":2000000000,"rotation":1,"scores":[{{table}}]}]}""";
    }

    /// <summary>Records with nothing in them, three bytes each.</summary>
    private static string Empties(int count) => string.Join(",", Enumerable.Repeat("{}", count));

    /// <summary>Battles at as many castles, all under way, each led by a rival.</summary>
    private static string Seasons(int count)
    {
        var seasons = new StringBuilder("{\"seasons\":[");
        for (int i = 0; i < count; i++)
        {
            seasons.Append(i == 0 ? "" : ",").Append(CultureInfo.InvariantCulture,
                $$"""{"x":{{i}},"y":{{-i}},"startTimestamp":1,"endTimestamp":4102444800,"terminationTimestamp":4102444800,"rankings":[{"username":"Rival","capturePoints":5,"soldiers":["stone-age"]}]}""");
        }

        return seasons.Append("]}").ToString();
    }

    /// <summary>A restart to the map, then 25 s of play, with one kind of request answered by the body <paramref name="flood"/> makes.</summary>
    private static void PlayAgainst(string what, string? request, Func<string>? flood)
    {
        if (_floods.Length > 1 && !_floods.Any(what.Contains))
        {
            return;
        }

        var answer = flood is null ? null : WebResponse.Of(200, flood());
        using var pilot = StartOnTheMap();
        SignUp(pilot);
        pilot.Wait(11);
        using var fault = request == null ? null : pilot.Network.Break(request, new Fault(ReachesServer: false, _ => answer!));

        GC.Collect();
        long heapBefore = GC.GetTotalMemory(forceFullCollection: true);
        var watch = Stopwatch.StartNew();
        pilot.Restart();
        double gameStart = pilot.Host.Time;
        pilot.WaitUntil(OnTheMap);
        double start = watch.Elapsed.TotalSeconds, startWaits = pilot.Host.Time - gameStart;

        // The pilot waits for the work that the game does beside its frames, which a player's frames do not.
        var frames = new double[25 * 60];
        long peak = 0, beside = 0;
        for (int i = 0; i < frames.Length; i++)
        {
            long waited = JobWaits.Ticks;
            watch.Restart();
            pilot.Step();
            long jobs = JobWaits.Ticks - waited;
            beside += jobs;
            frames[i] = watch.Elapsed.TotalMilliseconds - Stopwatch.GetElapsedTime(0, jobs).TotalMilliseconds;
            if (i % 60 == 0)
            {
                using var process = Process.GetCurrentProcess();
                peak = Math.Max(peak, process.WorkingSet64);
            }
        }

        long heapAfter = GC.GetTotalMemory(forceFullCollection: true);
        double work = frames.Sum() / 1000;
        Array.Sort(frames);
        int refused = request == null ? 0 : pilot.Network.Sent(request).Count;
        pilot.Quit();
        long save = new DirectoryInfo(pilot.DataPath).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length);
        Report($"Against {what}", $"the map after {startWaits:0.00} s of game time, at a cost of {start:0.00} s of work; " +
            $"25 s of play cost {work:0.00} s of work in the frames and {Stopwatch.GetElapsedTime(0, beside).TotalSeconds:0.00} s beside them, median frame {frames[frames.Length / 2]:0.00} ms, slowest {frames[^1]:0.00} ms; " +
            $"heap {heapBefore / 1048576.0:0} MB before the restart, {heapAfter / 1048576.0:0} MB after; process at most " +
            $"{peak / 1048576.0:0} MB; {refused} such answers; the data folder {save / 1048576.0:0.0} MB after quitting");
    }

    /// <summary>Closes whatever popups and screens the game opens of itself, until it opens no more.</summary>
    private static void DismissScreens(GamePilot pilot)
    {
        var ui = MainManager.uiManager;
        while (pilot.TryWaitUntil(() => ui.showingAnyPopup || ui.ScreenLock, 0.8))
        {
            pilot.WaitUntil(() =>
            {
                ui.foregroundPopup.HidePopup();
                ui.popup.HidePopup();
                return !ui.showingAnyPopup && !ui.ScreenLock;
            });
        }
    }

    private static void SignUp(GamePilot pilot)
    {
        SignUpError? result = null;
        MainManager.stateManager.SignUp("ada@example.com", "long enough", "Ada", error => result = error);
        pilot.WaitUntil(() => result != null);
    }

    /// <summary>
    /// On virtual time the work of a frame costs nothing, so the game time that a second start takes there is made of the game's
    /// own waits alone: the location service's first attempt, the loading screen's least time and its quiet second, meshes
    /// answered from the cache at their fixed rate, the linger and the fade. Paced at 60 frames a second, a frame takes whichever
    /// is longer of its sixtieth and its work.
    /// </summary>
    private static void SecondStart()
    {
        using var pilot = StartOnTheMap();
        pilot.Wait(10);

        var watch = Stopwatch.StartNew();
        pilot.Restart();
        double launch = watch.Elapsed.TotalSeconds;
        double start = pilot.Host.Time, paced = launch;
        while (!OnTheMap())
        {
            watch.Restart();
            pilot.Step();
            paced += Math.Max(FrameSeconds, watch.Elapsed.TotalSeconds);
        }

        double waits = pilot.Host.Time - start;
        Report("Second start", $"{paced:0.00} s paced at 60 frames a second, of which {launch:0.00} s to launch; " +
            $"the game's own waits {waits:0.00} s; ratio {paced / waits:0.00}");
    }

    /// <summary>
    /// A minute of a huge empire at rest, saves and syncs with the server included, drawing aside. The empire is loaded from its
    /// save, as a long-time player's would be, so that it has settled in the heap as it would have in play. As for a player, the
    /// save is written beside the frames, and no commit waits for the write before it.
    /// </summary>
    private static void SlowestFrame()
    {
        using var pilot = StartOnTheMap(waitsForWrites: false);
        FoundHugeEmpire();
        pilot.Restart();
        pilot.WaitUntil(OnTheMap);
        pilot.Wait(30);

        var frames = new double[3600];
        var watch = new Stopwatch();
        int[] collections = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
        for (int i = 0; i < frames.Length; i++)
        {
            watch.Restart();
            pilot.Step();
            frames[i] = watch.Elapsed.TotalMilliseconds;
        }

        var collected = collections.Select((before, generation) => GC.CollectionCount(generation) - before).ToList();
        Array.Sort(frames);
        double median = frames[frames.Length / 2], slowest = frames[^1];
        Report("Slowest frame", $"{slowest:0.00} ms of {1000 * FrameSeconds:0.00} ms allowed; median {median:0.00} ms, " +
            $"99th percentile {frames[(int)(frames.Length * 0.99)]:0.00} ms; slowest to median {slowest / median:0.0}; " +
            $"collections of generations 0, 1 and 2: {string.Join(", ", collected)}");
    }

    /// <summary>An hour of play on a huge empire, the local server included, sampled every five minutes.</summary>
    private static void MemoryOverAnHour(double hours)
    {
        using var pilot = StartOnTheMap();
        FoundHugeEmpire();
        pilot.Wait(60);

        var samples = new List<double>();
        int steps = (int)Math.Round(hours * 12);
        for (int i = 0; i <= steps; i++)
        {
            if (i > 0)
            {
                pilot.Wait(300);
            }

            GC.Collect();
            GC.WaitForPendingFinalizers();
            using var process = Process.GetCurrentProcess();
            samples.Add(process.WorkingSet64 / (1024.0 * 1024));
        }

        Report("Memory", $"{samples[0]:0} MB at the start, {samples[^1]:0} MB after {hours * 60:0} minutes, at most {samples.Max():0} MB; " +
            $"every five minutes: {string.Join(' ', samples.Select(mb => mb.ToString("0", CultureInfo.InvariantCulture)))}");
    }

    /// <summary>A player past the tutorial, on the map.</summary>
    private static GamePilot StartOnTheMap(bool waitsForWrites = true)
    {
        var pilot = GamePilot.Start(new()
        {
            BeforeLaunch = _ => LocalSave.save.CacheTutorialFlags([.. TutorialList.GetFlags()]),
            WaitsForWrites = waitsForWrites,
        });
        pilot.WaitForGame();
        pilot.WaitUntil(OnTheMap);
        return pilot;
    }

    private static bool OnTheMap() =>
        MainManager.instance.IsInitialized && !Stage.Canvas.Any(child => child.Name == "PreGameScreen");

    private static void FoundHugeEmpire()
    {
        var world = MainManager.stateManager.worldState;
        var (lat, lon) = (MainManager.locationManager.lat, MainManager.locationManager.lon);
        HexGridMath.PreciseLatLonToXY(lat, lon, out int x0, out int y0);
        for (int i = 0; i < EmpireSide * EmpireSide; i++)
        {
            var (x, y) = (x0 + i % EmpireSide, y0 + i / EmpireSide);
            world.AddCP(x, y, 1);
            if (i % (EmpireSide * EmpireSide / BuildingCount) == 1)
            {
                world.AddBuilding(x, y, Buildings.FARM, 0);
                ((GeneratorBuildingModel)world.GetPlayerHex(x, y)!.buildingModel!).QueueOrder(ResourceType.WHEAT, 60);
            }
        }

        var history = MainManager.stateManager.runHistoryState;
        int now = (int)(WallClock.UnixMilliseconds / 1000);
        for (int run = 0; run < Runs; run++)
        {
            var summary = new RunSummaryModel { id = run + 1 };
            int begin = now - (Runs - run) * 86_400;
            for (int p = 0; p < PointsARun; p++)
            {
                summary.path.Add(new RunPointModel
                {
                    lat = lat + 0.0001 * p,
                    lon = lon + 0.0001 * Math.Sin(p / 10.0),
                    timestamp = begin + 3 * p,
                    velocity = 3,
                });
            }

            history.RegisterRun(summary);
        }
    }

    private static void Report(string what, string figures) => Console.WriteLine($"{what}: {figures}");
}
