namespace Vostrel.Game.Runs.Records;

/// <summary>What has been recorded of the current activity.</summary>
public sealed class RunInProgressModel(RunActivityType activityType, int seconds)
{
    private const int SPEED_SLOTS = 20;

    public RunActivityType activityType = activityType;
    public int runSeed = seconds;

    /// <summary>The hex of the last point, recorded or interpolated.</summary>
    public Point? lastHex;

    /// <summary>In the order of arrival, which is not always the order of time.</summary>
    public List<RunPointModel> path = [];

    /// <summary>Each hex once, in the order of first entry. Add to it through <see cref="TryEnter"/>.</summary>
    public List<RunHexModel> hexPath = [];

    /// <summary>Seconds since 1970 UTC.</summary>
    public long lastBackgroundPoll = seconds + 1;

    // These six are part of the saved record, but nothing changes them.
    public int lastSpeedIndex;
    public float[] lastSpeeds = new float[SPEED_SLOTS];
    public int lastSpeedLength = SPEED_SLOTS;
    public float averageSpeed;
    public float maxSpeed;
    public int gemCount;

    /// <summary>Metres per second between the last two points.</summary>
    public float currentSpeed;

    /// <summary>Metres.</summary>
    public float distance;

    /// <summary>Counted anew when the run is resumed.</summary>
    [NonSerialized]
    public int castleCount;

    [NonSerialized]
    public KalmanLatLong kalman = new();

    [NonSerialized]
    private HashSet<(int x, int y)>? entered;

    /// <summary>Lists the hex, unless the run has been there before.</summary>
    public bool TryEnter(RunHexModel hex)
    {
        entered ??= [.. hexPath.Select(listed => (listed.x, listed.y))];
        if (!entered.Add((hex.x, hex.y)))
            return false;

        hexPath.Add(hex);
        return true;
    }

    /// <summary>A copy to be saved when the start of the track is saved already.</summary>
    public RunInProgressModel WithoutFirstPoints(int count)
    {
        var copy = (RunInProgressModel)MemberwiseClone();
        copy.path = path[count..];
        return copy;
    }

    /// <summary>Fills the gaps of a record that was read from the save.</summary>
    public void Validate()
    {
        lastHex ??= Point.zero;
        path ??= [];
        hexPath ??= [];
        lastSpeeds ??= new float[SPEED_SLOTS];
        kalman ??= new KalmanLatLong();
    }
}
