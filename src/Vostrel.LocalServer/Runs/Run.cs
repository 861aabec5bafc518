namespace Vostrel.LocalServer.Runs;

/// <summary>A finished activity, recorded in the game or offered by the activity service.</summary>
internal sealed record Run
{
    public int Id { get; init; }

    /// <summary>Despite its name, the kind of activity as a decimal text.</summary>
    public string CoinsCollected { get; init; } = "0";

    public int CastlesClaimed { get; init; }
    public bool CheatingDetected { get; init; }
    public bool CheatingAdmitted { get; init; }
    public float DistanceMeters { get; init; }
    public float DurationSeconds { get; init; }
    public float CalloriesBurned { get; init; }
    public float MaxSpeedMetersPerSecond { get; init; }
    public required long StartTime { get; init; }
    public long StravaActivityId { get; init; }
    public int HexCount { get; init; }
    public List<RunHex> RunHexes { get; init; } = [];
    public List<TrackPoint> RunDataPoints { get; init; } = [];
}
