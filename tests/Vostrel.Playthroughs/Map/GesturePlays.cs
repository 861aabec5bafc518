/*
 * Drives the map by pointer, wheel and touch, and by the calls that centre and offset it, then
 * measures how far it moved or scaled. Root, the position of the map's node, is the common
 * measure: a play notes it, acts, lets frames pass and compares. Where the exact frames of a
 * gesture matter, the plays set the host's input themselves instead of using the pilot's ready
 * gestures.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Maps;

public sealed class GesturePlays : MapPlay
{
    private static Vector2D Root => View.Node.Position;

    [Fact]
    public void A_drag_carries_the_map_exactly_and_a_flick_glides_on()
    {
        var start = Root;
        pilot.Drag(Middle, Middle + new Vector2(0, 0.2f));
        pilot.Wait(1);

        // The orthographic size is half the height of the view, so a drag over 0.2 of the screen
        // should move the map by 0.2 * 2 * size: 2 units at a size of 5.
        Assert.Equal(0.2 * 2 * Camera.OrthographicSize, (Root - start).Y, tolerance: 0.25);
        Assert.Equal(0, (Root - start).X, tolerance: 1e-6);
        Assert.Null(State.uiState.SelectedHex);

        var input = pilot.Host.Input;
        input.MovePointer(Middle * ScreenSize);
        input.SetButton(MouseButton.Left, down: true);
        // The button rests for three frames, then the pointer jumps 40 pixels in one frame and is
        // let go in the next. The speed at release comes from that jump; a pause before the
        // release would take the flick away.
        pilot.Step(3);
        input.MovePointer(Middle * ScreenSize + new Vector2(40, 0));
        pilot.Step();
        input.SetButton(MouseButton.Left, down: false);
        pilot.Step();

        var released = Root;
        for (int frame = 0; frame < 40; frame++)
        {
            var before = Root;
            pilot.Step();
            // Checked frame by frame, since a glide that overshot and came back could still end
            // within the range below.
            Assert.True(Root.X > before.X - 1e-6, "The glide turned back");
        }

        Assert.InRange((Root - released).X, 0.5, 10);
    }

    [Fact]
    public void The_wheel_zooms_from_end_to_end_about_the_middle_and_far_out_only_own_hexes_and_castles_stay()
    {
        var own = GrantHex();
        // Following the player could move the centre by itself, and the play compares it before
        // and after the zooming.
        Map.map.DeactivatePlayerFollowing();
        var centre = Map.map.GetCurrentLatLon();

        pilot.Wheel(Middle, -4);
        pilot.Wait(2);
        Assert.Equal(12, Map.map.GetCurrentZoom());
        Assert.All(Views(view => !view.hidden), view => Assert.True(view.hexModel == own || view.hexModel!.castle is not null));
        Assert.False(ViewOf(own).hidden);
        Assert.Contains(View.Node.GetComponentsInChildren<PlaceNameView>(), name => name.Node.ActiveInHierarchy);

        // Sixty notches are far more than the range holds, so the zoom has to stop at its ends, 1
        // and 15, with the centre unmoved.
        foreach (var (notches, zoom) in new[] { (-60, 1), (60, 15) })
        {
            pilot.Wheel(Middle, notches);
            pilot.Wait(1.5);
            Assert.Equal(zoom, Map.map.GetCurrentZoom());
            Assert.Equal(centre, Map.map.GetCurrentLatLon());
        }

        WaitForLand();
        Assert.InRange(View.Node.GetComponentsInChildren<OSMTileView>().Count(), 1, OSMTileHandler.MAX_TILES);
    }

    [Fact]
    public void Two_fingers_zoom_and_neither_tap_nor_hold()
    {
        var farm = GrantBuilding(Buildings.FARM);
        var (input, first) = (pilot.Host.Input, Reach(farm.point) * ScreenSize);
        double scale = View.Node.Scale.X;

        input.SetTouch(1, TouchPhase.Began, first);
        input.SetTouch(2, TouchPhase.Began, first + new Vector2(0, 80));
        input.SetTouch(2, TouchPhase.Moved, first + new Vector2(0, 160));
        // The first finger rests on the building for longer than the 0.6 seconds with which
        // MovingPlays picks one up, so a hold that ignored the second finger would show in the
        // display mode.
        pilot.Wait(1);
        input.SetTouch(1, TouchPhase.Ended, first);
        input.SetTouch(2, TouchPhase.Ended, first + new Vector2(0, 160));
        pilot.Wait(0.5);

        // The fingers go from 80 to 160 pixels apart, for which the map is to grow by a quarter.
        Assert.Equal(1.25, View.Node.Scale.X / scale, tolerance: 1e-3);
        Assert.Equal((null, DisplayMode.NORMAL), (State.uiState.SelectedHex, Ui.displayMode));
    }

    /// <summary>
    /// One side is ten times the other, so there is no doubt which is the longer. A wide box should
    /// fill 1 / 1.3, about 0.77, of the screen's width, and a tall one 1 / 1.8, about 0.56 of that
    /// same width.
    /// </summary>
    [Theory]
    [InlineData(0.004f, 0.04f, 1 / 1.3)]
    [InlineData(0.04f, 0.004f, 1 / 1.8)]
    public void A_box_is_fitted_by_its_longer_side(float height, float width, double shareOfScreenWidth)
    {
        var (lat, lon) = (MainManager.locationManager.lat, MainManager.locationManager.lon);
        Map.map.DeactivatePlayerFollowing();
        // With this offset in force the box would be centred in the space left free, not on the
        // middle of the screen as checked below.
        Map.map.RemoveScreenOffset("MapResource");
        View.CenterOnSquare(lat, lon, lat + height, lon + width, offset: 0, animated: true);
        pilot.Wait(0.5);

        var (low, high) = (Map.map.LatLonToScreenCoord(lat, lon), Map.map.LatLonToScreenCoord(lat + height, lon + width));
        Assert.Equal(shareOfScreenWidth, Math.Max(high.X - low.X, high.Y - low.Y) / Screen.Width, tolerance: 0.01);
        Assert.InRange(Vector2.Distance((low + high) / 2, ScreenSize / 2), 0, 1);
    }

    [Fact]
    public void Screen_offsets_add_up_and_a_key_counts_once()
    {
        Map.map.RemoveScreenOffset("MapResource");
        Reach(Here);

        // Each change moves the map by the sum then in force, bottom offsets counting up and top
        // ones down: 170, then 170 - 40 = 130, then -40, then 0. The second "low" changes nothing,
        // so its 300 must not turn up in the later sums.
        Assert.Equal(170, Shift(() => Map.map.AddBottomScreenOffset("low", 170)));
        Assert.Equal(0, Shift(() => Map.map.AddBottomScreenOffset("low", 300)));
        Assert.Equal(130, Shift(() => Map.map.AddTopScreenOffset("high", 40)));
        Assert.Equal(-40, Shift(() => Map.map.RemoveScreenOffset("low")));
        Assert.Equal(0, Shift(() => Map.map.RemoveScreenOffset("high")));

        // Twice the canvas units by which the map moves up.
        double Shift(Action change)
        {
            var before = Root;
            change();
            pilot.Wait(0.6);
            // Dividing by the size, half the view's height, gives the doubled figure. The map
            // moves by half an offset, 85 units for 170, so the result can be compared with the
            // offset itself.
            return Math.Round((Root - before).Y * Screen.CanvasHeight / Camera.OrthographicSize);
        }
    }
}
