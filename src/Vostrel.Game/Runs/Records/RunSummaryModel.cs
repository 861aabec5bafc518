using System.Globalization;

namespace Vostrel.Game.Runs.Records;

/// <summary>A finished activity: just processed, from the save, or from the server.</summary>
/// <remarks>A figure is fixed once it has come out above 0, so none should be read before the track is final.</remarks>
public sealed class RunSummaryModel
{
    public const float KILOMETER_PER_MILES = 1.609f;

    /// <summary>Kilometres below which a pace would be noise.</summary>
    private const float SHORTEST_PACED_RUN = 0.04f;

    private const int RADIUS_SAMPLE_STEP = 5;
    private const float BEYOND_ANY_DEGREE = 10000;

    /// <summary>The server's id; 0 for a run that has not come back from it yet.</summary>
    public int id;

    public int runSeed;
    public RunActivityType activityType;
    public bool effectsApplied;
    public bool requireSend;

    /// <summary>The server refused the run for good. It is not sent again, and this device alone has it.</summary>
    public bool uploadRefused;
    public bool isCheating;
    public bool isAdmittedCheating;
    public List<Point> hexSurrounded = [];
    public List<RunHexModel> hexPath = [];
    public List<RunPointModel> path = [];
    public int crateCount;
    public bool isStrava;

    /// <summary>The run lacks its track, so the cached figures are all there is. That is why they are saved.</summary>
    private bool partialRun;

    private int cacheHexCount;
    private int cacheStartDate;
    private int cacheDuration;
    private float cacheDistance;

    [NonSerialized]
    private EconomyRunModel? economy;

    /// <summary>Seconds since 1970 UTC.</summary>
    public int startDate =>
        partialRun || cacheStartDate > 0 ? cacheStartDate
        : path.Count == 0 ? RunUtility.seconds
        : cacheStartDate = (int)path[0].timestamp;

    /// <summary>Seconds.</summary>
    public int duration =>
        partialRun || cacheDuration > 0 ? cacheDuration
        : cacheDuration = path.Count < 2 ? 0 : Math.Max(0, (int)(path[^1].timestamp - path[0].timestamp));

    public int hexCount => partialRun || cacheHexCount > 0 ? cacheHexCount : cacheHexCount = hexPath.Count + hexSurrounded.Count;

    /// <summary>Metres.</summary>
    public float distanceRun => partialRun || cacheDistance > 0 ? cacheDistance : cacheDistance = MeasureTrack();

    public float distanceInKM => distanceRun / 1000;

    public float distanceInMiles => distanceInKM / KILOMETER_PER_MILES;

    public float hexPerSeconds => (float)hexPath.Count / duration;

    public int hourDuration => duration / 3600;

    public int minuteDuration => duration / 60 % 60;

    public int secondDuration => duration % 60;

    /// <summary>Seconds per kilometre.</summary>
    public int pace => Math.Abs(distanceInKM) < SHORTEST_PACED_RUN ? 0 : (int)(duration / distanceInKM);

    /// <summary>Seconds per mile.</summary>
    public int imperialPace => (int)(pace * KILOMETER_PER_MILES);

    public string paceText => RunUtility.TimeToPace(pace);

    public string imperialPaceText => RunUtility.TimeToPace(imperialPace);

    public string distanceInKMText => $"{distanceInKM:0.0}km";

    public string distanceInMilesText => $"{distanceInMiles:0.0}miles";

    public string durationText => TimeSpan.FromSeconds(duration).ToString();

    public string startDateText
    {
        get
        {
            var date = ClockManager.LocalSecondsToDateTime(startDate);
            string suffix = date.Day switch
            {
                1 or 21 or 31 => "st",
                2 or 22 => "nd",
                3 or 23 => "rd",
                _ => "th",
            };
            return $"{date:ddd, dd}{suffix}{date: MMMM}";
        }
    }

    /// <summary>The mean longitude and latitude of the track.</summary>
    public Vector2 center => new Vector2((float)path.Sum(point => point.lon), (float)path.Sum(point => point.lat)) / path.Count;

    /// <summary>The greatest metres between two points of the track, judged by a sample of the pairs.</summary>
    /// <remarks>Every fifth point against every fifth point after it, one point on; see <see cref="TrackWidth"/>.</remarks>
    public float radius => TrackWidth.Widest(path, RADIUS_SAMPLE_STEP);

    public string DistanceText(bool imperial) => imperial ? distanceInMilesText : distanceInKMText;

    public string PaceText(bool imperial) => imperial ? imperialPaceText : paceText;

    public void GetBounds(out float minLat, out float minLon, out float maxLat, out float maxLon)
    {
        minLat = minLon = BEYOND_ANY_DEGREE;
        maxLat = maxLon = -BEYOND_ANY_DEGREE;
        foreach (var point in path)
        {
            (minLat, maxLat) = (Math.Min(minLat, (float)point.lat), Math.Max(maxLat, (float)point.lat));
            (minLon, maxLon) = (Math.Min(minLon, (float)point.lon), Math.Max(maxLon, (float)point.lon));
        }
    }

    /// <summary>Visits the hexes of the path in order, then the enclosed ones.</summary>
    public void IterateOverHexes(Action<int, int> onHex)
    {
        hexPath.ForEach(hex => onHex(hex.x, hex.y));
        hexSurrounded.ForEach(hex => onHex(hex.x, hex.y));
    }

    public void Move(int xOffset, int yOffset)
    {
        hexPath = hexPath.ConvertAll(hex => new RunHexModel(hex.x + xOffset, hex.y + yOffset, hex.time, hex.speed));
        hexSurrounded = hexSurrounded.ConvertAll(hex => new Point(hex.x + xOffset, hex.y + yOffset));
    }

    public EconomyRunModel GetEconomy() => economy ??= new EconomyRunModel(this);

    public RunActivityType GetActivity() => activityType;

    public void SetActivity(RunActivityType type) => activityType = type;

    public string GetStringActivity() => ((int)activityType).ToString(CultureInfo.InvariantCulture);

    public void SetStringActivity(string? text) =>
        activityType = int.TryParse(text, CultureInfo.InvariantCulture, out int value) ? (RunActivityType)value : RunActivityType.RUN;

    public void SetAsPartial(int startDate, int duration, float distance, int hexCount)
    {
        partialRun = true;
        cacheStartDate = startDate;
        cacheDuration = duration;
        cacheDistance = distance;
        cacheHexCount = hexCount;
    }

    public void SetAsComplete() => partialRun = false;

    /// <summary>A copy that shares the lists of this record, for work that reads them and puts others in the copy's place.</summary>
    public RunSummaryModel Copy() => (RunSummaryModel)MemberwiseClone();

    /// <summary>A partial copy, as the server lists a run: the figures, and the loop of a run that the server does not have.</summary>
    public RunSummaryModel WithoutTrack()
    {
        var copy = Copy();
        copy.SetAsPartial(startDate, duration, distanceRun, hexCount);
        (copy.path, copy.hexPath, copy.economy) = ([], [], null);

        // The server keeps the loop of a run that it has given an id, and gives it back with the track.
        if (id != 0)
            copy.hexSurrounded = [];
        return copy;
    }

    /// <summary>Fills the gaps of a record that was read from the save.</summary>
    public void Validate()
    {
        hexSurrounded ??= Replacement<Point>("[Run] A run hexSurrounded can't be null");
        hexPath ??= Replacement<RunHexModel>("[Run] A run runHexPath can't be null");
        path ??= Replacement<RunPointModel>("[Run] actualRun can't be null");
    }

    private static List<T> Replacement<T>(string warning)
    {
        Log.Warning(warning);
        return [];
    }

    private float MeasureTrack() => path.Zip(path.Skip(1), (from, to) => from.MetresTo(to)).Sum();
}
