namespace Vostrel.Game.Runs.Records;

/// <summary>One recorded location fix.</summary>
public sealed class RunPointModel
{
    public bool generated;
    public double lat;
    public double lon;

    /// <summary>Metres per second.</summary>
    public float velocity;

    /// <summary>Seconds since 1970 UTC.</summary>
    public double timestamp;

    /// <summary>Metres; 0 when the source gives none.</summary>
    public double horizontalAccuracy;

    public float MetresTo(RunPointModel other) => LatLonMath.CompensatedLatLonDistance(lat, lon, other.lat, other.lon);
}
