/*
 * Runs made-up tracks through the steps that turn position fixes into a finished run, from filling
 * gaps and cleaning to splits, pace, calories and headings. At places a fix by metres north and
 * seconds after Start, so the cases read as plain distances and times. Record passes such fixes
 * through RunUtility.SimulatePoints for the tests that need a recorded run, while the others call
 * the utilities directly.
 */
namespace Vostrel.Game.Tests.Runs;

public sealed class TrackProcessingTests
{
    private const int Start = 1_780_000_000;

    [Theory]
    [InlineData(14, 0)]
    [InlineData(16, 2)]
    [InlineData(100, 7)]
    public void The_line_between_two_fixes_is_searched_in_short_steps_up_to_the_second(double metres, int steps)
    {
        var points = RunUtility.GenerateInterpolatedPoints(At(0, 0), At(metres, 10)).ToList();
        Assert.Equal(steps, points.Count);
        // The 14 m case has no points, and TakeLast then gives an empty list, which passes.
        Assert.All(points.TakeLast(1), last => Assert.Equal(0, last.MetresTo(At(metres, 10)), 0.5));
    }

    [Fact]
    public void A_gap_skips_no_hex_and_coming_back_lists_none_twice()
    {
        // The fixes are given out of time order and the path has to come out sorted: 2000 m out
        // and 2000 m back, hence 4000.
        var run = Record(At(0, 200), At(0, 0), At(2000, 100));
        Assert.Equal([0, 100, 200], run.path.Select(point => point.timestamp - Start));
        Assert.Equal(4000, run.distance, 2.0);
        Assert.Equal(run.hexPath.Count, run.hexPath.DistinctBy(hex => (hex.x, hex.y)).Count());
        Assert.All(run.hexPath.Zip(run.hexPath.Skip(1)), pair =>
            Assert.Contains(pair.Second.point, HexGridMath.GetNeighbours(pair.First.x, pair.First.y)));
    }

    [Theory]
    [InlineData(new[] { 0, 200, 20, 30, 40.0 }, new[] { 0, 2, 3, 4 })]
    [InlineData(new[] { 0, 200, 210, 30, 40.0 }, new[] { 0, 3, 4 })]
    [InlineData(new[] { 0, 400, 500, 600.0 }, new[] { 1, 2, 3 })]
    [InlineData(new[] { 0, 310, 620, 930.0 }, new[] { 3 })]
    public void Cleaning_drops_spikes_and_the_first_of_a_fast_pair_but_keeps_the_start_time(double[] metres, int[] kept)
    {
        var points = metres.Select((place, i) => At(place, 10 * i)).ToArray();
        var cleaned = RunUtility.CleanRun(Record(points), (_, _) => null);
        // The expected numbers are indexes into metres. In the third case the path begins with the
        // fix at 400 m, made ten seconds in, yet its timestamp must be Start.
        Assert.Equal(kept, cleaned.path.Select(point => Array.IndexOf(points, point)));
        Assert.Equal(Start, cleaned.path[0].timestamp);
    }

    [Theory]
    [InlineData(2500, 5, false, 2, 200, CheatCategory.NO_CHEATING)]
    [InlineData(2500, 5, true, 1, 321, CheatCategory.NO_CHEATING)]
    [InlineData(2900, 20, false, 2, 50, CheatCategory.NO_CHEATING)]
    [InlineData(3100, 20, false, 3, 50, CheatCategory.CHEATING)]
    [InlineData(9500, 14, false, 9, 71, CheatCategory.NO_CHEATING)]
    public void Whole_splits_are_listed_and_three_fast_ones_mean_transport(
        int metres, int speed, bool imperial, int count, int seconds, CheatCategory verdict)
    {
        // One fix a second, with the division rounding down: 9500 m at 14 m/s ends after 678 s at
        // 9492 m, still nine whole splits. At 20 m/s, 2900 m gives two splits and passes, and 3100
        // m gives three and counts as cheating.
        var track = Enumerable.Range(0, metres / speed + 1).Select(second => At(second * speed, second)).ToList();
        var splits = SplitUtility.Calculate(track, imperial);
        Assert.Equal(count, splits.Count);
        Assert.All(splits, split => Assert.InRange(split, seconds - 1, seconds + 1));
        Assert.Equal(verdict, CheatUtility.IsCheating(track));
    }

    [Theory]
    [InlineData(999, 305, "5'05", "8'10")]
    [InlineData(39, 60, "0'00", "0'00")]
    public void A_summary_has_a_pace_only_over_some_distance(int metres, int seconds, string metric, string imperial)
    {
        // Over 39 m the pace would be above 25 minutes a kilometre; both texts must read 0'00
        // instead.
        var run = RunUtility.ProcessRun(Record(At(0, 0), At(metres, seconds)), cheating: false, admitted: false);
        Assert.Equal((metric, imperial), (run.paceText, run.imperialPaceText));
    }

    [Theory]
    [InlineData(3000, 6)]
    [InlineData(10000, 10.5)]
    [InlineData(40000, 23)]
    public void Calories_follow_the_effort_of_the_speed(int metresAnHour, double mets) =>
        Assert.Equal(1864.545 * mets / 24, CalorieUtility.CaloriesBurned(30, 1.8f, 80, male: true, seconds: 3600, metres: metresAnHour), 0.1);

    [Fact]
    public void Headings_are_negative_to_the_east_and_average_across_north()
    {
        // The steps are latitude and longitude: north, east, west, south.
        Assert.Equal([0, -90, 90, 180], new[] { (1, 0), (0, 1), (0, -1), (-1, 0) }
            .Select(step => MathF.Round(LocationManager.GetHeading(0, 0, step.Item1, step.Item2))));

        var easing = new AngleEasing();
        for (int i = 0; i < 15; i++)
            easing.UpdateHeading(i % 2 == 0 ? 350 : 10);
        // Eight readings of 350 and seven of 10 have a plain mean near 191, so the average has to
        // be taken round the circle. The result must be near 0, and 359 would fail.
        Assert.Equal(0, easing.GetCorrectedHeading(), 1.0);
    }

    /// <summary>
    /// All fixes share one longitude, so distances run along a meridian; 11 m is about 0.0001
    /// degrees.
    /// </summary>
    private static RunPointModel At(double metresNorth, int second) =>
        new() { lat = 48.1 + metresNorth / 110000.25, lon = 14.3, timestamp = Start + second };

    private static RunInProgressModel Record(params RunPointModel[] points) =>
        RunUtility.SimulatePoints(RunActivityType.RUN, [.. points], (_, _) => null);
}
