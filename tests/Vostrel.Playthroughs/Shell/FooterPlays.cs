/*
 * Plays the game's main screen through `pilot`, a simulated player that taps, presses keys and
 * waits, then reads either the drawn elements or the game's state. The tests cover where the
 * footer's buttons lie, when the walker's help fades in and out, the lists and quick find, the
 * location button, and how a run is started, cancelled or finished. Most prepare a situation first
 * with inherited helpers such as GrantBuilding and GrantLevel. Many effects are animated, so a
 * test waits for a condition before it asserts on it. HexAtCentre tells the tests that follow the
 * camera where it has come to rest.
 */
using Vostrel.Pilot;
using Vostrel.Pilot.Network;
using Vostrel.Playthroughs.Runs;

namespace Vostrel.Playthroughs.Shell;

public sealed class FooterPlays : Playthrough
{
    /// <summary>
    /// Read anew at each use, so a footer that replaces an earlier one is picked up without any
    /// test holding on to the old one.
    /// </summary>
    private static NormalFooterView Footer => NormalFooterView.tutorial;

    [Theory]
    [InlineData(450, 800)]
    [InlineData(360, 800)]
    public void The_main_buttons_rest_where_the_tutorial_takes_its_taps(int width, int height)
    {
        pilot.Host.Screen.Resize(width, height);
        // The rectangles are read only after two frames have run at the new size; read at once
        // they could still belong to the old one.
        pilot.Step(2);

        Assert.Equal(-Footer.height, Footer.Node.Y);
        AssertInBottomFifth(Footer.buildMenuButton, 0, 0.2f);
        AssertInBottomFifth(Footer.runButton, 0.2f, 0.8f);
        AssertInBottomFifth(Footer.advisorButton, 0.8f, 1);

        // Turns pixels into shares of the screen, so one set of bounds serves both sizes. Heights
        // count up from the bottom edge. At 450 by 800 the run button must lie between x 90 and
        // 360, and wholly below y 160; touching a bound is allowed.
        void AssertInBottomFifth(Element button, float left, float right)
        {
            var place = button.ScreenRect;
            Assert.InRange(place.Left / width, left, right);
            Assert.InRange(place.Right / width, left, right);
            Assert.InRange(place.Bottom / height, 0, 0.2f);
            Assert.InRange(place.Top / height, 0, 0.2f);
        }
    }

    [Fact]
    public void The_walkers_help_stands_clear_of_the_footer_goes_once_the_walker_has_moved_and_comes_back_by_its_key()
    {
        // The opacity that fades belongs to an element two levels above the caption, so the test
        // climbs to it. Single also fails the test if the caption is on more than one label.
        var hint = (Element)Stage.Canvas.GetComponentsInChildren<Label>().Single(label => label.PlainText == "Arrows or WASD").Parent!.Parent!;
        pilot.WaitUntil(() => hint.Opacity == 1);
        foreach (string button in new[] { "@Find", "@Location", "@Alerts", "BUILD" })
        {
            // Reach gives a position as shares of the screen, which the multiplication turns into
            // pixels to match ScreenRect.
            var place = pilot.Reach(button) * new Vector2(Screen.Width, Screen.Height);
            // The 22 is in canvas units and has to be scaled: at 2 pixels to the unit, the hint's
            // lower edge must be more than 44 pixels above the point that is tapped.
            Assert.True(hint.ScreenRect.Bottom > place.Y + 22 * Screen.PixelsPerCanvasUnit, button);
        }

        Assert.True(pilot.Shows("H: hide these keys"));
        pilot.Press(Key.Up);
        pilot.ExpectGone("Arrows or WASD", seconds: 1);
        // The line with the pace belongs to the help and has to go with it, not stay behind alone.
        Assert.False(pilot.Shows("m/s"));

        // Moving on leaves it out; its key brings it back, whole, and takes it away again.
        pilot.Press(Key.Up);
        pilot.Wait(2);
        Assert.Equal(0, hint.Opacity);
        pilot.Press(Key.H);
        pilot.Expect("Arrows or WASD", seconds: 1);
        Assert.True(pilot.Shows("Right click: go there"));
        Assert.True(pilot.Shows("P: "));
        // Help that was called up by its key is not put away by walking, unlike the help shown at
        // the start: the opacity is still 1 a second later, and only H hides it.
        pilot.Press(Key.Up);
        pilot.Wait(1);
        Assert.Equal(1, hint.Opacity);
        pilot.Press(Key.H);
        pilot.ExpectGone("Arrows or WASD", seconds: 1);
    }

    /// <summary>Far out, where hexes take longest to load, the spinner lies on the map's olive: it has a plate of its own.</summary>
    [Theory]
    [InlineData(450, 800)]
    [InlineData(405, 900)]
    public void The_hex_loading_spinner_stands_on_a_plate_of_its_own(int width, int height)
    {
        pilot.Host.Screen.Resize(width, height);
        Map.map.Center(MainManager.locationManager.lat, MainManager.locationManager.lon, 9, animated: false);
        // The view itself is found by type, but it is the first child of its node that is switched
        // on and off, so that is what the wait watches.
        var spinner = (Element)Stage.Canvas.GetComponentsInChildren<FooterSpinnerView>().Single().Node.Children[0];
        pilot.WaitUntil(() => spinner.ActiveInHierarchy, 10);

        // Encoding the capture and decoding it again gives a texture whose pixels can be read one
        // by one.
        using var shot = Texture.Decode(Screen.Capture().EncodePng())!;
        var middle = spinner.ScreenRect.Center;
        float radius = 15 * Screen.PixelsPerCanvasUnit;
        for (int step = 0; step < 8; step++)
        {
            // Samples eight points, 45 degrees apart, on a circle of 15 canvas units about the
            // spinner's middle. SinCos returns the sine first, hence y before x: step 0 looks to
            // the right of the middle and step 2 straight above it.
            var (y, x) = MathF.SinCos(step * MathF.PI / 4);
            var seen = shot.GetPixel((int)(middle.X + x * radius), (int)(middle.Y + y * radius));
            // The differences of the three channels are added up, so a pixel 0.03 off in each
            // passes with 0.09, while 0.04 in each fails with 0.12.
            Assert.True(
                Math.Abs(seen.R - Palette.Parchment.R) + Math.Abs(seen.G - Palette.Parchment.G) + Math.Abs(seen.B - Palette.Parchment.B) < 0.1f,
                $"{seen} around the spinner");
        }
    }

    [Fact]
    public void With_the_help_hidden_a_new_pace_is_shown_alone_for_a_moment()
    {
        pilot.Press(Key.Up);
        pilot.ExpectGone("Arrows or WASD", seconds: 1);

        // The help is already hidden here, so the pace can only come from the short notice that P
        // brings up. The two asserts below make sure that the rest of the help does not come with
        // it.
        pilot.Press(Key.P);
        pilot.Expect("P: vehicle, 25 m/s", seconds: 0.5);
        Assert.False(pilot.Shows("Arrows or WASD"));
        Assert.False(pilot.Shows("hide these keys"));
        pilot.Press(Key.P);
        pilot.Expect("P: stroll, 1.4 m/s", seconds: 0.5);
        // The notice goes by itself, with no further key pressed.
        pilot.ExpectGone("m/s", seconds: 4);

        // Opened again, the help carries the pace last chosen, not the one it showed before it was
        // hidden.
        pilot.Press(Key.H);
        pilot.Expect("Arrows or WASD", seconds: 1);
        Assert.True(pilot.Shows("P: stroll, 1.4 m/s"));
    }

    [Fact]
    public void Each_start_of_the_game_shows_the_walkers_help_until_the_walker_moves()
    {
        pilot.Expect("Arrows or WASD");
        pilot.Press(Key.Up);
        pilot.ExpectGone("Arrows or WASD", seconds: 1);

        // The walker has moved by now, so this shows that the hiding is not carried over to the
        // next start.
        Restart();
        pilot.Expect("Arrows or WASD");
        Assert.True(pilot.Shows("m/s"));
    }

    [Theory]
    [InlineData(450, 800)]
    [InlineData(405, 900)]
    public void The_walkers_hint_keeps_out_of_the_way_of_lists_popups_and_markers_and_shrinks_once_the_walker_moves(int width, int height)
    {
        pilot.Host.Screen.Resize(width, height);
        var hint = Stage.Canvas.GetComponentsInChildren<Label>().Single(label => label.PlainText == "Arrows or WASD").GetComponentInParents<Box>()!;
        pilot.WaitUntil(() => hint.Opacity == 1);

        // The same button opens the list and closes it again, and the hint must follow both ways.
        // The second of waiting leaves time for the fade, as the opacity has to be exactly 0.
        pilot.Tap("@Alerts");
        pilot.Wait(1);
        Assert.Equal(0, hint.Opacity);
        pilot.Tap("@Alerts");
        pilot.WaitUntil(() => hint.Opacity == 1);

        pilot.Tap("@Settings");
        pilot.Wait(1);
        Assert.Equal(0, hint.Opacity);
        DismissScreens();
        pilot.WaitUntil(() => hint.Opacity == 1);

        // A marker brought under the hint: it is the hint that goes.
        var farm = GrantBuilding(Buildings.FARM);
        pilot.Wait(1);
        var marker = (Element)Map.map.hexMapView.HexViewAtIndex(farm.x, farm.y)!.GetMapIndicator()!.Node;
        // Finds the map point that must become the centre for the marker to land on the hint. With
        // the screen's centre at (225, 400), the hint at (225, 250) and the marker at (225, 400),
        // the difference is (0, -150) and the point is (225, 550). Centring on it moves everything
        // down by 150, which takes the marker to 250.
        var target = Map.map.ScreenCoordToLatLon(new Vector2(Screen.Width, Screen.Height) / 2 - (hint.ScreenRect.Center - marker.ScreenRect.Center));
        // The converted point holds the latitude in Y and the longitude in X, so they are passed
        // in that order.
        Map.map.Center(target.Y, target.X, animated: false);
        pilot.Wait(1);
        Assert.Equal(0, hint.Opacity);

        // Walked by the pilot, as by a route: no key was pressed, but the walker has moved.
        pilot.WalkSouth(0.05);
        pilot.ExpectGone("Arrows or WASD", seconds: 1);
    }

    [Fact]
    public void One_list_is_open_at_a_time_and_quick_find_leads_to_the_building()
    {
        GrantLevel(9);
        DismissScreens();
        var circle = GrantBuilding(Buildings.STONE_CIRCLE);
        const string name = "Stone Circle";
        // The map starts five hexes away from the building; otherwise the last wait could succeed
        // without quick find having moved anything.
        Map.map.CenterOnHex(circle.x + 5, circle.y, animated: false);

        pilot.Tap("@Find");
        pilot.Expect(name);
        pilot.Tap("@Alerts");
        // Opening the alerts must close the other list in the same step, and the location button
        // is out of use while a list is open. Comparing one tuple shows all three values if any of
        // them is wrong.
        Assert.Equal((Overlay.ALERT, false, false), (State.uiState.overlay, pilot.Shows(name), Footer.locationButton.Active));

        pilot.Tap("@Find");
        pilot.Tap(name);
        Assert.Equal((Overlay.NONE, true), (State.uiState.overlay, Footer.locationButton.Active));
        // The list closes at once but the camera may still be travelling, so its arrival is waited
        // for.
        pilot.WaitUntil(() => HexAtCentre() == circle.point);
    }

    [Fact]
    public void The_location_button_goes_between_a_distant_settlement_and_the_player()
    {
        var home = new Point(Here.x + 12, Here.y);
        Reach(home);
        // The hex has to be loaded before points and a building can be put on it.
        pilot.WaitUntil(() => World.GetHex(home.x, home.y) is not null);
        World.AddCP(home.x, home.y, 1);
        World.AddBuilding(home.x, home.y, Buildings.SETTLEMENT, 0);

        // Three taps show that the button alternates: to the player, out to the settlement and
        // back to the player.
        foreach (var destination in new[] { Here, home, Here })
        {
            pilot.Tap("@Location");
            pilot.WaitUntil(() => HexAtCentre() == destination);
        }
    }

    [Fact]
    public void The_first_activity_starts_after_a_word_on_safety()
    {
        pilot.Tap("START");
        // A tap on the screen beside the choices, given as shares of its width and height, closes
        // the list without starting anything.
        pilot.Tap(0.5, 0.7);
        Assert.Equal(Overlay.NONE, State.uiState.overlay);

        pilot.Tap("START");
        pilot.Tap("WALK");
        pilot.Expect("STAY SAFE");
        // Choosing WALK does not start the run yet; the mode changes only once the safety message
        // is accepted.
        Assert.Equal(DisplayMode.NORMAL, Ui.displayMode);

        pilot.Tap("LET'S GO");
        Assert.Equal(DisplayMode.RUN, Ui.displayMode);
    }

    [Fact]
    public void A_hex_that_was_just_visited_recharges_before_it_can_be_visited_again()
    {
        // A run whose path is just the player's own hex is enough to make that hex recharge.
        State.hexCooldownState.SignalRun(new() { hexPath = [new RunHexModel(Here.x, Here.y, 0, 0)] });

        pilot.Tap("START");
        Assert.False(pilot.Shows("THIS HEX"));
        pilot.Tap("RECHARGING");
        pilot.Expect("THIS HEX IS RECHARGING");
        pilot.Tap("OK");

        // The helper slides out over the footer, and would take a tap meant for it.
        pilot.WaitUntil(() => !Ui.showingAnyPopup);
        // The clock jumps by the whole recharge time while the list stays open, so its entry has
        // to turn from RECHARGING back into THIS HEX without START being tapped again.
        pilot.Skip(HexCooldownState.DURATION);
        pilot.Tap("THIS HEX");
        Assert.Equal(DisplayMode.RUN, Ui.displayMode);
    }

    [Fact]
    public void Tired_warriors_make_the_player_think_twice_and_so_does_cancelling()
    {
        // With one run on record this is no longer a first activity, so WALK leads to the question
        // about tired warriors. The count is checked again at the end.
        State.runHistoryState.RegisterRun(new RunSummaryModel());
        // 545 seconds are 9 minutes 5 seconds, so the expected text fits a rest of six hours with
        // 5:50:55 left. Leaving the seconds out of the match gives the test some 55 seconds before
        // the minute changes.
        LocalSave.save.SetInt(LocalSave.LAST_CASTLE_RAID, MainManager.clockManager.seconds - 545);

        pilot.Tap("START");
        pilot.Tap("CYCLE");
        pilot.Expect("Your warriors are resting for 05:50:");
        pilot.Tap("CYCLE LATER");
        Assert.Equal(DisplayMode.NORMAL, Ui.displayMode);

        pilot.Tap("START");
        pilot.Tap("WALK");
        pilot.Tap("WALK NOW");
        pilot.Tap("@Cancel");
        pilot.Expect("CONTINUE RUNNING");
        // Drawn, the two captions take one size, though the longer one had to shrink to fit its button.
        Screen.Capture().Dispose();
        var captions = pilot.Texts().Select(text => text.Element).OfType<Label>()
            .Where(label => label.Style == TextStyle.Button && label.Text is "CANCEL RUN" or "CONTINUE RUNNING").Select(label => label.FittedScale).ToList();
        // The count comes first because a single caption would make the check for one common size
        // pass without comparing anything.
        Assert.Equal(2, captions.Count);
        Assert.Single(captions.Distinct());
        pilot.Tap("CONTINUE RUNNING");
        Assert.Equal(RunModelState.RUNNING, State.runState.state);

        pilot.Tap("@Cancel");
        pilot.Tap("CANCEL RUN");
        pilot.Expect("START");
        // Still the one run registered at the start: a cancelled run does not enter the history.
        Assert.Equal(1, State.runHistoryState.GetRunCount());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Finishing_offline_asks_first_only_when_castles_are_at_stake(bool raids)
    {
        // Exactly the level at which castles unlock puts raids at stake; level 0 keeps them out of
        // reach.
        GrantLevel(raids ? Castles.GetUnlockLevel() : 0);
        DismissScreens();
        Ui.SwitchToRun(RunActivityType.WALK);
        pilot.Network.Break("", Fault.Refuse);
        // The hold must come after the game has noticed the loss, or it would finish as if still
        // online.
        pilot.WaitUntil(() => !ConnectivityTester.serverConnection.Value);

        pilot.Hold("HOLD TO FINISH", seconds: 1.2);
        // With castles in play the hold only raises the question and the run goes on until YES;
        // without them the hold alone ends it.
        if (raids)
        {
            Assert.Equal(RunModelState.RUNNING, State.runState.state);
            pilot.Tap("YES");
        }

        Assert.NotEqual(RunModelState.RUNNING, State.runState.state);
    }

    /// <summary>
    /// Gives the hex under the middle of the map as it is at this moment, so during a camera move
    /// it has to be polled. The map's position carries latitude in Y and longitude in X.
    /// </summary>
    private static Point HexAtCentre()
    {
        var centre = Map.map.GetCurrentLatLon();
        HexGridMath.PreciseLatLonToXY(centre.Y, centre.X, out int x, out int y);
        return new Point(x, y);
    }
}
