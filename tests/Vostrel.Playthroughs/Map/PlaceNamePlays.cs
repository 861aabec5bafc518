namespace Vostrel.Playthroughs.Maps;

public sealed class PlaceNamePlays : Playthrough
{
    /// <summary>A city's name is drawn larger at its zoom than a town's at its own, and none smaller than can be read.</summary>
    [Fact]
    public void Place_names_are_as_large_as_their_places_are_great_and_never_too_small_to_read()
    {
        float Tallest(int zoom)
        {
            var (lat, lon) = (MainManager.locationManager.lat, MainManager.locationManager.lon);
            Map.map.Center(lat, lon, zoom, animated: false);
            pilot.Wait(3);
            var heights = Stage.World.GetComponentsInChildren<PlaceNameView>()
                .Where(name => name.Element.IsVisible)
                .Select(name => name.Element.ScreenRect.Height / Screen.PixelsPerCanvasUnit)
                .ToList();
            Assert.NotEmpty(heights);
            Assert.All(heights, height => Assert.True(height >= 11, $"a name {height} units high at zoom {zoom}"));
            return heights.Max();
        }

        float towns = Tallest(11), cities = Tallest(10);
        Assert.True(cities > 1.5f * towns, $"cities {cities} units high, towns {towns}");
    }
}
