using Vostrel.LocalServer.Accounts;
using Vostrel.LocalServer.Activities;
using Vostrel.LocalServer.Castles;
using Vostrel.LocalServer.Economy;
using Vostrel.LocalServer.Http;
using Vostrel.LocalServer.Leagues;
using Vostrel.LocalServer.Meshes;
using Vostrel.LocalServer.Runs;
using Vostrel.LocalServer.Storage;
using Vostrel.LocalServer.Tiles;

namespace Vostrel.LocalServer;

/// <summary>The running game server, tile service and activity service. Disposing it stops them.</summary>
public sealed class LocalServerHost : IDisposable
{
    /// <summary>The largest request, and so the largest run, that the server takes.</summary>
    internal const long MaxBodyBytes = 16 * 1024 * 1024;
    private static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(2);
    private const string OutboxName = "outbox", ActivitiesName = "activities";

    private readonly TileService tiles;
    private readonly Database database;
    private readonly WebApplication app;
    private bool disposed;

    private LocalServerHost(LocalServerOptions options)
    {
        // What another user put into the folder before it was closed, such as a client token, would still be theirs; and so
        // would what a link leads to, the folder's own path among them. From here on the folder is named by its real path.
        if (!Directory.Exists(options.DataFolder))
        {
            PrivateFolder.Create(options.DataFolder);
        }

        // The whole folder is checked before anything is written, its mode included: a refused start leaves it as it was.
        var dataFolder = FileOwner.RequireOwnTree(options.DataFolder);
        var store = Path.Combine(dataFolder, "server.db");
        var hasOwnToken = !string.IsNullOrEmpty(options.ClientToken);
        if (!hasOwnToken)
        {
            FileOwner.RequireFileOrNothing(ClientTokenFile.PathIn(dataFolder));
        }

        FileOwner.RequireFolderOrNothing(Path.Combine(dataFolder, OutboxName));
        FileOwner.RequireFolderOrNothing(Path.Combine(dataFolder, ActivitiesName));
        Database.Check(store);

        PrivateFolder.Create(dataFolder);
        ClientToken = hasOwnToken ? options.ClientToken! : ClientTokenFile.ReadOrCreate(dataFolder);
        OutboxFolder = PrivateFolder.Create(Path.Combine(dataFolder, OutboxName));

        // Codes that an older server left open to all. A link among them is the server's own, and leads to its own.
        foreach (var message in Directory.EnumerateFiles(OutboxFolder))
        {
            PrivateFile.Close(message);
        }

        ActivitiesFolder = PrivateFolder.Create(Path.Combine(dataFolder, ActivitiesName));
        tiles = new TileService(options.Tiles);
        database = new Database(store, isChecked: true);
        app = CreateApplication(options, database);
    }

    /// <summary>Scheme, host and port, without a closing slash. The game server and the tile service share it.</summary>
    public string Origin { get; private set; } = "";

    public string ClientToken { get; }

    /// <summary>The store's own name, made at random when it was begun. The game tells its sessions of this server apart by it.</summary>
    public string StoreId => database.Text("SELECT id FROM store") ?? "";

    /// <summary>Stands in for the outside web site by which the game judges whether it is online.</summary>
    public string ProbeUrl => Origin + "/probe";

    /// <summary>The activity service's authorisation page.</summary>
    public string AuthorizeUrl => Origin + "/oauth/authorize";

    /// <summary>Names the map that meshes are cut from. Meshes of different sources must not be mixed.</summary>
    public string TileSource => tiles.SourceName;

    /// <summary>Where messages that would be sent by e-mail are written.</summary>
    public string OutboxFolder { get; }

    /// <summary>Where GPX files are put to reach the game.</summary>
    public string ActivitiesFolder { get; }

    /// <summary>Returns once the server answers requests.</summary>
    public static LocalServerHost Start(LocalServerOptions options)
    {
        var host = new LocalServerHost(options);
        try
        {
            host.MapEndpoints(options);
            Wait(() => host.app.StartAsync());
            host.Origin = host.app.Urls.First();
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Wait(async () =>
        {
            await app.StopAsync();
            await app.DisposeAsync();
        });
        database.Dispose();
    }

    // The empty builder reads no settings, watches no files and logs nothing: the server is a guest in the game's process.
    private static WebApplication CreateApplication(LocalServerOptions options, Database database)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(options.Urls).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
        });
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownGrace);

        var application = builder.Build();
        application.Use(new ErrorResponder(options.Log, () => database.Writes).Invoke);
        return application;
    }

    private void MapEndpoints(LocalServerOptions options)
    {
        var clock = options.Clock;
        var players = new PlayerStore(database);
        var lists = new PlayerLists(database);
        var sessions = new SessionStore(database, clock);
        var passwords = options.PasswordHasher is { } hasher ? new Passwords(hasher) : new Passwords(options.PasswordIterations);
        var runs = new RunStore(database);
        var battles = new BattleStore(database, options.RivalsAttackCastles);
        var links = new ActivityLinks(database, clock);
        var api = new Api(app, ClientToken, sessions);

        ServiceEndpoints.Map(api);
        tiles.Map(api);
        new SignInEndpoints(database, players, sessions, passwords).Map(api);
        new PasswordResetEndpoints(database, players, sessions, passwords, new Outbox(OutboxFolder), clock).Map(api);
        new AccountEndpoints(database, players, lists, runs, battles, links, clock).Map(api);
        new PlayerEndpoints(players, lists).Map(api);
        new GemEndpoints(database, lists).Map(api);
        new RunEndpoints(runs).Map(api);
        new MeshEndpoints(new MeshStore(database), TileSource).Map(api);
        new CastleEndpoints(database, battles, players, clock).Map(api);
        new LeagueEndpoints(database, new LeagueStore(database), clock).Map(api);
        var inbox = new ActivityInbox(database, clock, MaxBodyBytes, options.MaxOfferBytes, options.Log);
        new ActivityEndpoints(ActivitiesFolder, links, inbox, players).Map(api);
    }

    // Off the caller's thread, whose synchronisation context may be a game loop that is not turning.
    private static void Wait(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>Leaves the process's signals to its owner.</summary>
    private sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
