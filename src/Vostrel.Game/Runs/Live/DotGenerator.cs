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
    public IEnumerable<RunPointModel> AddPoint(float lat, float lon, double time)
    {
        var walk = Towards(lat, lon, time);
        return walk.IsOver ? [] : Dots(walk);
    }

    /// <summary>
    /// The way to a position, whose dots <see cref="NextDot"/> finds one at a time, as <see cref="AddPoint"/> would yield them.
    /// A replay lays tens of thousands of dots in a few frames, and this makes nothing for the heap to collect.
    /// </summary>
    public Walk Towards(float lat, float lon, double time)
    {
        if (HasLast && LatLonMath.CompensatedLatLonDistance(_lastLat, _lastLon, lat, lon) <= DISTANCE_BETWEEN_RUN_DOTS)
            return default;

        // The points between are those that the track's own filling-in would give, from the last dot to the position.
        int steps = 0;
        if (HasLast)
        {
            float metres = LatLonMath.CompensatedLatLonDistance((double)_lastLat, _lastLon, lat, lon);
            if (metres > RunUtility.MAX_DISTANCE_BETWEEN_POINT_METER)
                steps = (int)MathF.Ceiling(metres / RunUtility.MAX_DISTANCE_BETWEEN_POINT_METER);
        }

        return new Walk(_lastLat, _lastLon, _lastTimestamp, lat, lon, time, steps);
    }

    /// <summary>The next dot on the way, recorded as the last; false when there is none.</summary>
    public bool NextDot(ref Walk walk, out Dot dot)
    {
        while (!walk.IsOver)
        {
            dot = walk.Step();
            if (IsFarEnough(dot))
            {
                Signal(dot);
                return true;
            }
        }

        dot = default;
        return false;
    }

    private IEnumerable<RunPointModel> Dots(Walk walk)
    {
        while (NextDot(ref walk, out var dot))
            yield return new RunPointModel { lat = dot.Lat, lon = dot.Lon, timestamp = dot.Timestamp };
    }

    private float MetresFromLast(in Dot dot) =>
        LatLonMath.CompensatedLatLonDistance(_lastLat, _lastLon, (float)dot.Lat, (float)dot.Lon);

    private bool IsFarEnough(in Dot dot) => !HasLast || MetresFromLast(dot) > DISTANCE_BETWEEN_RUN_DOTS;

    private void Signal(in Dot dot)
    {
        _distance += HasLast ? MetresFromLast(dot) : 0;
        (_lastLat, _lastLon, _lastTimestamp) = ((float)dot.Lat, (float)dot.Lon, dot.Timestamp);
    }

    /// <summary>A dot's place and time.</summary>
    public readonly record struct Dot(double Lat, double Lon, double Timestamp);

    /// <summary>The points from one dot to a position, evenly between them and then the position itself.</summary>
    public struct Walk(float fromLat, float fromLon, double fromTime, float toLat, float toLon, double toTime, int steps)
    {
        // Past the points between, the position; past that, nothing. The default walk is over.
        private int _next = 1;
        private bool _started = true;

        public readonly bool IsOver => !_started || _next > steps + 1;

        public Dot Step()
        {
            int i = _next++;
            if (i > steps)
                return new Dot(toLat, toLon, toTime);

            double ratio = (double)i / steps;
            return new Dot(
                ((double)toLat - fromLat) * ratio + fromLat,
                ((double)toLon - fromLon) * ratio + fromLon,
                fromTime + Math.Truncate((toTime - fromTime) * ratio));
        }
    }
}
