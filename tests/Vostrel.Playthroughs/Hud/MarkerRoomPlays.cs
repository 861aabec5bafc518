using Vostrel.Desktop.Configuration;
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Hud;

public sealed class MarkerRoomPlays : Playthrough
{
    /// <summary>
    /// The player stands in the middle of their own hex, whose plate counts down, under two chests whose plates would meet: the
    /// pin and every plate stay whole, each plate still pointing at its own hex.
    /// </summary>
    [Theory]
    [InlineData(450, 800)]
    [InlineData(405, 900)]
    public void The_home_plate_the_pin_and_the_neighbours_markers_stay_whole(int width, int height)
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
        {
            chest.foreignHex = new ForeignHexModel { x = chest.x, y = chest.y, id = Foreigns.TIMED_CHEST, clearAt = MainManager.clockManager.seconds + 7300 };
        }

        Map.map.Center(lat, lon, HexMapView.HEX_ZOOM, animated: false);
        pilot.Wait(2);

        var marked = chests.Prepend(home).Select(hex => Map.map.hexMapView.HexViewAtIndex(hex.x, hex.y)!).ToList();
        var bubbles = marked.Select(view => Assert.IsAssignableFrom<Bubble>(view.GetMapIndicator()!.Node)).ToList();
        var bodies = bubbles.Select(Body).ToList();
        var pin = Stage.World.GetComponentsInChildren<AvatarView>().Single().spriteRenderer;
        var pinPlace = ScreenBounds(pin, pin.Sprite!.Bounds);
        for (int i = 0; i < bodies.Count; i++)
        {
            Assert.False(bodies[i].Overlaps(pinPlace), $"the plate of {marked[i].hexModel!.point} covers the pin");
            for (int j = i + 1; j < bodies.Count; j++)
                Assert.False(bodies[i].Overlaps(bodies[j]), $"the plates of {marked[i].hexModel!.point} and {marked[j].hexModel!.point} meet");

            // The pointer's tip still stands over its hex.
            HexGridMath.XYToLatLon(marked[i].hexModel!.x, marked[i].hexModel!.y, out float hexLat, out float hexLon);
            Assert.Equal(Map.map.LatLonToScreenCoord(hexLat, hexLon).X, bubbles[i].ScreenPosition.X, tolerance: 1);
        }

        // The room that the moved plate leaves under it, beside its pointer, lets a tap through to the map.
        var plate = bubbles[0];
        Assert.NotEqual(Vector2.Zero, plate.BodyOffset);
        var area = plate.ScreenRect;
        var beside = new Vector2(plate.BodyOffset.X > 0 ? area.Left + 2 : area.Right - 2, area.Bottom + 2);
        Assert.NotSame(plate, Stage.HitTest(beside)?.GetComponentInParents<Bubble>());
        Assert.Same(plate, Stage.HitTest(Body(plate).Center)?.GetComponentInParents<Bubble>());
    }

    /// <summary>Where the body of a plate lies on screen, without its pointer.</summary>
    private static Rect Body(Bubble bubble)
    {
        var tip = bubble.ScreenPosition;
        float scale = bubble.ScreenRect.Height / bubble.Size.Y;
        var size = bubble.BodySize * scale;
        float left = tip.X + (bubble.BodyOffset.X * scale) - (size.X / 2);
        return new Rect(left, tip.Y + ((Bubble.PointerHeight + bubble.BodyOffset.Y) * scale), size.X, size.Y);
    }

    private static Rect ScreenBounds(Node node, Rect local)
    {
        var low = Camera.WorldToScreen(node.ToWorld(new Vector2D(local.Left, local.Bottom)));
        var high = Camera.WorldToScreen(node.ToWorld(new Vector2D(local.Right, local.Top)));
        return new Rect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }
}
