/*
 * Times HexGridMath.XYPathToXY on circular rides of 25, 50 and 100 km, built once as fields so
 * that only the filling is measured. Returning the enclosed count keeps the work from being
 * optimised away.
 */
using BenchmarkDotNet.Attributes;

namespace Vostrel.Benchmarks.World;

/// <summary>Filling a loop grows in step with its area: twice the ride encloses four times the land, and should cost no more.</summary>
[MemoryDiagnoser]
public class LoopFillBenchmarks
{
    private const float LATITUDE = 48.1f;
    private const float LONGITUDE = 14.3f;
    private const float KM_PER_DEGREE = 110f;
    private const int SAMPLES_PER_KM = 20;

    private readonly List<Point> _short = RoundRide(25);
    private readonly List<Point> _middle = RoundRide(50);
    private readonly List<Point> _long = RoundRide(100);

    [Benchmark(Baseline = true)]
    public int Ride25Km() => HexGridMath.XYPathToXY(_short).enclosed.Count;

    [Benchmark]
    public int Ride50Km() => HexGridMath.XYPathToXY(_middle).enclosed.Count;

    [Benchmark]
    public int Ride100Km() => HexGridMath.XYPathToXY(_long).enclosed.Count;

    private static List<Point> RoundRide(int kilometres)
    {
        int samples = kilometres * SAMPLES_PER_KM;
        // Circumference to radius, then kilometres to degrees: 25 km gives about 3.98 km, or 0.036
        // degrees.
        float radius = kilometres / MathF.Tau / KM_PER_DEGREE;
        // A degree of longitude shrinks with the cosine of latitude, so east is widened, here
        // about 1.5 times, to keep the ride round.
        float eastwardStretch = 1 / MathF.Cos(float.DegreesToRadians(LATITUDE));
        // Samples lie 50 m apart, so neighbours can share a hex; Distinct keeps the first of each.
        return [.. Enumerable.Range(0, samples).Select(HexAt).Distinct()];

        Point HexAt(int sample)
        {
            var (north, east) = MathF.SinCos(MathF.Tau * sample / samples);
            HexGridMath.PreciseLatLonToXY(LATITUDE + radius * north, LONGITUDE + radius * east * eastwardStretch, out int x, out int y);
            return new Point(x, y);
        }
    }
}
