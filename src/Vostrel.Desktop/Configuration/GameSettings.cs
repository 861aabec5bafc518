using System.Text.Json;
using Microsoft.Extensions.Configuration;
using Vostrel.Engine.Platform;
using Vostrel.Engine.Storage;

namespace Vostrel.Desktop.Configuration;

/// <summary>The checked sum of settings.json, VOSTREL_* variables and the command line, each overriding the one before.</summary>
public sealed class GameSettings
{
    private const string FileName = "settings.json";
    private const string VariablePrefix = "VOSTREL_";

    private readonly IConfiguration _values;

    /// <summary>Reads and checks everything, and writes nothing.</summary>
    /// <exception cref="StartupException">A setting is not valid.</exception>
    public GameSettings(GameOptions options)
    {
        DataPath = FindDataFolder(options);
        _values = Read(options, Path.Join(DataPath, FileName));
        IsDebug = Choose("Build", "release", "debug") == "debug";
        AllowsOpenGl = Choose("Renderer", "opengl", "memory") == "opengl";
        Location = this["Location"] is { } place
            ? GeoPosition.Parse(place) ?? throw new StartupException($"The location \"{place}\" is not LAT,LON on the globe.")
            : null;
        Route = this["Route"] is { } route ? RouteFile.Read(route) : null;
        Server = ReadOrigin("Server:Origin");
        TileService = ReadOrigin("Tiles:Origin");
        ReadOrigin("Server:Probe");
        ReadOrigin("Server:ActivityPage");
        ClientToken = this["Server:ClientToken"] ?? this["CLIENT_TOKEN"];
        if (Server != null && ClientToken == null)
        {
            throw new StartupException($"The server {Server} needs its client token: set {VariablePrefix}CLIENT_TOKEN.");
        }

        TilesPath = this["Tiles:Path"] is { } tiles ? Path.GetFullPath(tiles) : null;
        if (TilesPath != null && (Server != null || !Directory.Exists(TilesPath)))
        {
            throw new StartupException(Server != null
                ? "A folder of tiles is served by the server: give --tiles to it instead."
                : $"There is no folder of tiles at {TilesPath}.");
        }
    }

    public string DataPath { get; }

    public bool IsDebug { get; }

    /// <summary>False to draw in memory even where OpenGL could be had.</summary>
    public bool AllowsOpenGl { get; }

    public GeoPosition? Location { get; }

    /// <summary>The places to walk through; never empty.</summary>
    public List<GeoPosition>? Route { get; }

    /// <summary>The game server's origin; null for the one inside the game.</summary>
    public string? Server { get; }

    public string? ClientToken { get; }

    /// <summary>The tile service's origin; null when the game server serves tiles too.</summary>
    public string? TileService { get; }

    /// <summary>Tiles on disk for the server inside the game to serve.</summary>
    public string? TilesPath { get; }

    /// <summary>Null when the setting is absent or empty.</summary>
    public string? this[string key] => _values[key] is { Length: > 0 } value ? value : null;

    /// <summary>Hands every setting to the game. Services that have no address of their own are looked for on the server.</summary>
    /// <param name="tileSource">Names the map that meshes are cut from.</param>
    /// <param name="insideStore">The store of the server inside the game; null when the game server is an outside one.</param>
    public void Publish(string origin, string clientToken, string tileSource, string? insideStore)
    {
        foreach (var (key, _) in _values.AsEnumerable())
        {
            Settings.Set(key, this[key]);
        }

        Settings.Set("Build", IsDebug ? "debug" : "release");

        // Set whatever the file says: only the game itself knows that it runs the server.
        Settings.Set("Server:InsideStore", insideStore);
        Settings.Set("Server:Origin", origin);
        Settings.Set("Server:ClientToken", clientToken);
        Settings.Set("Server:Probe", this["Server:Probe"] ?? $"{origin}/probe");
        Settings.Set("Server:ActivityPage", this["Server:ActivityPage"] ?? $"{origin}/oauth/authorize");
        Settings.Set("Site:Origin", this["Site:Origin"]?.TrimEnd('/') ?? origin);
        Settings.Set("Site:Blog", this["Site:Blog"] ?? $"{origin}/blog/");
        Settings.Set("Tiles:Origin", TileService ?? origin);
        Settings.Set("Tiles:Source", tileSource);
    }

    private static string FindDataFolder(GameOptions options)
    {
        var applicationData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var path = options.Data ?? Environment.GetEnvironmentVariable(VariablePrefix + "DATA") ?? Path.Join(applicationData, "Vostrel");
        return string.IsNullOrWhiteSpace(path) ? throw new StartupException("The data folder has no name.") : Path.GetFullPath(path);
    }

    private static IConfiguration Read(GameOptions options, string file)
    {
        var chosen = new Dictionary<string, string?>
        {
            ["Build"] = options.Build,
            ["Server:Origin"] = options.Server,
            ["Location"] = options.Location,
            ["Route"] = options.Route,
            [options.Tiles?.Contains("://") == true ? "Tiles:Origin" : "Tiles:Path"] = options.Tiles,
        };
        try
        {
            // The settings choose the server that the game trusts with the player's account: another user's file, one that
            // other users may change, or a pipe in its place, is refused before it is read, as the rest of the folder is when it
            // is claimed.
            DataFolder.Check(Path.GetDirectoryName(file)!, [FileName], [], trusted: [FileName]);
            using var json = File.Exists(file) ? File.OpenRead(file) : null;
            return (json == null ? new ConfigurationBuilder() : new ConfigurationBuilder().AddJsonStream(json))
                .AddEnvironmentVariables(VariablePrefix)
                .AddInMemoryCollection(options.Settings)
                .AddInMemoryCollection(chosen.Where(option => option.Value != null))
                .Build();
        }
        catch (Exception failure) when (failure is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The settings file {file} cannot be read: {failure.Message}", failure);
        }
    }

    private string Choose(string key, string usual, string other)
    {
        var choice = this[key]?.ToLowerInvariant() ?? usual;
        return choice == usual || choice == other
            ? choice
            : throw new StartupException($"The {key.ToLowerInvariant()} \"{this[key]}\" is neither {usual} nor {other}.");
    }

    private string? ReadOrigin(string key)
    {
        if (this[key] is not { } origin)
        {
            return null;
        }

        var isSafe = Uri.TryCreate(origin, UriKind.Absolute, out var address)
            && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback));
        return isSafe
            ? origin.TrimEnd('/')
            : throw new StartupException($"\"{origin}\" is not an https:// address (plain http:// is for this machine only).");
    }
}
