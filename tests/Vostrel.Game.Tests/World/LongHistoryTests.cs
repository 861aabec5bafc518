using Vostrel.Pilot;
using Vostrel.Pilot.Network;

namespace Vostrel.Game.Tests.World;

/// <summary>
/// Accounts of years of play, built on the local server through its own API with what the game itself sends: they load, play
/// and save however long the history grows.
/// </summary>
public sealed class LongHistoryTests : IDisposable
{
    private const string Upload = "PUT /account.api/account";
    private const string Download = "GET /account.api/account";
    private const string RunPost = "POST /api/player/runs";

    /// <summary>The loop hexes of a ride round a 100 km loop.</summary>
    private const int RideSide = 79;

    private readonly GamePilot _pilot = GamePilot.Start();

    public LongHistoryTests() => _pilot.WaitForGame();

    private static StateManager State => MainManager.stateManager;

    public void Dispose() => _pilot.Dispose();

    [Fact]
    public void ALoopOfMoreHexesThanAnyListOfTheAccountLoadsAndShowsWithItsRun()
    {
        SignUp();
        var loop = Loop(348, start: 1_700_000_000);
        Assert.True(loop.hexSurrounded.Count > 120_000);
        Post(loop);

        RestartToTheGame();

        var run = Assert.Single(State.runHistoryState.GetRuns());
        Assert.Equal(loop.hexCount, run.hexCount);
        RunResource? details = null;
        RunResource.GetRun(Context.ctx, run.id, answer => details = answer, error => Assert.Fail($"No details: {error}"));
        _pilot.WaitUntil(() => details != null);
        long before = GC.GetAllocatedBytesForCurrentThread();
        RunResource.AddDetails(details!, run);

        // Put in order and in the game's form as the answer was read, beside the frames.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 * 1024);
        Assert.Equal(loop.hexSurrounded, run.hexSurrounded);
        Assert.Equal(loop.hexPath.Count, run.hexPath.Count);
    }

    [Fact]
    public void YearsOfRidesNeitherSwellTheAccountNorGoBackUpWithIt()
    {
        SignUp();
        const int rides = 20;
        for (int ride = 0; ride < rides; ride++)
        {
            Post(Loop(RideSide, start: 1_700_000_000 + ride * 7 * 86_400));
        }

        RestartToTheGame();
        Assert.Equal(rides, State.runHistoryState.GetRunCount());
        var fetched = _pilot.Network.Sent(Download)[^1];
        int before = _pilot.Network.Sent(Upload).Count;
        _pilot.WaitUntil(() => _pilot.Network.Sent(Upload).Count > before, seconds: 11);

        // A ride's loop alone is some 0.4 MB; the figures of twenty rides are a few kilobytes.
        Assert.InRange(fetched.Response.Data.Length, 1, 64 * 1024);
        var uploaded = _pilot.Network.Sent(Upload)[^1];
        Assert.Equal(200, uploaded.Response.StatusCode);
        Assert.InRange(uploaded.RequestText.Length, 1, 64 * 1024);
    }

    /// <summary>An empire of 220,000 hexes is taken; one of 722,500, more than the server holds, is refused as such, and said so.</summary>
    [Theory]
    [InlineData(470, 200)]
    [InlineData(850, 413)]
    public void AnEmpireOfHundredsOfThousandsOfHexesIsSaved(int side, int status)
    {
        SignUp();

        // Put straight into the empire, away from the loaded map: taken one by one, each hex would cost in step with the empire.
        HexGridMath.PreciseLatLonToXY(MainManager.locationManager.lat, MainManager.locationManager.lon, out int x0, out int y0);
        var empire = State.worldState.GetEmpire();
        empire.AddRange(Enumerable.Range(0, side * side).Select(i =>
            new PlayerHexModel { ownerId = WorldState.CURRENT_PLAYER_ID, x = x0 + 1_000 + i % side, y = y0 + 1_000 + i / side, CP = 1 }));

        bool? taken = null;
        State.accountSyncer.ForceSend(State, done => taken = done);
        _pilot.WaitUntil(() => taken != null, seconds: 30);

        Assert.Equal(status, _pilot.Network.Sent(Upload)[^1].Response.StatusCode);
        Assert.Equal(status == 200, taken);
        Assert.Equal(status == 413, _pilot.HasLogged("[PlayerSyncer] The server refused this upload of the account"));
    }

    [Fact]
    public void ARunTooLargeForTheServerIsRefusedOnceAndKeptOnTheDevice()
    {
        SignUp();
        var run = Loop(10, start: 1_700_000_000);
        run.path = [.. Enumerable.Range(0, 200_000).Select(second => new RunPointModel
        {
            lat = 52 + second * 1e-6,
            lon = 13 + second * 1e-6,
            timestamp = 1_700_000_000 + second,
            velocity = 3.1f,
            horizontalAccuracy = 4.5,
        })];
        run.requireSend = true;
        run.effectsApplied = true;

        State.runHistoryState.RegisterRun(run);
        _pilot.WaitUntil(() => run.uploadRefused, seconds: 30);
        _pilot.Wait(12);

        var post = Assert.Single(_pilot.Network.Sent(RunPost));
        Assert.Equal(413, post.Response.StatusCode);
        Assert.True(_pilot.HasLogged("[RunSyncer] The server refused the run"));
        Assert.Contains(run, State.runHistoryState.GetRuns());
        Assert.Equal(200_000, run.path.Count);
    }

    [Fact]
    public void ALargeAccountIsReadAndWrittenBesideTheGamesFrames()
    {
        SignUp();
        const int noteLength = 8 * 1024 * 1024;
        LocalSave.save.SetString("NOTES", new string('n', noteLength));
        _pilot.WaitUntil(() => _pilot.Network.Sent(Upload).Exists(exchange => exchange.RequestText.Length > noteLength), seconds: 11);
        _pilot.Wait(1);

        // From the fetch that begins an upload to the upload's being sent.
        int fetches = _pilot.Network.Sent(Download).Count, uploads = _pilot.Network.Sent(Upload).Count;
        _pilot.WaitUntil(() => _pilot.Network.Sent(Download).Count > fetches, seconds: 11);
        long allocated = 0;
        while (_pilot.Network.Sent(Upload).Count == uploads)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            _pilot.Step();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // On the game's thread, each text of the account would be made twice over as it is read and again as it is written:
        // some 60 MB for the note alone.
        Assert.InRange(allocated, 0, noteLength / 4);
    }

    /// <summary>
    /// A long run that waits to be sent from an earlier session has its track in a file of its own: it is read, and the record
    /// written, beside the game's frames. On the game's thread the track alone would be some 20 MB of objects and text.
    /// </summary>
    [Fact]
    public void AWaitingRunOfAnEarlierSessionIsReadAndWrittenBesideTheGamesFrames()
    {
        const int points = 100_000;
        SignUp();
        var run = Loop(10, start: 1_700_000_000);
        run.path = [.. Enumerable.Range(0, points).Select(second => new RunPointModel
        {
            lat = 52 + second * 1e-6,
            lon = 13 + second * 1e-6,
            timestamp = 1_700_000_000 + second,
            velocity = 1.4f,
        })];
        (run.requireSend, run.effectsApplied) = (true, true);
        using (_pilot.Network.Break(RunPost, Fault.Answer(507, "")))
        {
            State.runHistoryState.RegisterRun(run);
            _pilot.WaitUntil(() => _pilot.HasLogged("[RunSyncer] Failed to sync server"), seconds: 30);
            RestartToTheGame();
        }

        var waiting = Assert.Single(State.runHistoryState.GetRuns());
        Assert.Empty(waiting.path);
        long most = 0;
        while (waiting.requireSend)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            _pilot.Step();
            most = Math.Max(most, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(points, Json.Read<RunResource>(_pilot.Network.Sent(RunPost)[^1].RequestText)!.runDataPoints.Count);
        // The frames of a start that has just come to the game make a few megabytes of their own.
        Assert.InRange(most, 0, 8 * 1024 * 1024);
        Assert.Equal(points, waiting.path.Count);
    }

    /// <summary>A ride once round a square of hexes, each side <paramref name="side"/> long, as the game would submit it.</summary>
    private static RunSummaryModel Loop(int side, int start)
    {
        var ring = new List<Point>();
        for (int i = 0; i < side; i++)
            ring.Add(new Point(i, 0));
        for (int i = 0; i < side; i++)
            ring.Add(new Point(side, i));
        for (int i = side; i > 0; i--)
            ring.Add(new Point(i, side));
        for (int i = side; i > 0; i--)
            ring.Add(new Point(0, i));

        var run = new RunSummaryModel
        {
            activityType = RunActivityType.CYCLE,
            hexPath = [.. ring.Select((hex, i) => new RunHexModel(hex.x, hex.y, start + i, 8))],
            hexSurrounded = HexGridMath.XYPathToXY(ring).enclosed,
            path = [.. ring.Select((_, i) => new RunPointModel { lat = 52, lon = 13 + i * 1e-4, timestamp = start + i, velocity = 8 })],
        };
        return run;
    }

    private void Post(RunSummaryModel run)
    {
        bool? sent = null;
        RunResource.FromRunSummaryModel(run).Save(Context.ctx, () => sent = true, error => Assert.Fail($"Not posted: {error}"));
        _pilot.WaitUntil(() => sent != null, seconds: 30);
    }

    private void RestartToTheGame()
    {
        _pilot.Restart();
        _pilot.WaitUntil(() => MainManager.stateManager is { Initialized: true }, seconds: 20);
        Assert.True(State.accountSyncer.hasData);
        Assert.All(_pilot.Network.Sent(Download), exchange => Assert.Equal(200, exchange.Response.StatusCode));
    }

    private void SignUp()
    {
        SignUpError? result = null;
        State.SignUp("ada@example.com", "long enough", "Ada", error => result = error);
        _pilot.WaitUntil(() => result != null);
        Assert.Equal(SignUpError.NONE, result);
        _pilot.Wait(0.5);
    }
}
