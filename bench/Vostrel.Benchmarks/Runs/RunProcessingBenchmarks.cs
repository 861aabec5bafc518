/*
 * Two synthetic circular tracks are built when the class is constructed, outside the measured
 * time, and each benchmark sends one through cleaning, the cheating check and final processing.
 * Dividing by the number of points turns each result into a cost per point, so the ratio stays
 * near 1 while the work is linear.
 */
using BenchmarkDotNet.Attributes;

namespace Vostrel.Benchmarks.Runs;

/// <summary>Processing grows in step with the track: a point of a marathon should cost at most 1.3 times one of a 5 km run.</summary>
[MemoryDiagnoser]
public class RunProcessingBenchmarks
{
    // One fix a second.
    private const int METRES_PER_POINT = 3;
    private const int SHORT_POINTS = 5000 / METRES_PER_POINT;
    private const int MARATHON_POINTS = 42195 / METRES_PER_POINT;

    private const double METRES_PER_DEGREE = 110000;
    private const double LATITUDE = 48.1;

    private readonly RunInProgressModel _short = Lap(SHORT_POINTS);
    private readonly RunInProgressModel _marathon = Lap(MARATHON_POINTS);

    [Benchmark(Baseline = true, OperationsPerInvoke = SHORT_POINTS)]
    public int PointOf5Km() => Process(_short);

    [Benchmark(OperationsPerInvoke = MARATHON_POINTS)]
    public int PointOfMarathon() => Process(_marathon);

    /// <summary>
    /// The same recorded model goes in on every call, so timings are comparable only while these
    /// steps leave it unchanged. Returning a sum of results keeps the work from being optimised
    /// away.
    /// </summary>
    private static int Process(RunInProgressModel recorded)
    {
        var cleaned = RunUtility.CleanRun(recorded, (_, _) => null);
        bool cheating = CheatUtility.IsCheating(cleaned.path) != CheatCategory.NO_CHEATING;
        var run = RunUtility.ProcessRun(cleaned, cheating, admitted: false);
        return run.hexCount + run.pace;
    }

    private static RunInProgressModel Lap(int points)
    {
        // The circumference equals the distance: 1666 points make 4998 m, a radius of about 795 m
        // or 0.0072 degrees. Dividing by the cosine of the latitude below widens the longitudes to
        // keep the circle round on the ground.
        double radius = points * METRES_PER_POINT / Math.Tau / METRES_PER_DEGREE;
        var fixes = Enumerable.Range(0, points).Select(second => new RunPointModel
        {
            lat = LATITUDE + radius * Math.Sin(Math.Tau * second / points),
            lon = 14.3 + radius * Math.Cos(Math.Tau * second / points) / Math.Cos(double.DegreesToRadians(LATITUDE)),
            timestamp = 1_780_000_000 + second,
        });
        return RunUtility.SimulatePoints(RunActivityType.RUN, [.. fixes], (_, _) => null);
    }
}
