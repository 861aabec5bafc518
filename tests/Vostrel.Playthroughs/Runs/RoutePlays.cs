using System.Globalization;
using System.Numerics;
using Vostrel.Desktop.Configuration;
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Runs;

/// <summary>A game started with a route to walk, as the desktop's option gives it.</summary>
public sealed class RoutePlays : Playthrough
{
    /// <summary>Metres along each side of a square loop, by the walker's measure.</summary>
    private const double Side = 500;

    private static readonly GeoPosition Corner = new(47.3, 8.5);

    public RoutePlays()
        : this(WriteLoop())
    {
    }

    /// <summary>The file is read as the game starts, and is not needed after that.</summary>
    private RoutePlays(string file)
        : base(new PilotOptions { Route = file }) => File.Delete(file);

    [Fact]
    public void A_route_waits_for_the_run_and_the_run_records_all_of_it()
    {
        var route = RouteOf(Corner);
        pilot.Wait(20);
        Assert.Equal(Corner, pilot.Location.Walker.Position);

        pilot.StartRun();
        pilot.FrameRate = 4;
        pilot.WaitUntil(() => pilot.Location.Walker.Waypoints.Count == 0, seconds: 600);
        pilot.FrameRate = 60;
        pilot.FinishRun();
        pilot.LeaveResults();
        pilot.WaitUntil(() => !State.runState.IsRunning());

        // Both are measured as the game measures a track.
        float length = route.Zip(route.Skip(1)).Sum(leg => LatLonMath.CompensatedLatLonDistance(
            leg.First.Latitude, leg.First.Longitude, leg.Second.Latitude, leg.Second.Longitude));
        var run = Assert.Single(State.runHistoryState.GetRuns());
        Assert.Equal(length, run.distanceRun, length * 0.01);
    }

    [Fact]
    public void A_place_to_go_sets_the_walker_off_along_the_route_first()
    {
        pilot.Tap(new Vector2(0.5f, 0.6f), MouseButton.Right);
        pilot.Wait(2);
        var walker = pilot.Location.Walker;
        // The three corners and the end of the loop are still to come, and then the place.
        Assert.Equal(5, walker.Waypoints.Count);
        Assert.True(walker.Position.Latitude > Corner.Latitude);
        Assert.Equal(Corner.Longitude, walker.Position.Longitude, 9);
    }

    private static List<GeoPosition> RouteOf(GeoPosition corner)
    {
        double north = Side / 111_195;
        double east = north / Math.Cos(double.DegreesToRadians(corner.Latitude));
        return
        [
            corner,
            new(corner.Latitude + north, corner.Longitude),
            new(corner.Latitude + north, corner.Longitude + east),
            new(corner.Latitude, corner.Longitude + east),
            corner,
        ];
    }

    private static string WriteLoop()
    {
        string file = Path.Join(Path.GetTempPath(), $"vostrel-loop-{Guid.NewGuid():N}.gpx");
        var points = RouteOf(Corner).Select(place =>
            string.Create(CultureInfo.InvariantCulture, $"""<trkpt lat="{place.Latitude}" lon="{place.Longitude}"/>"""));
        File.WriteAllText(file, $"<gpx><trk><trkseg>{string.Concat(points)}</trkseg></trk></gpx>");
        return file;
    }
}
