using System.Collections.Concurrent;
using System.Net;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Time.Testing;
using Vostrel.LocalServer.Accounts;

namespace Vostrel.LocalServer.Tests;

/// <summary>A real server on loopback, with a folder and a clock of its own.</summary>
internal sealed class TestServer : IDisposable
{
    private readonly DirectoryInfo folder;
    private LocalServerOptions options;

    /// <param name="dataFolder">A folder to make, in place of a temporary one.</param>
    /// <param name="alsoLog">Where each line of the log goes besides <see cref="Log"/>.</param>
    /// <param name="hasher">Makes and checks the password hashes, in place of the server's own.</param>
    public TestServer(
        bool rivalsAttack = false, string? dataFolder = null, Action<string>? alsoLog = null, IPasswordHasher<Passwords>? hasher = null)
    {
        folder = dataFolder is null ? Directory.CreateTempSubdirectory("vostrel-server-") : new DirectoryInfo(dataFolder);
        options = new LocalServerOptions
        {
            DataFolder = folder.FullName,
            Clock = Clock,
            PasswordIterations = 1,
            PasswordHasher = hasher,
            RivalsAttackCastles = rivalsAttack,
            Log = line =>
            {
                Log.Enqueue(line);
                alsoLog?.Invoke(line);
            },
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

    /// <summary>Links the player to the activity service, as the consent page does.</summary>
    public async Task Link(TestClient player) =>
        Assert.Equal(HttpStatusCode.OK, (await TestClient.Http.GetAsync(await ConsentLink(player))).StatusCode);

    /// <summary>The link on the consent page, which the player would follow.</summary>
    public async Task<string> ConsentLink(TestClient player)
    {
        var state = (await player.Ok("POST /player/strava/init", "{}")).Text("temporaryIdentifier");
        var page = await TestClient.Http.GetStringAsync($"{Host.AuthorizeUrl}?client_id=12345&state={state}");
        return Host.Origin + WebUtility.HtmlDecode(Regex.Match(page, "href=\"(.*?)\"").Groups[1].Value);
    }

    /// <param name="maxOfferBytes">How much one list of waiting activities may take, in place of what it took so far.</param>
    public void Restart(string? tiles = null, long? maxOfferBytes = null)
    {
        Host.Dispose();
        Host = LocalServerHost.Start(options = options with
        {
            Tiles = tiles,
            MaxOfferBytes = maxOfferBytes ?? options.MaxOfferBytes,
        });
    }

    public void Dispose()
    {
        Host.Dispose();
        folder.Delete(recursive: true);
    }
}
