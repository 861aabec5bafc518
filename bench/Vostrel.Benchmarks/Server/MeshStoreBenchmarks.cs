using BenchmarkDotNet.Attributes;

namespace Vostrel.Benchmarks.Server;

/// <summary>Fetching a block's 256 meshes should take at most 1.5 times as long from a store a hundred times the size.</summary>
public class MeshStoreBenchmarks
{
    // Stores grow to the north only: many rows in the very columns asked for are the hard case for the index.
    private const int Columns = 25;
    private const int VerticesPerHex = 24;
    private const string Block = "/hexes?minX=0&minY=16&maxX=15&maxY=31";

    private LoopbackServer server = null!;

    [GlobalSetup(Target = nameof(From1000Hexes))]
    public Task FillSmallStore() => Fill(1_000);

    [GlobalSetup(Target = nameof(From100000Hexes))]
    public Task FillLargeStore() => Fill(100_000);

    [GlobalCleanup]
    public void Stop() => server.Dispose();

    [Benchmark(Baseline = true)]
    public Task<byte[]> From1000Hexes() => server.Send(HttpMethod.Get, Block);

    [Benchmark]
    public Task<byte[]> From100000Hexes() => server.Send(HttpMethod.Get, Block);

    private Task Fill(int hexes)
    {
        server = new LoopbackServer();
        var indices = string.Join(',', Enumerable.Range(0, VerticesPerHex));
        var vertices = string.Join(',', Enumerable.Repeat("""{"x":1.2345678E-06,"y":-7.654321E-06}""", VerticesPerHex));
        return Parallel.ForAsync(0, hexes, async (i, _) => await server.Send(HttpMethod.Post, "/hexes", $$"""
            {"x":{{i % Columns}},"y":{{i / Columns}},"roadTris":[{{indices}}],"roadVertices":[{{vertices}}],
             "waterTris":[],"waterVertices":[]}
            """));
    }
}
