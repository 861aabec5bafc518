using System.Globalization;
using System.Text.Json.Serialization;

namespace Vostrel.Game.Runs.Records;

/// <summary>A finished activity: just processed, from the save, or from the server.</summary>
// TODO: paces, texts, bounds, Move and GetEconomy.
public sealed class RunSummaryModel
{
    /// <summary>The server's id; 0 for a run that it does not know yet.</summary>
    public int id;

    public int runSeed;
    public RunActivityType activityType;
    public bool effectsApplied;
    public bool requireSend;
    public bool isCheating;
    public bool isAdmittedCheating;
    public List<Point> hexSurrounded = [];
    public List<RunHexModel> hexPath = [];
    public List<RunPointModel> path = [];
    public int crateCount;
    public bool isStrava;

    /// <summary>The run came from the server without its points, so the cached figures are all there is.</summary>
    [JsonInclude]
    private bool partialRun;

    private int cacheHexCount;
    private int cacheStartDate;
    private int cacheDuration;
    private float cacheDistance;

    /// <summary>Seconds since 1970 UTC.</summary>
    public int startDate =>
        partialRun || cacheStartDate > 0 ? cacheStartDate
        : path.Count == 0 ? (int)WallClock.UtcNow.ToUnixTimeSeconds()
        : cacheStartDate = (int)path[0].timestamp;

    /// <summary>Seconds.</summary>
    public int duration =>
        partialRun || cacheDuration > 0 ? cacheDuration
        : cacheDuration = path.Count < 2 ? 0 : (int)(path[^1].timestamp - path[0].timestamp);

    public int hexCount => partialRun || cacheHexCount > 0 ? cacheHexCount : cacheHexCount = hexPath.Count + hexSurrounded.Count;

    /// <summary>Metres.</summary>
    public float distanceRun => partialRun || cacheDistance > 0 ? cacheDistance : cacheDistance = MeasureTrack();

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

    /// <summary>Visits the hexes of the path in order, then the enclosed ones.</summary>
    public void IterateOverHexes(Action<int, int> onHex)
    {
        hexPath.ForEach(hex => onHex(hex.x, hex.y));
        hexSurrounded.ForEach(hex => onHex(hex.x, hex.y));
    }

    private float MeasureTrack() =>
        path.Zip(path.Skip(1), (from, to) => LatLonMath.CompensatedLatLonDistance(from.lat, from.lon, to.lat, to.lon)).Sum();
}
