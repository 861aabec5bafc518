using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Vostrel.Game.Server;

/// <summary>Base of the records and endpoints on the game server's main base path: builds, sends and reads requests.</summary>
public abstract class Resource
{
    /// <summary>Makes a new, unsent request. A replay calls it again, and so carries the renewed access token.</summary>
    public delegate WebRequest CreateRequest();

    protected const int STATUS_NOT_FOUND = 404;

    private const int STATUS_OK = 200;
    private const string CLIENT_HEADER = "X-Vostrel-Client-Authorization";

    /// <summary>Bytes from which an answer is read as UTF-8 rather than as a text.</summary>
    private const int LONG_ANSWER = 1024 * 1024;

    /// <summary>
    /// What any answer may hold; a server that sends more is broken or hostile, and its answer is refused before anything
    /// is built from it. Texts are bounded only far above what the game itself writes, since its settings come back as
    /// the account's flags, and a player who has rested many hexes keeps a long list of them there: the answer is cut at
    /// 64 MB anyway. What is shown is capped where it is shown. Numbers are short, and lists hold no more than an honest
    /// server keeps, with a wide margin; the objects of the whole answer no more than 64 MB of real records can write.
    /// </summary>
    public static readonly JsonBounds AnswerBounds = new JsonBounds(MaxTextBytes: 32 * 1024 * 1024, MaxNumberBytes: 40)
    {
        // A list of the player's own runs, flags or achievements, the soldiers of one army, and the like. Runs are the
        // longest: a run a day for years is some thousands.
        MaxListItems = 100_000,

        // A record that the game reads is written in no fewer than some 10 bytes.
        MaxObjects = 8_000_000,

        // Every value, texts and numbers among them. Real records write one in 4 bytes or more, a tile's corner numbers as
        // the least of them, so what the transport lets through holds fewer than 16 million; a list of empty texts or zeroes
        // packs up to twice as many.
        MaxElements = 16_000_000,
        MaxItems = new Dictionary<string, long>
        {
            // The player's empire: each hex taken by running through it. The server takes an upload of some 500,000.
            ["playerHexes"] = 1_000_000,

            // Its buildings, at most one a hex.
            ["structures"] = 1_000_000,

            // The points of one run's track, a day and a night at a point a second.
            ["runDataPoints"] = 1_000_000,

            // The hexes of one run, its loop's among them: a run that the server takes, at most 16 MiB, holds fewer than
            // 280,000, and a loop of 330 km some 120,000.
            ["runHexes"] = 1_000_000,

            // The armies of one battle.
            ["rankings"] = MAX_BATTLE_ARMIES,

            // A tile's meshes, as many as our server takes in one; a flat mesh has fewer than two triangles a vertex. A hex's
            // own meshes are bounded tighter where they are asked for.
            ["roadVertices"] = MAX_TILE_VERTICES,
            ["waterVertices"] = MAX_TILE_VERTICES,
            ["placeLocations"] = MAX_TILE_VERTICES,
            ["roadTris"] = 6 * MAX_TILE_VERTICES,
            ["waterTris"] = 6 * MAX_TILE_VERTICES,
        },
    };

    /// <summary>The most armies in one battle: every player who sends warriors to the one castle in its two days.</summary>
    public const int MAX_BATTLE_ARMIES = 10_000;

    /// <summary>
    /// The most vertices of one mesh of a background tile. The densest real tiles, of a city's centre, make 14,000 road vertices
    /// at the background's deepest zoom and 35,000 a level further in, where every street is drawn; our server takes no mesh of
    /// more than 400,000, eleven times those.
    /// </summary>
    internal const int MAX_TILE_VERTICES = 400_000;

    /// <summary>Long enough for a large account on a poor connection.</summary>
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(30);

    /// <summary>A redirect has been refused and said so; one warning a run is enough, however often the server repeats it.</summary>
    private static bool _redirectReported;

    public static string PROD_CLIENT_SECRET => ServerSettings.Current.ClientToken;

    /// <summary>Both build types use the one token.</summary>
    public static string CLIENT_SECRET => PROD_CLIENT_SECRET;

    public static string INTERNAL_BASE_URL => ServerSettings.Current.Origin + "/dev";

    public static string RELEASE_BASE_URL => ServerSettings.Current.Origin + "/api";

    public static string BASE_URL => Consts.DEBUG ? INTERNAL_BASE_URL : RELEASE_BASE_URL;

    public static WebRequest GenerateGetRequest(string path) => Generate("GET", BASE_URL + path);

    public static WebRequest GeneratePostRequest(string path, string data) => Generate("POST", BASE_URL + path, data);

    public static WebRequest GeneratePutRequest(string path, string data) => Generate("PUT", BASE_URL + path, data);

    public static WebRequest GenerateDeleteRequest(string path) => Generate("DELETE", BASE_URL + path);

    /// <summary>Sends a request. Exactly one of the callbacks runs on a later frame, or none if the host is destroyed first.</summary>
    /// <param name="process">Reads a 200 answer before success runs. A <see cref="JsonException"/> makes it a failure.</param>
    /// <param name="paced">Whether the request waits while others of its kind fail; false for what the player waits on.</param>
    public static void HandleRequest(
        CreateRequest builder,
        Component host,
        Action? success,
        Action<APIError>? failure,
        Action<WebRequest>? process = null,
        bool paced = true)
    {
        new ServerCall(builder, host, success, failure, process) { Paced = paced }.Send();
    }

    /// <summary>The answer's body as text. The HTTP client has already undone any content encoding.</summary>
    public static string GetData(WebRequest request) => request.Text;

    /// <summary>Logs a failed request and gives its error record; with <paramref name="skipParse"/>, only the HTTP status.</summary>
    public static APIError GenerateError(WebRequest request, bool skipParse)
    {
        Log.Info("API ERROR");
        Log.Info($"status: {request.StatusCode}");
        Log.Info(request.Url);
        Log.Info(SecretMask.AnswerOf(request));
        ReportRedirect(request);

        var error = skipParse ? new APIError { status = request.StatusCode } : ReadError(request) ?? new APIError();
        error.RetryAfter = RetryAfterOf(request);
        return error;
    }

    /// <summary>The answer's Retry-After, in seconds or as a date; null when it has none that can be read.</summary>
    internal static TimeSpan? RetryAfterOf(WebRequest request)
    {
        var value = request.GetResponseHeader("Retry-After")?.Trim();
        if (string.IsNullOrEmpty(value))
        {
            return null;
        }

        if (long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out long seconds))
        {
            return TimeSpan.FromSeconds(Math.Min(seconds, (long)TimeSpan.MaxValue.TotalSeconds));
        }

        return DateTimeOffset.TryParse(value, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var date)
            ? TimeSpan.FromTicks(Math.Max(0, (date - WallClock.UtcNow).Ticks))
            : null;
    }

    /// <summary>The error record in an answer: an empty one for an empty body, null for a body that is something else.</summary>
    internal static APIError? ReadError(WebRequest request)
    {
        try
        {
            return ReadAnswer<APIError>(request) ?? new APIError();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Redirects are not followed, since the client token would go with them to wherever the server points.</summary>
    private static void ReportRedirect(WebRequest request)
    {
        if (request.StatusCode is >= 300 and < 400 && !_redirectReported)
        {
            _redirectReported = true;
            string target = request.GetResponseHeader("Location") ?? "nowhere";
            Log.Warning($"The game server sends {request.Url} to {target}; redirects are not followed, and the request failed");
        }
    }

    /// <summary>Reads an answer as a record, once it is known to stay within the bounds; a blank answer holds none.</summary>
    /// <param name="unread">Members that the caller replaces, passed over unread wherever they stand.</param>
    /// <exception cref="JsonException">The answer goes past a bound, or is not JSON of the record's shape.</exception>
    public static T? ReadAnswer<T>(WebRequest request, JsonBounds? bounds = null, IReadOnlySet<string>? unread = null)
    {
        // Checked as bytes, before a text twice their size is made of them.
        if (request.Data.AsSpan().IndexOfAnyExcept(" \t\r\n"u8) < 0)
        {
            return default;
        }

        (bounds ?? AnswerBounds).Check(request.Data);

        // A long answer read from its text would first be made UTF-8 again, in a pooled buffer three times its size that the
        // pool then keeps. The bytes give the same record wherever they are UTF-8 that a text would not change.
        var data = request.Data.AsSpan();
        if (data.Length >= LONG_ANSWER && Utf8.IsValid(data) && !data.StartsWith("\uFEFF"u8))
        {
            return Json.Read<T>(data, unread);
        }

        return Json.Read<T>(GetData(request), unread);
    }

    internal static bool Succeeded(WebRequest request) => request.Error == null && request.StatusCode == STATUS_OK;

    protected static WebRequest Generate(string method, string url, string? data = null)
    {
        var request = new WebRequest(method, url)
        {
            Body = data == null ? null : Encoding.UTF8.GetBytes(data),
            Timeout = RequestTimeout,
        };
        request.SetHeader(CLIENT_HEADER, CLIENT_SECRET);
        return request;
    }

    /// <summary>Makes a request act for the player who is logged in.</summary>
    protected static WebRequest Authorized(WebRequest request)
    {
        request.SetHeader("Authorization", SessionResource.token);
        return request;
    }

    /// <summary>Sends a request whose answer is a record, and hands on what <paramref name="pick"/> takes from it.</summary>
    /// <param name="pick">Gives null when the record lacks what was asked for, which fails the request.</param>
    /// <param name="bulky">Reading the answer, <paramref name="pick"/> included, is done off the game's thread.</param>
    /// <param name="bounds">What the answer may hold; by default <see cref="AnswerBounds"/>.</param>
    /// <param name="paced">Whether the request waits while others of its kind fail; false for what the player waits on.</param>
    /// <param name="failsWhilePaused">
    /// The caller asks again on its next call of its own: a request that would wait fails at once instead, and is not sent.
    /// </param>
    /// <param name="unread">Members of the answer that the caller replaces, passed over unread wherever they stand.</param>
    protected static void Query<TAnswer, TResult>(
        CreateRequest builder,
        Component host,
        Func<TAnswer, TResult?> pick,
        Action<TResult>? success,
        Action<APIError>? failure,
        bool bulky = false,
        JsonBounds? bounds = null,
        bool paced = true,
        bool failsWhilePaused = false,
        IReadOnlySet<string>? unread = null)
        where TAnswer : class
        where TResult : class
    {
        TResult? result = null;
        new ServerCall(builder, host, () => success?.Invoke(result!), failure, Read)
        {
            ProcessesAsJob = bulky,
            Paced = paced,
            FailsWhilePaused = failsWhilePaused,
        }.Send();

        void Read(WebRequest request)
        {
            var answer = ReadAnswer<TAnswer>(request, bounds, unread) ?? throw new JsonException("The answer is empty.");
            result = pick(answer) ?? throw new JsonException("The answer lacks its content.");
        }
    }

    /// <summary>A small JSON object, with a blank after each colon and comma.</summary>
    protected static string JsonBody(params (string Name, object? Value)[] members)
    {
        var pairs = members.Select(member => $"\"{member.Name}\": {JsonSerializer.Serialize(member.Value ?? "")}");
        return "{" + string.Join(", ", pairs) + "}";
    }

    /// <summary>A path with its numbers written the same in every language; some would not use a plain "-".</summary>
    protected static string Invariant(FormattableString path) => FormattableString.Invariant(path);

    /// <summary>The query for a box of hexes. Note that it goes corner by corner, while the arguments go axis by axis.</summary>
    protected static string BoundsQuery(int minX, int maxX, int minY, int maxY) =>
        Invariant($"?minX={minX}&minY={minY}&maxX={maxX}&maxY={maxY}");
}
