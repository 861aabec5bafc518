using BenchmarkDotNet.Attributes;
using Vostrel.LocalServer.Geography;
using Vostrel.Pilot;

namespace Vostrel.Benchmarks.Maps;

/// <summary>
/// Cutting a block's 256 hexes may take three times as long as decoding its tiles, so the ratio may be 4 at most.
/// Both sides decode, so that the cut also pays for indexing the triangles.
/// </summary>
/// <remarks>
/// Set VOSTREL_BENCH_TILES to a folder of {z}/{x}/{y}.pbf files to cut the block in the middle of its zoom 12 tiles,
/// instead of the local server's home town.
/// </remarks>
[MemoryDiagnoser]
public class HexSlicingBenchmark
{
    private const int Zoom = OSMManager.HEX_ZOOM;
    private const int Side = Consts.Map.HEX_TILE_SIZE;

    private readonly Dictionary<(int X, int Y), byte[]> _bodies = [];
    private readonly List<(int X, int Y, (int X, int Y)[] Tiles)> _hexes = [];
    private GamePilot _pilot = null!;

    [GlobalSetup]
    public void Download()
    {
        string? folder = Environment.GetEnvironmentVariable("VOSTREL_BENCH_TILES");
        _pilot = GamePilot.Start(new() { Tiles = folder, Scene = Context.Generate });

        var (lat, lon) = folder == null ? (HomeTown.Latitude, HomeTown.Longitude) : MiddleOf(folder);
        HexGridMath.LatLonToXY((float)lat, (float)lon, out int middleX, out int middleY);
        for (int i = 0; i < Side * Side; i++)
        {
            var (x, y) = (middleX - Side / 2 + i % Side, middleY - Side / 2 + i / Side);
            _hexes.Add((x, y, TilesUnder(x, y)));
        }

        var needed = _hexes.SelectMany(hex => hex.Tiles).ToHashSet();
        foreach (var tile in needed)
        {
            OSMServer.Request(Zoom, tile.X, tile.Y, body => _bodies[tile] = body, _ => throw new IOException($"No tile {tile}."));
        }

        _pilot.WaitUntil(() => _bodies.Count == needed.Count);
    }

    [GlobalCleanup]
    public void Stop() => _pilot.Dispose();

    [Benchmark(Baseline = true)]
    public Dictionary<(int X, int Y), OSMGeneratorTile> Decode() => _bodies.ToDictionary(body => body.Key, body =>
    {
        var tile = new OSMGeneratorTile { zoom = Zoom, x = body.Key.X, y = body.Key.Y };
        return tile.ParseData(body.Value) ? tile : throw new InvalidDataException($"Tile {body.Key} is unreadable.");
    });

    [Benchmark]
    public List<HexResource> DecodeAndCut()
    {
        var tiles = Decode();
        return _hexes.ConvertAll(hex => HexCutter.Cut(hex.X, hex.Y, hex.Tiles.Select(tile => tiles[tile])));
    }

    private static (int X, int Y)[] TilesUnder(int x, int y)
    {
        var centre = TilePlane.HexCentre(x, y);
        double[] reaches = [-HexCutter.SIDE, HexCutter.SIDE];
        var corners = reaches.SelectMany(_ => reaches, (east, north) => (centre + new Vector2D(east, north)) * (1 << Zoom));
        return [.. corners.Select(corner => ((int)corner.X, (int)-corner.Y)).Distinct()];
    }

    private static (double Lat, double Lon) MiddleOf(string folder)
    {
        string[] files = Directory.GetFiles(Path.Join(folder, $"{Zoom}"), "*.pbf", SearchOption.AllDirectories);
        double u = files.Average(file => int.Parse(Directory.GetParent(file)!.Name) + 0.5) / (1 << Zoom);
        double v = files.Average(file => int.Parse(Path.GetFileNameWithoutExtension(file)) + 0.5) / (1 << Zoom);
        return (double.RadiansToDegrees(Math.Atan(Math.Sinh(Math.PI * (1 - 2 * v)))), u * TilePlane.DEGREES - 180);
    }
}
