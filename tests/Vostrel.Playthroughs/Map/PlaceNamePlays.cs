namespace Vostrel.Playthroughs.Maps;

public sealed class PlaceNamePlays : Playthrough
{
    /// <summary>
    /// Cities' tiles carry the names at zoom 10, towns' at 11 and above: every name of the tiles of the map's zoom is shown, at
    /// its place's size on the ground, where they crowd and under the controls alike; no other tile's name is shown.
    /// </summary>
    [Theory]
    [InlineData(10, 15)]
    [InlineData(11, 1)]
    [InlineData(12, 1)]
    public void Every_name_of_a_shown_tile_is_shown_at_its_places_size(int zoom, float size)
    {
        var (lat, lon) = (MainManager.locationManager.lat, MainManager.locationManager.lon);
        Map.map.Center(lat, lon, zoom, animated: false);
        pilot.Wait(3);

        var tiles = Stage.World.GetComponentsInChildren<OSMTileView>().Where(tile => tile.loaded).ToList();
        var names = tiles.Where(tile => tile.zoom == Math.Min(zoom, 11)).SelectMany(tile => tile.Node.GetComponentsInChildren<PlaceNameView>()).ToList();
        Assert.NotEmpty(names);
        Assert.Contains(names, name => name.Element.IsVisible);
        Assert.All(names, name =>
        {
            Assert.True(name.Node.ActiveInHierarchy && name.Node.Opacity == 1, $"{name.text} is not shown");
            Assert.Equal(1.5e-6 * size, name.Node.Scale.X, 1e-12);
        });
        Assert.All(
            tiles.Where(tile => tile.zoom != Math.Min(zoom, 11)).SelectMany(tile => tile.Node.GetComponentsInChildren<PlaceNameView>()),
            name => Assert.False(name.Node.ActiveInHierarchy, $"{name.text} of another zoom is shown"));
    }
}
