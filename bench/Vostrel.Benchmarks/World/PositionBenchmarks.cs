using BenchmarkDotNet.Attributes;

namespace Vostrel.Benchmarks.World;

/// <summary>Turning a position into a hex allocates nothing, and costs the same far from the equator as near it.</summary>
[MemoryDiagnoser]
public class PositionBenchmarks
{
    [Benchmark(Baseline = true)]
    public int NearTheEquator() => Convert(0.1f, 14.3f);

    [Benchmark]
    public int InTheFarNorth() => Convert(69.6f, 18.9f);

    private static int Convert(float lat, float lon)
    {
        HexGridMath.PreciseLatLonToXY(lat, lon, out int x, out int y);
        return HexModel.Key(x, y);
    }
}
