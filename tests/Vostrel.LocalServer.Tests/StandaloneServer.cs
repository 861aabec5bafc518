using System.Collections.Concurrent;
using System.Diagnostics;

namespace Vostrel.LocalServer.Tests;

/// <summary>The server in a process of its own, as it is run to be shared, with the client token that it generates.</summary>
internal sealed class StandaloneServer : IDisposable
{
    private readonly Process process;

    private StandaloneServer(Process process, string folder)
    {
        this.process = process;
        Folder = folder;
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null)
            {
                Errors.Enqueue(line.Data);
            }
        };
        process.BeginErrorReadLine();
    }

    public string Folder { get; }

    public string Origin { get; private set; } = "";

    /// <summary>What it has written to its standard error.</summary>
    public ConcurrentQueue<string> Errors { get; } = [];

    public bool HasExited => process.HasExited;

    /// <param name="umask">The umask to start it under, in octal, where there are umasks.</param>
    public static async Task<StandaloneServer> Start(string folder, string? umask = null)
    {
        var server = new StandaloneServer(Launch(folder, umask), folder);
        var greeting = await server.process.StandardOutput.ReadLineAsync();
        Assert.True(greeting is not null, $"The server did not start: {string.Join('\n', server.Errors)}");
        server.Origin = greeting.Split(' ')[^1];
        return server;
    }

    /// <summary>Runs a server that is expected to refuse to start.</summary>
    public static async Task<(int ExitCode, string[] Errors)> Refusal(string folder)
    {
        using var process = Launch(folder, umask: null);
        var reading = process.StandardError.ReadToEndAsync();
        if (await process.StandardOutput.ReadLineAsync() is { } greeting)
        {
            process.Kill();
            Assert.Fail($"The server did not refuse: {greeting}");
        }

        var errors = await reading;
        await process.WaitForExitAsync();
        return (process.ExitCode, errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>Launches a server and asks it to stop as soon as <paramref name="after"/> has passed, and returns its exit code.</summary>
    public static async Task<int> SignalledAfter(string folder, TimeSpan after)
    {
        using var process = Launch(folder, umask: null);
        var reading = Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        await Task.Delay(after);
        await Signal(process, "TERM");
        await process.WaitForExitAsync();
        await reading;
        return process.ExitCode;
    }

    public string ClientToken => File.ReadAllText(Path.Combine(Folder, "client-token"));

    public void Kill() => process.Kill();

    /// <summary>Asks it to stop, as a service manager does, and returns its exit code.</summary>
    public async Task<int> Stop()
    {
        await Signal(process, "TERM");
        await process.WaitForExitAsync();
        return process.ExitCode;
    }

    public Task Exit() => process.WaitForExitAsync();

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private static async Task Signal(Process process, string signal)
    {
        using var kill = Process.Start("kill", [$"-{signal}", $"{process.Id}"]);
        await kill.WaitForExitAsync();
    }

    private static Process Launch(string folder, string? umask)
    {
        string[] server = ["dotnet", typeof(LocalServerHost).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data", folder];
        var start = umask is null || OperatingSystem.IsWindows()
            ? new ProcessStartInfo(server[0], server[1..])
            : new ProcessStartInfo("/bin/sh", ["-c", $"umask {umask} && exec \"$0\" \"$@\"", .. server]);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.Environment["VOSTREL_CLIENT_TOKEN"] = "";
        return Process.Start(start)!;
    }
}
