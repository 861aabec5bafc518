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
        using var database = new Database(Path.Combine(folder.FullName, "server.db"));
        new PlayerStore(database).Create(new Profile { Email = "ada@example.org", Username = "Ada" }, "no hash");
        var log = new List<string>();
        var inbox = new ActivityInbox(database, new FakeTimeProvider(new DateTimeOffset(2030, 5, 8, 12, 0, 0, TimeSpan.Zero)), 1 << 24, log.Add);
        var activities = Directory.CreateDirectory(Path.Combine(folder.FullName, "activities")).FullName;
        File.WriteAllText(Path.Combine(activities, "morning.gpx"), """
            <gpx><trk><trkseg>
              <trkpt lat="48.1" lon="14.3"><time>2030-05-01T10:00:00Z</time></trkpt>
              <trkpt lat="48.101" lon="14.3"><time>2030-05-01T10:00:40Z</time></trkpt>
            </trkseg></trk></gpx>
            """);

        var (offered, id) = OfferedOnce(inbox, activities);
        Assert.True(inbox.Take(1, id));
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(offered.TryGetTarget(out _));
        Assert.Empty(inbox.Offers(1, activities));
        Assert.False(inbox.Take(1, id));
        Assert.Empty(log);
    }

    // Out of line, so that nothing of the run is left on the test's own stack.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference<Run> Run, long Id) OfferedOnce(ActivityInbox inbox, string activities)
    {
        var run = Assert.Single(inbox.Offers(1, activities));
        Assert.Same(run, Assert.Single(inbox.Offers(1, activities)));
        return (new WeakReference<Run>(run), run.StravaActivityId);
    }
}
