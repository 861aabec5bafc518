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
    public void A_route_that_cannot_be_walked_stops_the_start(string? text)
    {
        File.WriteAllText(_file, text);
        var path = text == null ? _file + ".missing" : _file;
        Assert.Contains(path, Assert.Throws<StartupException>(() => RouteFile.Read(path)).Message);
    }

    [Fact]
    public void A_route_is_walked_at_the_pace_also_round_corners_within_a_step()
    {
        File.WriteAllText(_file, """
            <gpx xmlns="urn:any"><trkpt lat="60" lon="10"/><trkpt lat="60.001" lon="10"/><trkpt lat="60.001" lon="10.004"/></gpx>
            """);
        var route = RouteFile.Read(_file);
        var walker = new Walker(route[0]) { Speed = 11.12 };
        route.ForEach(walker.AddWaypoint);

        walker.FollowWaypoints(20);
        Assert.Equal(10.002, walker.Position.Longitude, 0.00001);
        walker.FollowWaypoints(20);
        Assert.Equal(route[^1], walker.Position);
    }
}
