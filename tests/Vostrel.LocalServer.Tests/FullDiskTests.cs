/*
 * Runs the server on a small disk that a test can fill and free, to check what it refuses, what it
 * still answers and what it keeps. Two tests use a test server and look at its log as well; the
 * last kills a standalone process amid concurrent writes. The runs sent carry a sizeable track, so
 * that a full disk cannot take them.
 */
using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Vostrel.LocalServer.Tests;

public sealed class FullDiskTests
{
    private const int Writers = 8;
    private const int WritesBeforeFilling = 40;
    private const int RefusalsBeforeKill = 100;

    [SmallDiskFact]
    public async Task A_full_disk_refuses_changes_with_507_and_serves_reads_until_there_is_room_again()
    {
        using var disk = new SmallDisk(bytes: 8 << 20);

        // The log is written to the same disk, as a server's standard error may be.
        using var server = new TestServer(dataFolder: disk.Folder, alsoLog: line => File.AppendAllText(disk.Folder + ".log", line));
        var ada = await server.SignUp("Ada");
        await ada.Ok("POST /player/runs", Run(1));
        // Taken before the disk is filled, to show later that the refused changes left no trace in
        // the account.
        var account = (await ada.Account()).ToJsonString();

        disk.Fill();
        var bob = server.Guest();
        // All three requests are answered before the first is checked. Logging in is among them,
        // since it is refused for lack of room too.
        foreach (var refused in new[]
        {
            await ada.Send("POST /player/runs", Run(2)),
            await bob.Send("POST /players", new { email = "bob@example.org", username = "Bob", password = TestClient.Password }),
            await bob.Send("POST /sessions", new { email = "ada@example.org", password = TestClient.Password }),
        })
        {
            Assert.Equal((507, "InsufficientStorage"), (refused.Status, refused.Error));
            Assert.Equal("The server's disk is full.", refused.Body.Text("message"));
        }

        // A run sent again is answered as before, but writes nothing, so it is no sign of room.
        await ada.Ok("POST /player/runs", Run(1));
        Assert.Equal(507, (await ada.Send("POST /player/runs", Run(2))).Status);
        Assert.Equal(account, (await ada.Account()).ToJsonString());
        // Four requests have been refused by now, yet the log holds a single line.
        Assert.Contains("disk is full", Assert.Single(server.Log));

        disk.Free();
        await ada.Ok("POST /player/runs", Run(2));
        await bob.SignUp("Bob");
        // After a restart the runs must come from the store, not from memory.
        server.Restart();
        Assert.Equal([1, 2], (await ada.Account()).List("runs").Select(run => run.Number("startTime")));

        disk.Fill();
        Assert.Equal(507, (await bob.Send("POST /player/runs", Run(3))).Status);
        // The second line comes from the second filling: a successful write in between lets the
        // server report a full disk anew.
        Assert.Equal(2, server.Log.Count);
    }

    /// <summary>Reads that note something on the way: an activity file seen for the first time, and a season's first look.</summary>
    [SmallDiskFact]
    public async Task A_read_that_cannot_note_what_it_found_answers_from_what_is_stored_and_notes_it_once_there_is_room()
    {
        using var disk = new SmallDisk(bytes: 8 << 20);
        using var server = new TestServer(dataFolder: disk.Folder);
        var ada = await server.SignUp("Ada");
        await server.Link(ada);
        var gpx = """
            <gpx><trkpt lat="48.1" lon="14.3"><time>2030-05-01T10:00:00Z</time></trkpt>
            <trkpt lat="48.101" lon="14.3"><time>2030-05-01T10:00:40Z</time></trkpt></gpx>
            """;
        File.WriteAllText(Path.Combine(server.Host.ActivitiesFolder, "old.gpx"), gpx);
        // Listing the runs while there is room gets the old file noted, so only the new one is
        // unknown when the disk fills.
        Assert.Single((await ada.Ok("GET /strava/runs")).List("runs"));
        // The replacement also turns 48.101 into 48.201, so the new track is moved north but keeps
        // its length.
        File.WriteAllText(Path.Combine(server.Host.ActivitiesFolder, "new.gpx"), gpx.Replace("48.1", "48.2"));

        disk.Fill();
        // The new file cannot be noted, so the answer holds the old run alone instead of failing.
        Assert.Single((await ada.Ok("GET /strava/runs")).List("runs"));
        Assert.Empty((await ada.Ok("GET /leaderboards")).List("leaderboards"));
        // Unlike a refused change, a note that could not be written leaves no line in the log.
        Assert.Empty(server.Log);

        disk.Free();
        Assert.Equal(2, (await ada.Ok("GET /strava/runs")).List("runs").Count);
        Assert.Single((await ada.Ok("GET /leaderboards")).List("leaderboards"));
    }

    [SmallDiskFact]
    public async Task A_server_killed_while_its_disk_is_full_keeps_every_change_that_it_answered()
    {
        using var disk = new SmallDisk(bytes: 8 << 20);
        using var alone = await StandaloneServer.Start(disk.Folder);
        var origin = alone.Origin;
        var ada = await new TestClient(() => origin, alone.ClientToken).SignUp("Ada");
        var answered = new ConcurrentBag<long>();
        var refused = new ConcurrentBag<long>();
        var started = 0;
        var refusals = 0;

        var failures = await Task.WhenAll(Enumerable.Range(0, Writers).Select(_ => Record.ExceptionAsync(async () =>
        {
            while (true)
            {
                var number = Interlocked.Increment(ref started);
                if (number == WritesBeforeFilling)
                {
                    // The writer that draws 40 fills the disk before sending its own run. Others
                    // may be in mid-request, so runs are sorted by the status they got, not by
                    // their number.
                    disk.Fill();
                }

                var answer = await ada.Send("POST /player/runs", Run(number));
                (answer.Status == 200 ? answered : refused).Add(number);
                // Any other status throws an assertion failure, which ends this writer and is then
                // rejected by the check on the recorded exceptions.
                Assert.True(answer.Status is 200 or 507, $"A write was answered {answer.Status} {answer.Body}");
                // The increment gives each refusal its own count, so just one writer sees 100 and
                // kills the server.
                if (answer.Status != 200 && Interlocked.Increment(ref refusals) == RefusalsBeforeKill)
                {
                    alone.Kill();
                }
            }
        })));
        Assert.All(failures, failure => Assert.True(failure is HttpRequestException or SocketException, $"{failure}"));
        await alone.Exit();

        disk.Free();
        using var restarted = await StandaloneServer.Start(disk.Folder);
        origin = restarted.Origin;
        // The writers' numbers start at 1, so run 0 is new, and its success shows that the
        // restarted store accepts changes.
        await ada.Ok("POST /player/runs", Run(0));
        var stored = (await ada.Account()).List("runs").Select(run => run.Number("startTime")).ToHashSet();
        Assert.Superset(answered.Append(0).ToHashSet(), stored);
        // A refused run must not turn up after the restart. One cut off by the kill is in neither
        // bag, so it may be stored or missing.
        Assert.Empty(stored.Intersect(refused));
    }

    /// <summary>A run with a track of some kilobytes, so that every one needs pages of its own.</summary>
    private static object Run(long startTime) => new
    {
        startTime,
        runDataPoints = Enumerable.Range(0, 100).Select(i => new { lat = 48.1, lon = 14.3, velocity = 2.5, timestamp = startTime + i }),
    };
}
