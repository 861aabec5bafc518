namespace Vostrel.Game.Server;

/// <summary>Where the game server and the outside services are. Plain HTTP is accepted for this machine only.</summary>
public sealed record ServerSettings
{
    private const string DEFAULT_ACTIVITY_CLIENT_ID = "10000";

    private static ServerSettings? _current;

    /// <summary>The settings in use; read from the app's settings unless some were put here.</summary>
    public static ServerSettings Current
    {
        get => _current ??= Read();
        set => _current = value;
    }

    /// <summary>Scheme and host of the game server.</summary>
    public string Origin { get; init => field = Checked(value).TrimEnd('/'); } = "";

    /// <summary>Tells the game server that a request comes from this app.</summary>
    public string ClientToken { get; init; } = "";

    /// <summary>A site that is always up; when it does not answer, the device is offline.</summary>
    public string Probe { get; init => field = Checked(value); } = "";

    /// <summary>The activity service's authorisation page.</summary>
    public string ActivityPage { get; init => field = Checked(value); } = "";

    /// <summary>This app's id at the activity service.</summary>
    public string ActivityClientId { get; init; } = DEFAULT_ACTIVITY_CLIENT_ID;

    /// <summary>Scheme and host of the vector tile service.</summary>
    public string TileOrigin { get; init => field = Checked(value).TrimEnd('/'); } = "";

    public string TileKey { get; init; } = "";

    /// <summary>The store of the server that the game runs inside itself; empty when the game server is an outside one.</summary>
    public string InsideStore { get; init; } = "";

    /// <summary>
    /// Names the game server to the sessions that it issues, which go to it alone. The server inside the game listens on
    /// another port at every start, so it is named as such, and told apart from an earlier store by <see cref="InsideStore"/>;
    /// an outside server is named by its scheme, host and port, and its path if it has one.
    /// </summary>
    public string SessionServer => InsideStore.Length > 0 ? INSIDE : NameOf(Origin);

    /// <summary>What <see cref="SessionServer"/> is for the server inside the game.</summary>
    public const string INSIDE = "inside";

    /// <exception cref="ArgumentException">An address is malformed, or would send secrets over a network unencrypted.</exception>
    public static ServerSettings Read() => new()
    {
        Origin = Settings.Get("Server:Origin") ?? "",
        ClientToken = Settings.Get("Server:ClientToken") ?? "",
        Probe = Settings.Get("Server:Probe") ?? "",
        ActivityPage = Settings.Get("Server:ActivityPage") ?? "",
        ActivityClientId = Settings.Get("Server:ActivityClientId") ?? DEFAULT_ACTIVITY_CLIENT_ID,
        TileOrigin = Settings.Get("Tiles:Origin") ?? "",
        TileKey = Settings.Get("Tiles:Key") ?? "",
        InsideStore = Settings.Get("Server:InsideStore") ?? "",
    };

    /// <summary>Leaves out the token and the key, which a record would print.</summary>
    public override string ToString() => $"server {Origin}, tiles {TileOrigin}";

    /// <summary>Letter case and a port given or implied do not make another server.</summary>
    private static string NameOf(string origin)
    {
        if (!Uri.TryCreate(origin, UriKind.Absolute, out var uri))
        {
            return origin;
        }

        var path = uri.AbsolutePath.TrimEnd('/');
        return FormattableString.Invariant($"{uri.Scheme}://{uri.IdnHost.ToLowerInvariant()}:{uri.Port}{path}");
    }

    private static string Checked(string address)
    {
        bool allowed = address.Length == 0
            || (Uri.TryCreate(address, UriKind.Absolute, out var uri)
                && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback)));
        return allowed ? address : throw new ArgumentException($"'{address}' must be an https address, or http on this machine.");
    }
}
