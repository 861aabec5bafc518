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

    /// <summary>
    /// A town's name at zoom 11 reads as the screens' smallest text at least, dark on its full halo; the larger a name comes out
    /// on screen, a city's at zoom 10 or a town's as the map closes in, the paler its ink and the fainter its halo, and yet it
    /// is never drawn too faint to read.
    /// </summary>
    [Theory]
    [InlineData(450, 800)]
    [InlineData(405, 900)]
    public void Names_pale_as_they_grow_on_screen_and_stay_legible(int width, int height)
    {
        pilot.Host.Screen.Resize(width, height);
        var smallPrint = new Label("Ag", TextStyle.Caption).Size.Y;
        var (lat, lon) = (MainManager.locationManager.lat, MainManager.locationManager.lon);
        var looks = new List<(int Zoom, float Height, float Ink, float Halo)>();
        foreach (int zoom in (int[])[11, 12, 13, 10, 9])
        {
            Map.map.Center(lat, lon, zoom, animated: false);
            pilot.Wait(3);
            var shown = Stage.World.GetComponentsInChildren<OSMTileView>().Where(tile => tile.loaded && tile.zoom == Math.Min(zoom, 11));
            looks.AddRange(shown.SelectMany(tile => tile.Node.GetComponentsInChildren<PlaceNameView>()).Select(name => name.Node).Cast<Label>()
                .Select(label => (zoom, label.ScreenRect.Height / Screen.PixelsPerCanvasUnit, label.Color.A, label.OutlineOpacity)));
        }

        Assert.All(looks.Where(look => look.Zoom == 11), look =>
        {
            Assert.True(look.Height >= smallPrint, $"a name at zoom 11 is {look.Height} high, under the {smallPrint} of small print");
            Assert.Equal((1f, 1f), (look.Ink, look.Halo));
        });
        Assert.All(looks.Where(look => look.Zoom == 10), look => Assert.True(look.Ink < 0.5f && look.Halo == 0, $"{look}"));
        Assert.All(looks, look => Assert.True(look.Ink >= 0.3f, $"a name {look.Height} high is drawn too faint to read"));
        var bySize = looks.OrderBy(look => look.Height).ToList();
        Assert.All(bySize.Zip(bySize.Skip(1)), pair =>
            Assert.True(pair.Second.Ink <= pair.First.Ink && pair.Second.Halo <= pair.First.Halo, $"{pair.Second} is darker than {pair.First}"));
    }
}
