using BenchmarkDotNet.Attributes;
using SkiaSharp;

namespace Vostrel.Benchmarks;

/// <summary>
/// A whole frame, game and all, should cost at most 1.5 times what Skia takes for the same triangles and pictures,
/// and allocate less than 2 KB.
/// </summary>
[MemoryDiagnoser]
public class MapFrameBenchmark
{
    private MapScene _scene = null!;
    private SKPicture _calls = null!;

    [Params(14, 13)]
    public int Zoom { get; set; }

    [GlobalSetup]
    public void Open()
    {
        _scene = new MapScene(Zoom);
        _calls = _scene.Record();
    }

    [GlobalCleanup]
    public void Close()
    {
        _calls.Dispose();
        _scene.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void StraightToSkia() => _calls.Playback(_scene.Canvas);

    [Benchmark]
    public void WholeFrame() => _scene.RunFrame();
}
