using Vostrel.Desktop.Configuration;

namespace Vostrel.Desktop.Walking;

/// <summary>Stands in for the player's legs: a position that moves in a direction, or through waypoints, at a pace.</summary>
public sealed class Walker(GeoPosition start)
{
    private const double MetresPerDegree = 111_195;
    private const double HighestLatitude = 85;

    private readonly Queue<GeoPosition> _waypoints = new();

    public GeoPosition Position { get; private set; } = start;

    /// <summary>Degrees clockwise from north, in (0, 360].</summary>
    public double Bearing { get; private set; } = 360;

    /// <summary>Metres a second.</summary>
    public double Speed { get; set; } = Pace.Usual.Speed;

    public IReadOnlyCollection<GeoPosition> Waypoints => _waypoints;

    /// <summary>The waypoints are a route that waits for the walk to begin: see <see cref="WaitAtStartOf"/>.</summary>
    public bool IsWaiting { get; private set; }

    private double MetresPerDegreeEast => MetresPerDegree * Math.Cos(double.DegreesToRadians(Position.Latitude));

    /// <summary>Goes there after the waypoints before it, and sets off if it was waiting.</summary>
    public void AddWaypoint(GeoPosition place)
    {
        _waypoints.Enqueue(place);
        IsWaiting = false;
    }

    /// <summary>
    /// Takes a route to walk, but stays where it is until it is told to <see cref="SetOff"/> or is moved: a route that began
    /// as the game was loading would be partly walked before anything could record it.
    /// </summary>
    public void WaitAtStartOf(IEnumerable<GeoPosition> route)
    {
        foreach (var place in route)
        {
            _waypoints.Enqueue(place);
        }

        IsWaiting = _waypoints.Count > 0;
    }

    public void SetOff() => IsWaiting = false;

    /// <summary>Stands at the place at once, with nowhere left to go.</summary>
    public void JumpTo(GeoPosition place)
    {
        _waypoints.Clear();
        IsWaiting = false;
        Position = place;
    }

    /// <summary>Forgets the waypoints and goes in a direction of any length but 0.</summary>
    public void Steer(double east, double north, double seconds)
    {
        _waypoints.Clear();
        IsWaiting = false;
        Step(east, north, Speed * seconds);
    }

    public void FollowWaypoints(double seconds)
    {
        if (IsWaiting)
        {
            return;
        }

        var metres = Speed * seconds;
        while (metres > 0 && _waypoints.TryPeek(out var next))
        {
            var east = Math.IEEERemainder(next.Longitude - Position.Longitude, 360) * MetresPerDegreeEast;
            var north = (next.Latitude - Position.Latitude) * MetresPerDegree;
            var away = double.Hypot(east, north);
            if (away > metres)
            {
                Step(east, north, metres);
                return;
            }

            Position = _waypoints.Dequeue();
            metres -= away;
        }
    }

    private void Step(double east, double north, double metres)
    {
        var angle = Math.Atan2(east, north);
        Bearing = double.RadiansToDegrees(angle) + (angle > 0 ? 0 : 360);

        // Whoever was put down beyond the map's edge may stay there, but goes no further.
        var limit = Math.Max(HighestLatitude, Math.Abs(Position.Latitude));
        Position = new GeoPosition(
            Math.Clamp(Position.Latitude + (metres * Math.Cos(angle) / MetresPerDegree), -limit, limit),
            Math.IEEERemainder(Position.Longitude + (metres * Math.Sin(angle) / MetresPerDegreeEast), 360));
    }
}
