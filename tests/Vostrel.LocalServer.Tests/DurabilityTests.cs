using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Sockets;

namespace Vostrel.LocalServer.Tests;

public sealed class DurabilityTests : IDisposable
{
    private const int Writers = 8;
    private const int WritesBeforeKill = 300;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vostrel-server-");
    private Process? process;

    public void Dispose()
    {
        process?.Kill();
        process?.WaitForExit();
        process?.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task All_that_was_answered_is_there_after_the_process_is_killed()
    {
        var origin = await StartAlone();
        var clientToken = File.ReadAllText(Path.Combine(folder.FullName, "client-token"));
        var ada = await new TestClient(() => origin, clientToken).SignUp("Ada");
        var answered = new ConcurrentBag<long>();
        var started = 0;

        var failures = await Task.WhenAll(Enumerable.Range(0, Writers).Select(_ => Record.ExceptionAsync(async () =>
        {
            while (true)
            {
                var number = Interlocked.Increment(ref started);
                await ada.Ok("POST /player/runs", new { startTime = number });
                answered.Add(number);
                if (number == WritesBeforeKill)
                {
                    process!.Kill();
                }
            }
        })));
        Assert.All(failures, failure => Assert.True(failure is HttpRequestException or SocketException, $"{failure}"));
        await process!.WaitForExitAsync();

        using var restarted = LocalServerHost.Start(new LocalServerOptions { DataFolder = folder.FullName });
        origin = restarted.Origin;
        Assert.Contains(WritesBeforeKill, answered);
        Assert.Superset(answered.ToHashSet(), (await ada.Account()).List("runs").Select(run => run.Number("startTime")).ToHashSet());
    }

    private async Task<string> StartAlone()
    {
        process = Process.Start(new ProcessStartInfo(
            "dotnet", [typeof(LocalServerHost).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data", folder.FullName])
        {
            RedirectStandardOutput = true,
            Environment = { ["VOSTREL_CLIENT_TOKEN"] = "" },
        })!;
        var greeting = await process.StandardOutput.ReadLineAsync();
        return greeting!.Split(' ')[^1];
    }
}
