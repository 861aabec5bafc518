using Vostrel.Desktop.Configuration;
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Hud;

public sealed class CrowdedMarkerPlays : Playthrough
{
    /// <summary>
    /// The player stands in the middle of their own hex, whose plate counts down, under two chests whose plates meet it: each
    /// plate stands over its own hex exactly as it does with no neighbour, and every one is drawn over the pin.
    /// </summary>
    [Theory]
    [InlineData(450, 800)]
    [InlineData(405, 900)]
    public void A_crowded_homes_plates_stand_where_they_stand_alone_over_the_pin(int width, int height)
    {
        pilot.Host.Screen.Resize(width, height);
        GrantLevel(6);
        DismissScreens();
        var home = World.GetHex(Here.x, Here.y)!;
        World.AddCP(home.x, home.y, 1);
        World.AddBuilding(home.x, home.y, Buildings.FARM, 0);
        World.ResetHex(home.x, home.y);
        World.QueueGeneratorOrder(home.x, home.y, ResourceType.WHEAT);

        HexGridMath.XYToLatLon(home.x, home.y, out float lat, out float lon);
        pilot.Location.Walker.AddWaypoint(new GeoPosition(lat, lon));
        pilot.WaitUntil(() => pilot.Location.Walker.Waypoints.Count == 0);

        var chests = HexGridMath.GetNeighbours(home.x, home.y).Where(hex => hex.y > home.y).Select(hex => World.GetHex(hex.x, hex.y)!).ToList();
        Assert.Equal(2, chests.Count);
        foreach (var chest in chests)
            chest.foreignHex = new ForeignHexModel { x = chest.x, y = chest.y, id = Foreigns.TIMED_CHEST, clearAt = MainManager.clockManager.seconds + 7300 };

        Map.map.Center(lat, lon, HexMapView.HEX_ZOOM, animated: false);
        pilot.Wait(2);
        var views = chests.Prepend(home).Select(hex => Map.map.hexMapView.HexViewAtIndex(hex.x, hex.y)!).ToList();
        var crowded = views.Select(PlateOverHex).ToList();
        Assert.True(crowded[1].Overlaps(crowded[2]) || crowded[0].Overlaps(crowded[1]), "the plates do not crowd");
        Assert.Equal(crowded[1], crowded[2]);

        var pin = Stage.World.GetComponentsInChildren<AvatarView>().Single().spriteRenderer;
        Assert.All(views, view => Assert.True(LayerOf(view.GetMapIndicator()!.Node) > LayerOf(pin), $"the pin is drawn over the plate of {view.hexModel!.point}"));

        foreach (var chest in chests)
        {
            chest.foreignHex = null;
            World.ResetHex(chest.x, chest.y);
        }

        pilot.WaitUntil(() => views.Skip(1).All(view => view.GetMapIndicator() is null));
        Assert.Equal(crowded[0], PlateOverHex(views[0]));
    }

    /// <summary>Where a hex's plate lies on screen, as pixels from the hex's point under it.</summary>
    private static Rect PlateOverHex(HexView view)
    {
        var plate = view.GetMapIndicator()!.Element;
        var under = Camera.WorldToScreen(plate.Parent!.WorldPosition);
        var area = plate.ScreenRect;
        return new Rect(MathF.Round(area.Left - under.X, 1), MathF.Round(area.Bottom - under.Y, 1), MathF.Round(area.Width, 1), MathF.Round(area.Height, 1));
    }

    private static long LayerOf(Node node) => node.Parent is { } parent ? node.Layer + LayerOf(parent) : node.Layer;
}
