using BenchmarkDotNet.Attributes;

namespace Vostrel.Benchmarks;

/// <summary>A frame with an empire of 10,000 hexes should cost at most 1.2 times one with 100.</summary>
public class EmpireSizeBenchmark
{
    /// <summary>Eight seconds, so that every measurement holds one of the empire's periodic saves.</summary>
    private const int Frames = 480;

    private const int Zoom = 14;

    private MapScene _scene = null!;

    [GlobalSetup(Target = nameof(HundredHexes))]
    public void FoundSmallEmpire() => _scene = new MapScene(Zoom, empireSide: 10);

    [GlobalSetup(Target = nameof(TenThousandHexes))]
    public void FoundHugeEmpire() => _scene = new MapScene(Zoom, empireSide: 100);

    [GlobalCleanup]
    public void Close() => _scene.Dispose();

    [Benchmark(Baseline = true, OperationsPerInvoke = Frames)]
    public void HundredHexes() => Play();

    [Benchmark(OperationsPerInvoke = Frames)]
    public void TenThousandHexes() => Play();

    private void Play()
    {
        for (int frame = 0; frame < Frames; frame++)
        {
            _scene.RunFrame();
        }
    }
}
