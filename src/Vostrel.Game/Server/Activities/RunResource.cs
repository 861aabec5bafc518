namespace Vostrel.Game.Server.Activities;

/// <summary>A finished activity as the server keeps it: totals, hexes and track.</summary>
public sealed class RunResource : Resource
{
    public sealed class RunResourceCollection
    {
        public List<RunResource>? runs;
    }

    public sealed class RunResourceContainer
    {
        public RunResource? run;
    }

    private const string RUNS_PATH = "/player/runs";

    public int id;

    /// <summary>Despite its name, the activity type as decimal text.</summary>
    public string coinsCollected = "";

    public int castlesClaimed;
    public bool cheatingDetected;
    public bool cheatingAdmitted;
    public float distanceMeters;
    public float durationSeconds;
    public float calloriesBurned;
    public float maxSpeedMetersPerSecond;
    public long startTime;
    public long stravaActivityId;
    public int hexCount;
    public List<RunHexResource> runHexes = [];
    public List<RunDataPointResource> runDataPoints = [];

    /// <summary>What <see cref="AddDetails"/> gives a run, when it was made as the answer was read.</summary>
    [NonSerialized]
    private Details? _details;

    public bool stravaRun => stravaActivityId != 0;

    public static void Find(Component host, Action<List<RunResource>> success, Action<APIError>? failure) =>
        FindAt(RUNS_PATH, host, success, failure);

    /// <summary>Fetches the activities of the outside service that wait to be imported.</summary>
    public static void FindStravaRuns(Component host, bool hardFetch, Action<List<RunResource>> success, Action<APIError>? failure) =>
        FindAt(hardFetch ? "/strava/runs?hard=true" : "/strava/runs", host, success, failure);

    /// <summary>Fetches one run with its track and its loop, which may be thousands of hexes; it is read beside the frames.</summary>
    public static void GetRun(Component host, int runId, Action<RunResource> success, Action<APIError>? failure) =>
        Query<RunResourceContainer, RunResource>(
            () => Authorized(GenerateGetRequest(Invariant($"/player/run/detail/{runId}"))),
            host,
            answer => answer.run?.WithDetailsRead(),
            success,
            failure,
            bulky: true,
            paced: false);

    public static RunResource FromRunSummaryModel(RunSummaryModel run) => new()
    {
        coinsCollected = run.GetStringActivity(),
        cheatingDetected = run.isCheating,
        cheatingAdmitted = run.isAdmittedCheating,
        distanceMeters = run.distanceRun,
        durationSeconds = run.duration,
        startTime = run.startDate,
        runHexes = [.. run.hexPath.Select(RunHexResource.FromRunHexModel), .. run.hexSurrounded.Select(RunHexResource.FromPoint)],
        runDataPoints = run.path.ConvertAll(RunDataPointResource.FromRunPointModel),
    };

    /// <summary>
    /// Gives a run of the history the track, path and loop of its record. Without a track it stays partial. The account's list
    /// of runs carries no hexes, so that it does not grow with every loop ridden; a record that has none leaves the loop as it is.
    /// </summary>
    public static void AddDetails(RunResource details, RunSummaryModel run)
    {
        // Each run is given lists of its own.
        var (track, path, loop) = details._details ?? details.ReadDetails();
        details._details = null;
        (run.path, run.hexPath) = (track, path);
        if (loop is not null)
        {
            run.hexSurrounded = loop;
        }

        if (run.path.Count > 0)
        {
            run.SetAsComplete();
        }
    }

    public void Save(Component host, Action? success, Action<APIError>? failure) => Save(host, () => this, success, failure);

    /// <summary>
    /// Posts the record that <paramref name="build"/> makes. It is made and written beside the game's frames, since writing a
    /// day's track takes a tenth of a second or more, and goes with the token of the session in which it was begun or not at all.
    /// </summary>
    public static void Save(Component host, Func<RunResource> build, Action? success, Action<APIError>? failure)
    {
        var session = SessionResource.GetSession();
        bool loggedIn = SessionResource.LoggedIn();
        host.RunJob(() => Json.WriteUtf8(build()), body =>
        {
            if (!Belonging.MayActFor(session, loggedIn))
            {
                failure?.Invoke(ServerCall.SessionEnded);
                return;
            }

            WebRequest? sent = null;
            HandleRequest(() => sent = Post(body), host, success, Fail);

            // An error record takes its status from the body, which a bare refusal lacks; whether to send again goes by it.
            void Fail(APIError error)
            {
                if (error.status == 0 && sent is { StatusCode: > 0 })
                    error.status = sent.StatusCode;
                failure?.Invoke(error);
            }
        });
    }

    /// <summary>Takes an activity of the outside service off the list of those waiting.</summary>
    public void Delete(Component host, Action? success, Action<APIError>? failure) =>
        HandleRequest(() => Authorized(GenerateDeleteRequest(Invariant($"/player/run/{stravaActivityId}"))), host, success, failure);

    public RunSummaryModel ToRunSummaryModel()
    {
        var run = new RunSummaryModel
        {
            id = id,
            effectsApplied = true,
            requireSend = false,
            isCheating = cheatingDetected,
            isAdmittedCheating = cheatingAdmitted,
            hexSurrounded = [.. runHexes.Where(hex => hex.loopHex).Select(hex => hex.ToPoint())],
        };
        run.SetStringActivity(coinsCollected);
        run.SetAsPartial(unchecked((int)startTime), (int)durationSeconds, distanceMeters, hexCount);
        AddDetails(this, run);
        return run;
    }

    public ExternalRunModel ToExternalRunModel(ExternalRunSource source) => new() { source = source, runPoints = SortedTrack() };

    private static WebRequest Post(byte[] body)
    {
        var request = Authorized(GeneratePostRequest(RUNS_PATH, ""));
        request.Body = body;
        return request;
    }

    private static void FindAt(string path, Component host, Action<List<RunResource>> success, Action<APIError>? failure) =>
        Query<RunResourceCollection, List<RunResource>>(
            () => Authorized(GenerateGetRequest(path)), host, answer => answer.runs, success, failure, bulky: true);

    /// <summary>A day's track is tens of thousands of points to sort and make anew: done as the answer is read, beside the frames.</summary>
    private RunResource WithDetailsRead()
    {
        _details = ReadDetails();
        return this;
    }

    private Details ReadDetails() => new(
        SortedTrack(),
        [.. runHexes.Where(hex => !hex.loopHex).OrderBy(hex => hex.time).Select(hex => hex.ToRunHexModel())],
        runHexes.Count > 0 ? [.. runHexes.Where(hex => hex.loopHex).Select(hex => hex.ToPoint())] : null);

    private List<RunPointModel> SortedTrack() =>
        [.. runDataPoints.OrderBy(point => point.timestamp).Select(point => point.ToRunPointModel())];

    private sealed record Details(List<RunPointModel> Track, List<RunHexModel> Path, List<Point>? Loop);
}
