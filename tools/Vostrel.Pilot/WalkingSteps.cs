using Vostrel.Desktop.Configuration;
using Vostrel.Game.Frame.Startup;
using Vostrel.Game.World.Grid;

namespace Vostrel.Pilot;

/// <summary>Moves the player through the world.</summary>
public static class WalkingSteps
{
    /// <summary>Walks last minutes, and nothing that they record depends on the frames.</summary>
    private const double WalkingFrameRate = 4;

    private const double LongestWalkSeconds = 24 * 3600;

    /// <summary>The hex that the player stands on.</summary>
    public static Point HexUnderfoot(this GamePilot pilot)
    {
        HexGridMath.PreciseLatLonToXY(MainManager.locationManager.lat, MainManager.locationManager.lon, out var x, out var y);
        return new Point(x, y);
    }

    public static void Pace(this GamePilot pilot, double metresPerSecond) =>
        pilot.Location.Walker.Speed = metresPerSecond > 0 ? metresPerSecond : throw new PilotException("A pace must be above 0.");

    /// <summary>Walks in a straight line at the current pace, and returns on arrival.</summary>
    public static void Walk(this GamePilot pilot, double latitude, double longitude)
    {
        var place = new GeoPosition(latitude, longitude);
        var walker = pilot.Location.Walker;
        walker.AddWaypoint(GeoPosition.Parse(place.ToString()) ?? throw new PilotException($"{place} is not on the globe."));

        var frameRate = pilot.FrameRate;
        pilot.FrameRate = Math.Min(frameRate, WalkingFrameRate);
        pilot.WaitUntil(() => walker.Waypoints.Count == 0, LongestWalkSeconds, "the walker to arrive");
        pilot.FrameRate = frameRate;
    }

    /// <summary>Walks from the centre of one hex to that of the next.</summary>
    public static void Walk(this GamePilot pilot, params IEnumerable<Point> hexes)
    {
        foreach (var hex in hexes)
        {
            HexGridMath.XYToLatLon(hex.x, hex.y, out var latitude, out var longitude);
            pilot.Walk(latitude, longitude);
        }
    }

    /// <summary>Stands in the centre of a hex at once.</summary>
    public static void JumpTo(this GamePilot pilot, Point hex)
    {
        HexGridMath.XYToLatLon(hex.x, hex.y, out var latitude, out var longitude);
        pilot.Location.Walker.JumpTo(new GeoPosition(latitude, longitude));
        pilot.Step();
    }
}
