/*
 * Checks how the map's transform limits scale and position and converts between degrees and map
 * points. Each test gets a fresh transform on its own node. Setters take latitude first, while
 * positions come back as longitude, then latitude.
 */
namespace Vostrel.Game.Tests.Maps;

public sealed class MapTransformTests
{
    private readonly MapTransform map = new(new Node());

    /// <summary>
    /// Scale is held between 10 and 200,000. Level 14 begins at 81,920, which is 10 * 2^13, so one
    /// less is still level 13.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 1)]
    [InlineData(81_919, 81_919, 13)]
    [InlineData(81_920, 81_920, 14)]
    [InlineData(1_000_000, 200_000, 15)]
    public void ZoomingIsLimitedAndKeepsTheCentre(float asked, float scale, int zoom)
    {
        map.SetLatLon(-43.5, 172.6);
        map.SetScale(asked);

        Assert.Equal((scale, zoom), (map.GetScale(), map.GetZoom()));
        Assert.Equal(0, (map.GetCurrentLatLon() - (172.6, -43.5)).Length, tolerance: 1e-9);
    }

    [Fact]
    public void FarFromTheOriginTheMapStillMovesByAHundredthOfAPixel()
    {
        map.Set(-43.5, 172.6, zoom: 15);
        var before = map.GetTransform().Position;

        map.MoveBy((1e-4, -1e-4));

        Assert.Equal(0, (map.GetTransform().Position - before - (1e-4, -1e-4)).Length, tolerance: 1e-7);
    }

    [Fact]
    public void TheMapStopsAtTheEdgeOfTheWorldAndDoesNotWrap()
    {
        map.Set(0, 170, zoom: 1);
        map.MoveBy((-50, 50));

        // Longitude stops at 180 and latitude at -89, short of the pole.
        Assert.Equal(0, (map.GetCurrentLatLon() - (180, -89)).Length, tolerance: 1e-6);
    }

    [Fact]
    public void AMapPointTurnsBackIntoItsPositionOnlyWhenNegated()
    {
        var point = MapTransform.LatLonToMapPoint((7.37, 51.51));

        Assert.Equal(0, (MapTransform.MapPointToLatLon(-point) - (7.37, 51.51)).Length, tolerance: 1e-9);
        Assert.Equal(0, MapTransform.LatLonToMapPoint((180, 0)).X, tolerance: 0);
    }
}
