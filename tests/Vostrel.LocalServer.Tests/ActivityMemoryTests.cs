/*
 * Checks with weak references that ActivityInbox holds a run in memory only while the run is on
 * its list. Once the run is taken, or pushed out by an older activity, the garbage collector must
 * be able to reclaim it. The tests build the inbox straight on a database file and a folder of GPX
 * files, with no server between. Both go the same way: drop a file, let OfferedOnce read it and
 * keep a weak reference, change what is on offer, collect, then look at the reference and ask the
 * inbox again.
 */
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using Vostrel.LocalServer.Accounts;
using Vostrel.LocalServer.Activities;
using Vostrel.LocalServer.Runs;
using Vostrel.LocalServer.Storage;

namespace Vostrel.LocalServer.Tests;

public sealed class ActivityMemoryTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vostrel-server-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_run_is_let_go_of_once_it_is_taken_and_the_file_is_still_known()
    {
        using var database = Database();
        var log = new List<string>();
        var inbox = Inbox(database, 1 << 24, log);
        var activities = Activities();
        Drop(activities, "morning.gpx", day: 1);

        var (offered, id) = OfferedOnce(inbox, activities);
        Assert.True(inbox.Take(1, id));
        Collect();

        Assert.False(offered.TryGetTarget(out _));
        Assert.Empty(inbox.Offers(1, [activities]));
        Assert.False(inbox.Take(1, id));
        Assert.Empty(log);
    }

    /// <summary>Only the list's runs are kept: one that an older activity pushes out of it is read again when its turn comes.</summary>
    [Fact]
    public void A_run_that_no_longer_fits_the_list_is_let_go_of_and_read_again_in_its_turn()
    {
        using var database = Database();
        var log = new List<string>();
        // No run fits into one byte, yet the inbox still offers one, so the list holds just the
        // oldest run and the file of day 1 pushes out that of day 3.
        var inbox = Inbox(database, maxAnswerBytes: 1, log);
        var activities = Activities();
        Drop(activities, "later.gpx", day: 3);

        var (later, laterId) = OfferedOnce(inbox, activities);
        Drop(activities, "earlier.gpx", day: 1);
        var earlier = Assert.Single(inbox.Offers(1, [activities]));
        Assert.NotEqual(laterId, earlier.StravaActivityId);
        Collect();

        Assert.False(later.TryGetTarget(out _));
        Assert.True(inbox.Take(1, earlier.StravaActivityId));
        // The file of day 3 has to be read anew here, and the id must come out the same as before
        // its run was collected.
        Assert.Equal(laterId, Assert.Single(inbox.Offers(1, [activities])).StravaActivityId);
        Assert.Empty(log);
    }

    private Database Database()
    {
        var database = new Database(Path.Combine(folder.FullName, "server.db"));
        // The tests ask the inbox for player 1, so that player has to be in the new database
        // first.
        new PlayerStore(database).Create(new Profile { Email = "ada@example.org", Username = "Ada" }, "no hash");
        return database;
    }

    private static ActivityInbox Inbox(Database database, long maxAnswerBytes, List<string> log) => new(
        database, new FakeTimeProvider(new DateTimeOffset(2030, 5, 8, 12, 0, 0, TimeSpan.Zero)), 1 << 24, maxAnswerBytes, log.Add);

    private string Activities() => Directory.CreateDirectory(Path.Combine(folder.FullName, "activities")).FullName;

    private static void Drop(string activities, string name, int day) => File.WriteAllText(Path.Combine(activities, name), $"""
        <gpx><trk><trkseg>
          <trkpt lat="48.1" lon="14.3"><time>2030-05-0{day}T10:00:00Z</time></trkpt>
          <trkpt lat="48.101" lon="14.3"><time>2030-05-0{day}T10:00:40Z</time></trkpt>
        </trkseg></trk></gpx>
        """);

    private static void Collect()
    {
        // The second collection frees what was kept alive only until its finalizer had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    // Out of line, so that nothing of the run is left on the test's own stack.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference<Run> Run, long Id) OfferedOnce(ActivityInbox inbox, string activities)
    {
        var run = Assert.Single(inbox.Offers(1, [activities]));
        // Getting the same object twice shows that the inbox does hold the run; otherwise a dead
        // weak reference would prove nothing later.
        Assert.Same(run, Assert.Single(inbox.Offers(1, [activities])));
        return (new WeakReference<Run>(run), run.StravaActivityId);
    }
}
