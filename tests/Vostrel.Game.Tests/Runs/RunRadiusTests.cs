namespace Vostrel.Game.Tests.Runs;

public sealed class RunRadiusTests
{
    public static TheoryData<string> Tracks => [.. TrackTable().Keys];

    /// <summary>Tracks in which the order of the points, the loops, the scatter or the latitude decides which pair is farthest.</summary>
    private static Dictionary<string, List<(double Lat, double Lon)>> TrackTable()
    {
        var random = new Random(7);
        return new()
        {
            ["none"] = [],
            ["one point"] = [(52, 13)],
            ["two points"] = [(52, 13), (52.01, 13.01)],
            ["six points, the last unpaired"] = [.. Line(6, 52, 13, 0.001, 0.002)],
            ["seven points"] = [.. Line(7, 52, 13, 0.001, -0.002)],
            ["seven points, the farthest pair in the wrong order"] =
                [(52, 13), (52, 13), (52, 13), (52, 13), (52, 13), (52.009, 13), (52.008, 13)],
            ["one place"] = [.. Enumerable.Repeat((52.0, 13.0), 400)],
            ["a straight walk south"] = [.. Line(3_000, 52, 13, -0.0001, 0)],
            ["out and back"] = [.. Line(1_500, 52, 13, 0.0001, 0.00005), .. Line(1_500, 52.15, 13.075, -0.0001, -0.00005)],
            ["a loop"] = [.. Circle(2_000, 1, 48, 2, 0.02)],
            ["forty laps of a track"] = [.. Enumerable.Range(0, 40).SelectMany(_ => Circle(90, 1, 48, 2, 0.002))],
            ["a figure of eight"] = [.. Circle(1_000, 1, 40, -3, 0.01), .. Circle(1_000, -1, 40.02, -3, 0.01)],
            ["a far point early, then a long way the other way"] =
                [(52, 13), (52.2, 13), (52, 13), .. Line(2_000, 52, 13, -0.0001, 0.0001)],
            ["scatter"] = [.. Enumerable.Range(0, 3_000).Select(_ => (52 + random.NextDouble() * 0.1, 13 + random.NextDouble() * 0.1))],
            ["a zigzag"] = [.. Enumerable.Range(0, 3_000).Select(i => (60 + i * 1e-5, 25 + (i % 40 < 20 ? i % 40 : 40 - i % 40) * 1e-4))],
            ["scatter over a third of the equator, where the scale of a latitude bends the metres the most"] =
                [.. Enumerable.Range(0, 3_000).Select(_ => (random.NextDouble() * 10 - 5, random.NextDouble() * 120 - 60))],
            ["ten degrees of a meridian, then a third of the way round the equator"] =
                [.. Enumerable.Range(0, 80).Select(i => i < 40 ? (i % 5 == 0 ? -5 + 10 * (i / 5) / 7.0 : 0, 0.0) : (0, 120.0))],
            ["round the pole, far wider than the scale of its latitudes"] =
                [.. Enumerable.Range(0, 2_000).Select(_ => (80 + random.NextDouble() * 9, random.NextDouble() * 360 - 180))],
            ["across the date line"] = [.. Line(2_000, -16, 179.9, 0.00001, 0.0001)],
            ["across the equator, with a point on it inside corners so far north and south that they make less of its longitudes"] =
                [.. Sampled(
                    [(80, -100), (-80, -100), (80, -60), (-80, -60), (0, -80), (80, -100), (80, -100), (80, -100), .. Enumerable.Repeat((0.0, 10.0), 8)],
                    [.. Enumerable.Repeat((0.0, 100.0), 8), .. Enumerable.Repeat((0.0, 10.0), 8)])],
        };
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_radius_is_the_farthest_of_the_sampled_pairs(string track)
    {
        var run = new RunSummaryModel { path = [.. TrackTable()[track].Select(point => new RunPointModel { lat = point.Lat, lon = point.Lon })] };
        Assert.Equal(EveryPair(run.path), run.radius);
    }

    [Fact]
    public void A_position_that_is_not_a_number_gives_a_radius_that_is_not_one_either_and_the_widest_zoom()
    {
        var run = new RunSummaryModel { path = [new() { lat = 52, lon = 13 }, new() { lat = double.NaN, lon = 13 }] };
        Assert.Equal(EveryPair(run.path), run.radius);
        Assert.Equal(13, RunMapController.GetReplayZoomLevel(run.radius));
    }

    [Fact]
    public void Working_out_a_long_track_leaves_nothing_that_the_next_young_collection_has_to_keep()
    {
        // What the work leaves referring to small objects is kept by the young collections that follow, whether it is in use
        // or not, and they hold the game while they copy it.
        var run = new RunSummaryModel
        {
            path = [.. Enumerable.Range(0, 500_000).Select(i => new RunPointModel { lat = 52 + Math.Sin(i / 900.0) * i * 1e-7, lon = 13 + i * 1e-6 })],
        };
        // The least of a few tries, since the test runner's own threads leave a little in the young heap now and then.
        long least = long.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            Assert.True(run.radius > 0);
            GC.Collect(1, GCCollectionMode.Forced, blocking: true);
            least = Math.Min(least, GC.GetGCMemoryInfo(GCKind.Ephemeral).PromotedBytes);
        }

        Assert.InRange(least, 0, 500_000);
    }

    /// <summary>Every fifth point against every fifth point after it, one point on, one pair after another.</summary>
    private static float EveryPair(List<RunPointModel> path)
    {
        float widest = 0;
        for (int i = 0; i < path.Count; i += 5)
        {
            for (int j = i + 1; j < path.Count; j += 5)
                widest = Math.Max(widest, path[i].MetresTo(path[j]));
        }

        return widest;
    }

    /// <summary>A track whose every fifth point is the next of the firsts, and the point after it the next of the seconds.</summary>
    private static IEnumerable<(double, double)> Sampled(List<(double, double)> firsts, List<(double, double)> seconds) =>
        firsts.Zip(seconds, (first, second) => new[] { first, second, first, first, first }).SelectMany(points => points);

    private static IEnumerable<(double, double)> Line(int points, double lat, double lon, double north, double east) =>
        Enumerable.Range(0, points).Select(i => (lat + i * north, lon + i * east));

    private static IEnumerable<(double, double)> Circle(int points, int turn, double lat, double lon, double radius) =>
        Enumerable.Range(0, points).Select(i => 2 * Math.PI * i / points * turn)
            .Select(angle => (lat + radius * Math.Sin(angle), lon + radius * Math.Cos(angle) / Math.Cos(lat * Math.PI / 180)));
}
