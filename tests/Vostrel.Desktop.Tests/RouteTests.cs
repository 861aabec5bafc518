/*
 * Writes small GPX texts to a temporary file and reads them with RouteFile. What cannot be walked
 * must end in a StartupException that names the path, and soon, even for a pipe or a huge file.
 * What can be walked comes back as a list of places, which a Walker then follows at a given speed.
 */
using System.Text;
using Vostrel.Desktop.Configuration;
using Vostrel.Desktop.Walking;
using Vostrel.LocalServer.Activities;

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
        // A null text only writes an empty file here; that case reads a path beside it that does
        // not exist.
        File.WriteAllText(_file, text);
        var path = text == null ? _file + ".missing" : _file;
        Assert.Contains(path, Assert.Throws<StartupException>(() => RouteFile.Read(path)).Message);
    }

    [Fact]
    public void A_file_with_neither_track_nor_route_says_so()
    {
        File.WriteAllText(_file, """<gpx><wpt lat="1" lon="1"/></gpx>""");
        // A lone waypoint is a place, but no way to walk.
        Assert.EndsWith(": it has no track or route.", Assert.Throws<StartupException>(() => RouteFile.Read(_file)).Message);
    }

    // The walker reads with the activity import's reader, which stops where the file is like no GPX file, and says why.
    [Theory]
    [InlineData("deep", "its elements nest more than 32 deep, which no GPX file needs (line 1)")]
    [InlineData("doctype", "it is not plain, well-formed XML (it declares a document type, or holds no element)")]
    [InlineData("folder", "it is a folder, not a file")]
    [InlineData("pipe", "it is a pipe, not a file")]
    [InlineData("missing", "there is no such file")]
    public void A_route_that_is_like_no_GPX_file_is_refused_at_once_in_a_players_words(string kind, string reason)
    {
        if (kind == "pipe" && OperatingSystem.IsWindows())
        {
            return;
        }

        var text = kind switch
        {
            "deep" => $"<gpx>{string.Concat(Enumerable.Repeat("<nest1>", 50_000))}",
            "doctype" => """<!DOCTYPE gpx [<!ENTITY e "x">]><gpx><trk><trkseg><trkpt lat="1" lon="1"/></trkseg></trk></gpx>""",
            _ => "",
        };
        File.WriteAllText(_file, text);
        var path = kind switch { "folder" => Path.GetTempPath(), "missing" => _file + ".missing", _ => _file };
        if (kind == "pipe")
        {
            // The temporary file already exists, and mkfifo makes no pipe over an existing name.
            File.Delete(_file);
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [_file]);
            mkfifo.WaitForExit();
        }

        // Opening a pipe waits for something to write into it: that would never return.
        var reading = Task.Run(() => RouteFile.Read(path));
        // Waiting on the handle only tells whether the task ended. Waiting on the task itself
        // would throw the very exception that the next line examines.
        Assert.True(((IAsyncResult)reading).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(30)), "The start hangs.");
        Assert.Equal($"The route {path} cannot be read: {reason}.", Assert.IsType<StartupException>(reading.Exception?.InnerException).Message);

        // No further than the fault, of a file of some 350 KB.
        using var file = new MemoryStream(Encoding.UTF8.GetBytes(text));
        // The folder, the pipe and the missing file have no text, so there is nothing to measure.
        if (text.Length > 0)
        {
            Assert.Throws<InvalidDataException>(() => GpxReader.ReadPlaces(file));
            // The reader fetches a buffer at a time, so it may pass the fault a little, but must
            // stay far from the end of the deep file.
            Assert.InRange(file.Position, 1, 32 * 1024);
        }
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
        // The first waypoint is where the walker already stands, so it adds no distance.
        route.ForEach(walker.AddWaypoint);

        // At 11.12 metres a second, 20 seconds make 222.4 metres. The leg north, 0.001 degrees,
        // takes 111.2; the other 111.2 go east, where at latitude 60 a degree is half as long, so
        // they make 0.002 degrees.
        walker.FollowWaypoints(20);
        Assert.Equal(10.002, walker.Position.Longitude, 0.00001);
        // Only 111.2 metres are left of the 222.4 that this could cover: the walker stops at the
        // last place.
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
        // The route stands first in the file, so the order there does not decide, and none of its
        // places is mixed in.
        Assert.Equal([2.0, 3.0], RouteFile.Read(_file).Select(place => place.Latitude));
    }
}
