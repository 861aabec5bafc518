/*
 * Checks the arithmetic that links hex coordinates, latitudes and longitudes, integer keys and the
 * hexes a path encloses. The calls are static and share no state, so a result is compared with a
 * fixed number or with another conversion. Places holds hexes near zero and far out, with both
 * signs of x and y.
 */
namespace Vostrel.Game.Tests.World;

public sealed class HexGridTests
{
    public static TheoryData<int, int> Places => new()
    {
        { 0, 0 }, { 0, -1 }, { -1, 1 }, { 558, 12233 }, { 26900, -8010 }, { -16436, 9913 }, { -13430, -8211 },
    };

    /// <summary>
    /// The keys agree with Cantor pairing after 0, 1, 2 become 1, 3, 5 and -1, -2 become 2, 4: (5,
    /// 3) gives 11 and 7, and 18 * 19 / 2 + 7 = 178. In the last case 62305 * 62306 wraps past int
    /// before it is halved, so wider arithmetic would change the key.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4)]
    [InlineData(-1, 0, 7)]
    [InlineData(0, -1, 8)]
    [InlineData(5, 3, 178)]
    [InlineData(-21439, 9713, -206476556)]
    public void KeysAreThoseThatSavesHold(int x, int y, int key) => Assert.Equal(key, HexModel.Key(x, y));

    [Theory]
    [MemberData(nameof(Places))]
    public void AWalkThroughTheSixNeighboursCapturesSeven(int x, int y)
    {
        var ring = HexGridMath.GetNeighbours(x, y).ToList();
        // Two laps must still give each hex of the path once and one captured centre; the trip
        // through latitude and longitude must land on the same hexes.
        var walked = ring.Concat(ring).Select(HexAtCentreOf).ToList();

        var (path, enclosed) = HexGridMath.XYPathToXY(walked);

        Assert.Equal(ring, path);
        Assert.Equal([new Point(x, y)], enclosed);
    }

    [Theory]
    [MemberData(nameof(Places))]
    public void TheSecondRingEnclosesAHexAndItsNeighbours(int x, int y)
    {
        var (_, enclosed) = HexGridMath.XYPathToXY([.. HexGridMath.GetSecondNeighbours(x, y)]);

        Assert.Equal(HexGridMath.GetNeighbours(x, y).Append(new Point(x, y)).ToHashSet(), enclosed.ToHashSet());
    }

    [Theory]
    [InlineData(4, -1, 1, 0, -1)]
    [InlineData(-1, 0, 1, 1, -1)]
    public void OnlyAGapToTheNorthWestOrSouthEastLeavesALoopClosed(int y, int westX, int northY, int eastX, int southY)
    {
        var ring = HexGridMath.GetNeighbours(0, y).ToList();

        // Each of the six hexes is left out in turn. For y = 4 the centre stays enclosed only
        // without (-1, 5) or (0, 3).
        var harmlessGaps = ring.Where(gap => HexGridMath.XYPathToXY(ring.FindAll(hex => hex != gap)).enclosed.Count == 1);

        Assert.Equal([new Point(westX, y + northY), new Point(eastX, y + southY)], harmlessGaps.OrderBy(gap => gap.x));
    }

    [Fact]
    public void NoPathALineAndATrackAcrossTheGlobeEncloseNothing()
    {
        List<Point>[] paths = [[], [new(0, 0), new(1, 0), new(2, 0)], [new(-30000, -30000), new(30000, 30000)]];

        Assert.All(paths, path => Assert.Empty(HexGridMath.XYPathToXY(path).enclosed));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.0044f, 0)]
    [InlineData(-0.0044f, 0)]
    [InlineData(0.0046f, 1)]
    [InlineData(-0.0046f, -1)]
    public void TheRoughRowIsTheLastOnePassedFromTheEquator(float lat, int row) => Assert.Equal(row, HexGridMath.yForLat(lat));

    [Fact]
    public void ThePreciseConversionCorrectsTheRoughRow()
    {
        HexGridMath.XYToLatLon(7, 3, out float lat, out float lon);

        // The rough row cuts towards the equator, so just south of row 3's centre it says 2, while
        // the precise one finds the nearer row 3.
        HexGridMath.LatLonToXY(lat - 0.001f, lon, out _, out int roughY);
        HexGridMath.PreciseLatLonToXY(lat - 0.001f, lon, out int x, out int y);

        Assert.Equal((2, 7, 3), (roughY, x, y));
    }

    [Fact]
    public void ThePolesAreBounded()
    {
        int lastRow = HexGridMath.yForLat(80f);

        Assert.Equal(lastRow, HexGridMath.yForLat(90f));
        Assert.Equal(-lastRow, HexGridMath.yForLat(-1e30f));
        // Latitudes stop at 80 when turned into rows, but rows beyond that still get latitudes,
        // down to -89.
        Assert.InRange(HexGridMath.LatForY(lastRow + 10), 80f, 80.01f);
        Assert.Equal(-89f, HexGridMath.LatForY(int.MinValue));
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(0f, float.NaN)]
    public void WhatIsNotANumberIsRefused(float lat, float lon) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => HexGridMath.PreciseLatLonToXY(lat, lon, out _, out _));

    [Fact]
    public void DistancesShrinkWithLatitude()
    {
        // The first result is in metres for a hundredth of a degree, the second in kilometres for
        // a whole one; at 60 degrees both are half the equator's.
        Assert.Equal(550f, LatLonMath.LatLonDistance(60f, 0f, 60f, 0.01f), tolerance: 0.1f);
        Assert.Equal(55.6f, LatLonMath.LatLonDistancePrecise(60f, 0f, 60f, 1f), tolerance: 0.01f);
    }

    private static Point HexAtCentreOf(Point hex)
    {
        HexGridMath.XYToLatLon(hex.x, hex.y, out float lat, out float lon);
        HexGridMath.PreciseLatLonToXY(lat, lon, out int x, out int y);
        return new Point(x, y);
    }
}
