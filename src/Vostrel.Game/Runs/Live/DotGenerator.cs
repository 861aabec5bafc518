namespace Vostrel.Game.Runs.Live;

/// <summary>Thins a track, or fills it in, to evenly spaced dots.</summary>
public sealed class DotGenerator
{
    /// <summary>Metres.</summary>
    private const float DISTANCE_BETWEEN_RUN_DOTS = 22.5f;

    // The last dot. Distances are measured in single precision, so nothing is lost in keeping it so.
    private float _lastLat;
    private float _lastLon;
    private double _lastTimestamp;

    /// <summary>Metres.</summary>
    private float _distance;

    public float LastLat => _lastLat;

    public float LastLon => _lastLon;

    /// <summary>Seconds since 1970 UTC.</summary>
    public double LastTimestamp => _lastTimestamp;

    /// <summary>Metres along the dots.</summary>
    public float Distance => _distance;

    /// <summary>There has been a dot: before the first, its latitude and longitude are both 0.</summary>
    public bool HasLast => _lastLat != 0 || _lastLon != 0;

    /// <summary>The dots on the way to a position. They count only as they are enumerated.</summary>
    /// <remarks>Most positions of a track are too near the last dot for one, and those cost nothing to look at.</remarks>
    public IEnumerable<RunPointModel> AddPoint(float lat, float lon, double time) =>
        !HasLast || LatLonMath.CompensatedLatLonDistance(_lastLat, _lastLon, lat, lon) > DISTANCE_BETWEEN_RUN_DOTS
            ? DotsTowards(new RunPointModel { lat = lat, lon = lon, timestamp = time })
            : [];

    private IEnumerable<RunPointModel> DotsTowards(RunPointModel target)
    {
        if (!IsFarEnough(target))
            yield break;

        var between = HasLast ? RunUtility.GenerateInterpolatedPoints(LastDot(), target) : [];
        foreach (var point in between.Append(target).Where(IsFarEnough))
        {
            Signal(point);
            yield return point;
        }
    }

    private RunPointModel LastDot() => new() { lat = _lastLat, lon = _lastLon, timestamp = _lastTimestamp };

    private float MetresFromLast(RunPointModel point) =>
        LatLonMath.CompensatedLatLonDistance(_lastLat, _lastLon, (float)point.lat, (float)point.lon);

    private bool IsFarEnough(RunPointModel point) => !HasLast || MetresFromLast(point) > DISTANCE_BETWEEN_RUN_DOTS;

    private void Signal(RunPointModel point)
    {
        _distance += HasLast ? MetresFromLast(point) : 0;
        (_lastLat, _lastLon, _lastTimestamp) = ((float)point.lat, (float)point.lon, point.timestamp);
    }
}
