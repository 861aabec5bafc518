/*
 * Checks that what the standalone server has answered outlives a requested stop, an early signal
 * and a kill. Each test keeps its data under a temporary folder of its own. Where data must be
 * read back, a second host opens the same folder, and the captured origin variable is reassigned
 * so that the client signed up earlier reaches it.
 */
using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Vostrel.LocalServer.Tests;

public sealed class DurabilityTests : IDisposable
{
    private const int Writers = 8;
    private const int WritesBeforeKill = 300;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vostrel-server-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task Asked_to_stop_the_standalone_server_answers_what_it_is_asked_and_closes_its_store()
    {
        using var alone = await StandaloneServer.Start(folder.FullName);
        var origin = alone.Origin;
        var ada = await new TestClient(() => origin, alone.ClientToken).SignUp("Ada");
        await ada.Ok("POST /player/runs", new { startTime = 1 });
        // The log must exist while the server runs, or its absence after the stop would prove
        // nothing.
        Assert.True(File.Exists(Path.Combine(folder.FullName, "server.db-wal")));

        Assert.Equal(0, await alone.Stop());
        Assert.Empty(alone.Errors);

        // A store that was closed has put its write-ahead log back into itself.
        Assert.False(File.Exists(Path.Combine(folder.FullName, "server.db-wal")));
        using var restarted = LocalServerHost.Start(new LocalServerOptions { DataFolder = folder.FullName });
        origin = restarted.Origin;
        Assert.Equal(1, (await ada.Account()).List("runs").Single().Number("startTime"));
    }

    /// <summary>
    /// Whenever in its start the signal comes, it either ends the process before anything is opened, or waits until the store is
    /// open and then closes it whole.
    /// </summary>
    [Fact]
    public async Task A_signal_early_in_the_start_leaves_nothing_or_a_closed_store()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        for (var after = 0; after <= 600; after += 50)
        {
            // Each delay gets a folder of its own, so one round's leftovers cannot be taken for
            // another's.
            var data = Path.Combine(folder.FullName, $"after {after} ms");
            var exitCode = await StandaloneServer.SignalledAfter(data, TimeSpan.FromMilliseconds(after));

            // A folder that was never made and one left empty both read as "".
            var left = Directory.Exists(data) ? string.Join(' ', new DirectoryInfo(data).EnumerateFileSystemInfos().Select(entry => entry.Name).Order()) : "";
            // Exit code 0 must come with the complete, sorted list, which has no write-ahead log
            // in it; any other code must leave nothing.
            var expected = exitCode == 0 ? "activities client-token outbox server.db" : "";
            Assert.Equal((after, exitCode == 0 ? 0 : 143, expected), (after, exitCode, left));
        }
    }

    [Fact]
    public async Task All_that_was_answered_is_there_after_the_process_is_killed()
    {
        using var alone = await StandaloneServer.Start(folder.FullName);
        var origin = alone.Origin;
        var ada = await new TestClient(() => origin, alone.ClientToken).SignUp("Ada");
        var answered = new ConcurrentBag<long>();
        var started = 0;

        // The endless loops end only by an exception, which is recorded rather than thrown, so
        // every writer is waited for and its failure can be examined.
        var failures = await Task.WhenAll(Enumerable.Range(0, Writers).Select(_ => Record.ExceptionAsync(async () =>
        {
            while (true)
            {
                var number = Interlocked.Increment(ref started);
                await ada.Ok("POST /player/runs", new { startTime = number });
                // Recorded only once the answer is in. A write cut off by the kill may be stored
                // or not, so the stored runs need only include the answered ones.
                answered.Add(number);
                // Only one writer draws 300, and it kills the server after recording its own
                // answer, so 300 is sure to be among the answered.
                if (number == WritesBeforeKill)
                {
                    alone.Kill();
                }
            }
        })));
        Assert.All(failures, failure => Assert.True(failure is HttpRequestException or SocketException, $"{failure}"));
        await alone.Exit();

        using var restarted = LocalServerHost.Start(new LocalServerOptions { DataFolder = folder.FullName });
        origin = restarted.Origin;
        Assert.Contains(WritesBeforeKill, answered);
        Assert.Superset(answered.ToHashSet(), (await ada.Account()).List("runs").Select(run => run.Number("startTime")).ToHashSet());
    }
}
