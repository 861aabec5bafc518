using Vostrel.Desktop.Configuration;
using Vostrel.Desktop.Walking;

namespace Vostrel.Desktop.Tests;

public sealed class RouteTests : IDisposable
{
    private readonly string _file = Path.GetTempFileName();

    public void Dispose() => File.Delete(_file);

    [Theory]
    [InlineData(null)]
    [InlineData("<gpx><trk>")]
    [InlineData("<gpx/>")]
    [InlineData("""<gpx><trkpt lat="91" lon="0"/></gpx>""")]
    [InlineData("""<gpx><rte><rtept lat="0" lon="181"/></rte></gpx>""")]
    public void A_route_that_cannot_be_walked_stops_the_start(string? text)
    {
        File.WriteAllText(_file, text);
        var path = text == null ? _file + ".missing" : _file;
        Assert.Contains(path, Assert.Throws<StartupException>(() => RouteFile.Read(path)).Message);
    }

    [Fact]
    public void A_file_with_neither_track_nor_route_says_so()
    {
        File.WriteAllText(_file, """<gpx><wpt lat="1" lon="1"/></gpx>""");
        Assert.EndsWith("It has no track or route.", Assert.Throws<StartupException>(() => RouteFile.Read(_file)).Message);
    }

    [Theory]
    [InlineData("trk", "trkpt")]
    [InlineData("rte", "rtept")]
    public void A_route_is_walked_at_the_pace_also_round_corners_within_a_step(string line, string point)
    {
        File.WriteAllText(_file, $"""
            <gpx xmlns="urn:any"><{line}><{point} lat="60" lon="10"/><{point} lat="60.001" lon="10"/><{point} lat="60.001" lon="10.004"/></{line}></gpx>
            """);
        var route = RouteFile.Read(_file);
        var walker = new Walker(route[0]) { Speed = 11.12 };
        route.ForEach(walker.AddWaypoint);

        walker.FollowWaypoints(20);
        Assert.Equal(10.002, walker.Position.Longitude, 0.00001);
        walker.FollowWaypoints(20);
        Assert.Equal(route[^1], walker.Position);
    }

    /// <summary>A planned route is the way there; a track, where there is one as well, is the way that was taken.</summary>
    [Fact]
    public void A_file_with_a_track_and_a_route_is_walked_along_its_track()
    {
        File.WriteAllText(_file, """
            <gpx><rte><rtept lat="1" lon="1"/></rte><trk><trkseg><trkpt lat="2" lon="2"/><trkpt lat="3" lon="3"/></trkseg></trk></gpx>
            """);
        Assert.Equal([2.0, 3.0], RouteFile.Read(_file).Select(place => place.Latitude));
    }
}
