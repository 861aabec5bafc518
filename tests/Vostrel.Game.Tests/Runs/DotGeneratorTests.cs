/*
 * Checks that the two ways of feeding a DotGenerator agree: AddPoint, which returns all the dots
 * of a position, and Towards, whose walk NextDot advances one dot at a time until it returns
 * false. Two generators get the same positions in step, and their dots are compared after each
 * one. The spacing of the whole track and the final state of both are compared at the end.
 */
namespace Vostrel.Game.Tests.Runs;

public sealed class DotGeneratorTests
{
    private const int Start = 1_780_000_000;

    /// <summary>Positions north of the first, in metres, ten seconds apart, and the dots that each of them lays.</summary>
    [Theory]
    [InlineData(new[] { 0.0 }, new[] { 1 })]
    [InlineData(new[] { 0, 22.0 }, new[] { 1, 0 })]
    [InlineData(new[] { 0, 23.0 }, new[] { 1, 1 })]
    [InlineData(new[] { 0, 10, 20, 30.0 }, new[] { 1, 0, 0, 1 })]
    [InlineData(new[] { 0, 100.0 }, new[] { 1, 3 })]
    [InlineData(new[] { 0, 100, 1000.0 }, new[] { 1, 3, 30 })]
    public void Dots_stand_more_than_their_distance_apart_and_a_replay_lays_the_same_as_a_run(double[] metres, int[] laid)
    {
        var (run, replay) = (new DotGenerator(), new DotGenerator());
        var dots = new List<RunPointModel>();
        foreach (var (i, place) in metres.Index())
        {
            // The last timestamp is read before AddPoint runs, since it is the earliest time that
            // the new dots may carry.
            double lat = 48.1 + place / 110000.25, time = Start + 10 * i, since = run.LastTimestamp;
            var byRun = run.AddPoint((float)lat, 14.3f, time).ToList();
            var byReplay = new List<RunPointModel>();
            var walk = replay.Towards((float)lat, 14.3f, time);
            while (replay.NextDot(ref walk, out var dot))
                byReplay.Add(new RunPointModel { lat = dot.Lat, lon = dot.Lon, timestamp = dot.Timestamp });

            Assert.Equal(laid[i], byRun.Count);
            Assert.Equal(byRun.Select(Place), byReplay.Select(Place));
            Assert.All(byRun, dot => Assert.InRange(dot.timestamp, since, time));
            dots.AddRange(byRun);
        }

        // The pairs reach across positions, so the dot at 30 m is measured from the one at 0
        // although two positions without dots lie between.
        Assert.All(dots.Zip(dots.Skip(1)), pair => Assert.InRange(pair.First.MetresTo(pair.Second), 22.5, 40));
        Assert.Equal(run.Distance, replay.Distance);
        Assert.Equal((run.LastLat, run.LastLon, run.LastTimestamp), (replay.LastLat, replay.LastLon, replay.LastTimestamp));
    }

    private static (double, double, double) Place(RunPointModel dot) => (dot.lat, dot.lon, dot.timestamp);
}
