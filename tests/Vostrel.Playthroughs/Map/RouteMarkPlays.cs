using Vostrel.Desktop.Configuration;
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Maps;

public sealed class RouteMarkPlays : Playthrough
{
    /// <summary>
    /// The places still to go are marked on the map's own ground: the player's pin and a hex's marker over one of them look
    /// just as they do without it, while a place on open ground shows its mark.
    /// </summary>
    [Theory]
    [InlineData(450, 800)]
    [InlineData(405, 900)]
    public void The_places_to_go_lie_under_the_pin_and_the_markers(int width, int height)
    {
        pilot.Host.Screen.Resize(width, height);
        GrantLevel(6);
        DismissScreens();
        var farm = GrantBuilding(Buildings.FARM);

        // A countdown's plate, opaque all over.
        World.QueueGeneratorOrder(farm.x, farm.y, ResourceType.WHEAT);
        var walker = pilot.Location.Walker;
        Map.map.Center((float)walker.Position.Latitude, (float)walker.Position.Longitude, animated: false);
        pilot.Wait(1.5);

        var marker = (Element)Map.map.hexMapView.HexViewAtIndex(farm.x, farm.y)!.GetMapIndicator()!.Node;
        var pin = Stage.World.GetComponentsInChildren<AvatarView>().Single().spriteRenderer;
        Vector2[] covered = [Camera.WorldToScreen(pin.ToWorld(pin.Sprite!.Bounds.Center)), marker.ScreenRect.Center];
        var open = covered[0] + (new Vector2(-40, 60) * Screen.PixelsPerCanvasUnit);
        Assert.Null(Stage.HitTest(open));

        // So slow that the pin stays where it is while the marks come.
        walker.Speed = 0.01;
        var before = Colours(covered.Append(open));
        foreach (var pixel in covered.Append(open))
        {
            var place = Map.map.ScreenCoordToLatLon(pixel);
            walker.AddWaypoint(new GeoPosition(place.Y, place.X));
        }

        pilot.Step();
        var after = Colours(covered.Append(open));

        Assert.Equal(before[..^1], after[..^1]);
        Assert.NotEqual(before[^1], after[^1]);
    }

    private static Color[] Colours(IEnumerable<Vector2> pixels)
    {
        using var shot = Texture.Decode(Screen.Capture().EncodePng())!;
        return [.. pixels.Select(pixel => shot.GetPixel((int)pixel.X, (int)pixel.Y))];
    }
}
