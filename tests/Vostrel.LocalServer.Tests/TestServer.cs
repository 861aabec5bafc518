using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;

namespace Vostrel.LocalServer.Tests;

/// <summary>A real server on loopback, with a folder and a clock of its own.</summary>
internal sealed class TestServer : IDisposable
{
    private readonly DirectoryInfo folder;
    private LocalServerOptions options;

    /// <param name="dataFolder">A folder to make, in place of a temporary one.</param>
    public TestServer(bool rivalsAttack = false, string? dataFolder = null)
    {
        folder = dataFolder is null ? Directory.CreateTempSubdirectory("vostrel-server-") : new DirectoryInfo(dataFolder);
        options = new LocalServerOptions
        {
            DataFolder = folder.FullName,
            Clock = Clock,
            PasswordIterations = 1,
            RivalsAttackCastles = rivalsAttack,
            Log = Log.Enqueue,
        };
        Host = LocalServerHost.Start(options);
    }

    /// <summary>Starts on a Wednesday.</summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 5, 8, 12, 0, 0, TimeSpan.Zero));

    public long Now => Clock.GetUtcNow().ToUnixTimeSeconds();

    public ConcurrentQueue<string> Log { get; } = [];

    public LocalServerHost Host { get; private set; }

    public string Folder => folder.FullName;

    public TestClient Guest() => new(() => Host.Origin, Host.ClientToken);

    public Task<TestClient> SignUp(string name) => Guest().SignUp(name);

    public void Restart(string? tiles = null)
    {
        Host.Dispose();
        Host = LocalServerHost.Start(options = options with { Tiles = tiles });
    }

    public void Dispose()
    {
        Host.Dispose();
        folder.Delete(recursive: true);
    }
}
