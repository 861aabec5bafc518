/*
 * Checks how map tiles are decoded into water, roads and place names, and how hexes are cut from
 * them. TileSketch writes a small tile, which is decoded at a chosen zoom and position, and
 * HexCutter cuts hexes from one or more decoded tiles. Meshes are mostly judged by ClockwiseArea,
 * which measures size and winding at once, so a triangle that faces the wrong way lowers the
 * result.
 */
using System.IO.Compression;
using static Vostrel.Game.Tests.Maps.Tiles.TileSketch;

namespace Vostrel.Game.Tests.Maps.Tiles;

public sealed class TileMeshTests : IDisposable
{
    /// <summary>Tile units in one unit of the tile plane, at zoom 12.</summary>
    private const double Units = 4096.0 * 4096;

    private readonly GameHost _host = new(new HostOptions { LogSink = _ => { } });

    /// <summary>
    /// Rings of a lake and the area they must fill. An island of 82 * 82 is cut out, but one of 81
    /// * 81 is too small and is filled over. A ring apart from the first adds its own area, 10,000
    /// + 100. A ring without area is skipped, and one that crosses itself fills its two triangles
    /// of 2,500 each.
    /// </summary>
    public static TheoryData<int[][], double> Lakes => new()
    {
        { [Square(0, 0, 1000), Square(100, 100, 82)], 1_000_000 - 82 * 82 },
        { [Square(0, 0, 1000), Square(100, 100, 81)], 1_000_000 },
        { [Square(0, 0, 100), Square(500, 500, 10)], 10_100 },
        { [[0, 0, 50, 50], Square(0, 0, 100)], 10_000 },
        { [[0, 0, 100, 100, 100, 0, 0, 100]], 5_000 },
        { [[0, 0, 50, 50, 100, 100]], 0 },
    };

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(Lakes))]
    public void WaterIsFilledClockwiseAroundItsIslands(int[][] rings, double area) =>
        Assert.Equal(area, ClockwiseArea(new TileSketch().Lake(rings).Decode().water.meshModel), 0.01);

    /// <summary>
    /// A half width of 0 means that no road is drawn: the class is not shown at that zoom, is not a
    /// road, or is a number instead of a text.
    /// </summary>
    [Theory]
    [InlineData("motorway", 5, 7.3728)]
    [InlineData("trunk", 7, 0)]
    [InlineData("trunk", 8, 6.5536)]
    [InlineData("residential", 11, 0)]
    [InlineData("residential", 12, 3.2768)]
    [InlineData("rail", 12, 0)]
    [InlineData(5, 12, 0)]
    public void RoadsAreAsWideAsTheirClass(object roadClass, int zoom, double halfWidth)
    {
        // The line is 50 + 0 + 50 = 100 units long; its repeated point must add neither area nor
        // an error.
        var roads = new TileSketch().Road(roadClass, 0, 0, 30, 40, 30, 40, 30, 90).Decode(zoom).roads.meshModel;

        // One unit of a zoom 5 tile is 2^7 units of zoom 12 on each side, so its area is divided
        // by 4^7.
        Assert.Equal(100 * 2 * halfWidth, ClockwiseArea(roads) / Math.Pow(4, 12 - zoom), 0.001);
    }

    /// <summary>
    /// A rank that is not a number, even the text "2", is not read as rank 2 and gives another
    /// size. A place on the tile's far edge, at 4096, is kept, but one outside it, at -5, is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData("country", 3, 2, 10, 380f)]
    [InlineData("country", 3, "2", 10, 660f)]
    [InlineData("country", 3, "high", 10, 800f)]
    [InlineData("city", 10, 1, 10, 15f)]
    [InlineData("city", 11, 1, 4096, 1f)]
    [InlineData("city", 12, 1, 10, null)]
    [InlineData("city", 10, 1, -5, null)]
    public void PlacesAreLabelledByClassAndZoom(string placeClass, int zoom, object rank, int x, float? size)
    {
        var place = new TileSketch().Place(placeClass, rank, x).Decode(zoom, 1, 2).places.placeNames.SingleOrDefault();

        Assert.Equal(size, place?.size);
        if (place != null)
        {
            // The number of tiles along one side of the world, 8 at zoom 3. There x is (1 + 10 /
            // 4096) / 8, about 0.1253; y is negative because the plane counts upwards and tiles
            // count downwards.
            float n = 1 << zoom;
            Assert.Equal(("Sao Zurich", (1 + x / 4096f) / n, -(2 + 100 / 4096f) / n), (place.name, place.x, place.y));
        }
    }

    [Fact]
    public void CutOffGeometryLosesOnlyItsOwnFeature()
    {
        var tile = new TileSketch()
            .Lake(Square(0, 0, 500)).CutOff()
            .Road("motorway", 0, 0, 9, 9, 20, 20).CutOff()
            .Lake(Square(0, 0, 100))
            .Decode();

        // Only the whole lake of 100 * 100 is left; any part of the broken one, 500 wide, would
        // change the area.
        Assert.Equal(10_000, ClockwiseArea(tile.water.meshModel), 0.01);
        Assert.Empty(tile.roads.meshModel.tris);
    }

    [Fact]
    public void RubbishIsNotTakenForAnEmptyTile()
    {
        byte[] plain = new TileSketch().Lake(Square(0, 0, 100)).ToBytes();
        byte[] packed = Gzip(plain);
        // Besides foreign bytes, this holds tiles cut short, plain and packed. Losing the last 12
        // bytes takes away gzip's 8-byte trailer and the end of the data.
        byte[][] rubbish = ["<html>Busy</html>"u8.ToArray(), [8, 1], new byte[9], plain[..^5], packed[..12], packed[..^12]];

        Assert.All(rubbish, bytes => Assert.False(new OSMGeneratorTile().ParseData(bytes)));
        // No bytes at all is a valid tile with nothing in it, and a tile may come packed.
        Assert.All([[], Gzip([0x1A, 0x03, 0x0A, 0x01, 0x61]), packed], bytes => Assert.True(new OSMGeneratorTile().ParseData(bytes)));
    }

    [Fact]
    public void AHexOnATileBorderTakesItsWaterFromBothSides()
    {
        const int row = 100;
        // Finds the first hex whose points half a side west and east of the centre lie in
        // different tiles, so the border runs through its middle.
        int column = Enumerable.Range(0, 40).First(x => TileOf(x, row, -HexCutter.SIDE / 2) != TileOf(x, row, HexCutter.SIDE / 2));
        var (west, east) = (Sea(TileOf(column, row, -HexCutter.SIDE)), Sea(TileOf(column, row, HexCutter.SIDE)));

        var hex = HexCutter.Cut(column, row, [west, east]);

        Assert.True(hex.IsValid);
        Assert.Equal(2, hex.waterCoverage, 0.001);
        // With one tile missing the hex is partly covered: neither dry, 0, nor full, 2.
        Assert.InRange(HexCutter.Cut(column, row, [west]).waterCoverage, 0.2, 1.8);
        // Vertices are relative to the hex's centre, and none may lie further out than 0.003
        // degrees, with a little room for rounding.
        Assert.All(hex.waterVertices, vertex => Assert.InRange(float.Hypot(vertex.x, vertex.y) * 360, 0, 0.003001));

        static OSMGeneratorTile Sea((int X, int Y) at) => new TileSketch().Lake(Square(0, 0, 4096)).Decode(12, at.X, at.Y);
    }

    [Fact]
    public void NarrowingTheTrianglesDownChangesNothing()
    {
        var chance = new RandomGenerator(7);
        // 200 points, some just beyond the tile's edges. The fixed seed repeats the same scribble
        // in each run.
        int[] scribble = [.. Enumerable.Range(0, 400).Select(_ => chance.Range(-50, 4150))];
        var (tileX, tileY) = TileOf(8, 100, 0);
        var tile = new TileSketch().Road("path", scribble).Decode(12, tileX, tileY);
        int triangles = 0;

        for (int x = -10; x < 26; x++)
        {
            var centre = TilePlane.HexCentre(x, 100);
            // Clip goes through the whole mesh and serves as the measure; Cut must give the same
            // triangles and vertices in the same order.
            var whole = HexCutter.Clip(tile.roads.meshModel, centre);
            var hex = HexCutter.Cut(x, 100, [tile]);

            Assert.Equal(whole.tris, hex.roadTris);
            Assert.Equal(whole.VerticesFrom(centre).Select(v => (v.x, v.y)), hex.roadVertices.Select(v => (v.x, v.y)));
            triangles += ClockwiseArea(whole) > 0 ? whole.tris.Count / 3 : 0;
        }

        // Guards against a pass in which nearly all the hexes compared were empty.
        Assert.True(triangles > 100);
    }

    private static (int X, int Y) TileOf(int hexX, int hexY, double east)
    {
        var centre = TilePlane.HexCentre(hexX, hexY);
        // At zoom 12 the world is 4096 tiles wide. The cast drops the fraction, which finds the
        // tile only for positions that are not negative.
        return ((int)((centre.X + east) * 4096), (int)(-centre.Y * 4096));
    }

    /// <summary>In tile units of zoom 12. A counter-clockwise triangle counts against it.</summary>
    private static double ClockwiseArea(MeshModel mesh) => mesh.tris.Chunk(3).Sum(triangle =>
    {
        // With y upwards, a corner at (0, 0), the next at (0, 1) and the last at (1, 0) run
        // clockwise and give (1 * 1 - 0 * 0) / 2 = 0.5.
        var ab = (mesh.verts[triangle[1]] - mesh.verts[triangle[0]]) * Units;
        var ac = (mesh.verts[triangle[2]] - mesh.verts[triangle[0]]) * Units;
        return (ac.X * ab.Y - ab.X * ac.Y) / 2;
    });

    private static byte[] Gzip(byte[] bytes)
    {
        var packed = new MemoryStream();
        // The stream must be closed before the bytes are read, since closing writes the last block
        // and the trailer.
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal))
        {
            gzip.Write(bytes);
        }

        return packed.ToArray();
    }
}
