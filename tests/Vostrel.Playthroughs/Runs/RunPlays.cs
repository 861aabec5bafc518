/*
 * Plays runs from start to reward through the game's own screens, and checks what they leave on
 * the map, in the history and in the save. The constructor raises the level and clears the screens
 * before each case. Most tests then start a run, move the walker, finish, and go on through the
 * summary or straight past the results. Leaving the results takes effect over later frames, so
 * tests wait for the run to end, or for the normal display, before they read what it left.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Runs;

public sealed class RunPlays : Playthrough
{
    public RunPlays()
    {
        // On the first level a run earns no experience.
        GrantLevel(3);
        DismissScreens();
    }

    private static RunState Run => State.runState;

    [Fact]
    public void A_ring_captures_seven_hexes_and_revisits_them_the_second_time()
    {
        // The walk starts on the last neighbour, so the leg to the first one closes the ring. Six
        // hexes walked and the one they enclose make seven.
        var ring = HexGridMath.GetNeighbours(Here.x, Here.y).ToList();
        pilot.JumpTo(ring[^1]);
        pilot.Tap("START");
        pilot.Tap("RUN");
        pilot.Tap("LET'S GO");
        pilot.Expect("GO!");
        pilot.Walk(ring);
        // A hold this short must not finish the run.
        pilot.Hold(RunSteps.Finish, 0.6);
        Assert.Equal(RunModelState.RUNNING, Run.state);

        pilot.FinishRun();
        pilot.OpenSummary();
        pilot.Expect("7 HEXES CAPTURED");
        (string, string)[] pages = [("HEXES", "7 CAPTURED"), ("ACTIVITY", "SPLITS"), ("BOOSTED", "0 BOOSTED"), ("CASTLES", "0 TOTAL")];
        foreach (var (page, text) in pages)
        {
            pilot.Tap($"@{page} page");
            pilot.Expect(text);
            pilot.Tap("@Back");
        }

        pilot.Tap("DONE");
        // Experience arrives after the summary is left, so it is waited for rather than read at
        // once.
        pilot.WaitUntil(() => State.levelState.GetExperience() > 0);
        Assert.Equal(7, World.GetEmpire().Count);

        DismissScreens();
        pilot.StartRun();
        pilot.Walk(ring);
        pilot.FinishRun();
        pilot.OpenSummary();
        pilot.Expect("7 HEXES REVISITED");
        pilot.Expect("+" + PopulationTextUtility.F(7));
    }

    /// <summary>
    /// False closes the game by a restart, true by a kill; both must bring back the same run.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_survives_the_end_of_the_game_in_its_middle_on_its_summary_and_before_its_reward(bool killed)
    {
        pilot.StartRun("WALK");
        pilot.WalkSouth(0.4);
        // The second leg is walked while the game is minimized and must count as well: 0.4 and 0.4
        // give the 0.8km on the summary.
        pilot.Minimize();
        pilot.WalkSouth(0.4);
        var place = pilot.Location.Walker.Position;
        Reopen();
        // The tolerance is about 22 metres of latitude.
        Assert.Equal(place.Latitude, pilot.Location.Walker.Position.Latitude, 0.0002);

        pilot.Wait(5);
        pilot.FinishRun();
        pilot.OpenSummary();
        Reopen();
        pilot.OpenSummary();
        pilot.Expect("0.8km");
        pilot.Tap("DONE");
        pilot.WaitUntil(() => !Run.IsRunning());
        // The run is over but its experience may still be due, so the reward has to survive this
        // reopening too.
        Reopen();

        var run = Assert.Single(State.runHistoryState.GetRuns());
        Assert.Equal(RunActivityType.WALK, run.activityType);
        Assert.Equal(run.hexCount, World.GetEmpire().Count);
        pilot.WaitUntil(() => State.levelState.GetExperience() > 0);

        void Reopen()
        {
            if (killed)
                pilot.Kill();
            else
                pilot.Restart();
            pilot.WaitForGame();
        }
    }

    [Fact]
    public void A_vehicle_is_questioned_from_the_second_run_on_and_the_question_must_be_answered()
    {
        // At 25 m/s, or 90 km/h, 3.5 km take 140 seconds. The first such run goes to its results
        // with no question.
        pilot.Pace(25);
        pilot.StartRun();
        pilot.WalkSouth(3.5);
        pilot.FinishRun();
        pilot.LeaveResults();
        DismissScreens();

        pilot.StartRun();
        pilot.WalkSouth(3.5);
        pilot.FinishRun();
        pilot.Expect("WOAH THERE");
        pilot.Wait(0.5);
        // Neither a tap near the bottom edge nor Escape may dismiss the question; the answer
        // tapped next must still be there.
        pilot.Tap(0.5, 0.97);
        pilot.Press(Key.Escape);
        pilot.Tap("I WAS ON FOOT!");
        pilot.LeaveResults();
        pilot.WaitUntil(() => !Run.IsRunning());
        Assert.Equal([false, true], State.runHistoryState.GetRuns().Select(run => run.isCheating));
    }

    [Fact]
    public void The_replay_marks_the_splits_and_ends_with_its_pages()
    {
        pilot.StartRun();
        pilot.WalkSouth(3.5);
        pilot.FinishRun();
        pilot.OpenSummary();
        pilot.Tap("REPLAY");
        var map = (RunMapController)Map.map.controller;
        pilot.WaitUntil(() => !map.isReplay);
        // A run of 3.5 km passes three whole kilometres, hence three markers.
        Assert.Equal(3, Stage.World.GetComponentsInChildren<SplitIndicatorView>().Count());

        // Played again from the view of the whole run, it zooms in as far as a run of a few kilometres is replayed at, while
        // the camera follows the runner.
        Assert.True(Map.map.GetCurrentZoom() < 14);
        pilot.Tap("@Replay");
        pilot.Wait(1);
        Assert.Equal(14, Map.map.GetCurrentZoom());
        pilot.Tap("@Back");
        // Going back stops short of leaving the replay; DONE does that, and the map must then
        // return to its usual zoom and to the player, without trail markers.
        Assert.True(map.isReplay);
        pilot.Tap("DONE");
        pilot.Wait(3);
        Assert.Equal(HexMapView.HEX_ZOOM, Map.map.GetCurrentZoom());
        Assert.Equal(MainManager.locationManager.lat, Map.map.GetCurrentLatLon().Y, 0.005);
        Assert.Single(Stage.Canvas.GetComponentsInChildren<RunHeaderView>());
        Assert.Empty(Stage.World.GetComponentsInChildren<TrailMarkerView>());
    }

    /// <summary>
    /// Closing the offer keeps the normal boost of 2, while going through the advert raises it to
    /// 6.
    /// </summary>
    [Theory]
    [InlineData(2, "@Close")]
    [InlineData(6, "Super boost 6x", "Collect reward")]
    public void Passing_a_generator_boosts_it_and_more_so_for_an_advert(int multiplier, params string[] taps)
    {
        var farm = GrantBuilding(Buildings.FARM);
        DismissScreens();
        pilot.RunOver(farm.point);
        pilot.Expect("Super boost 6x");
        Array.ForEach(taps, pilot.Tap);
        pilot.WaitUntil(() => !Run.IsRunning());

        Assert.Equal(multiplier, ((GeneratorBuildingModel)farm.playerHex!.buildingModel!).GetMultiplier());
    }

    /// <summary>A normal boost that meets a super boost in its last minutes waits for it to end, and then runs for its own twelve hours.</summary>
    [Fact]
    public void A_later_normal_boost_runs_on_after_a_super_boost_ends()
    {
        var farm = GrantBuilding(Buildings.FARM);
        var site = GrantBuilding(Buildings.FARM);
        // So long a construction is still counting down when its speed is measured at the end. The
        // farm and the site thus cover two kinds of timer, production and construction.
        site.playerHex!.buildingModel!.SetAsConstructionInProgress(BuildingModel.ConstructionReason.CREATION, 1_000_000);
        DismissScreens();
        pilot.RunOver(farm.point, site.point);
        pilot.Tap("Super boost 6x");
        pilot.Tap("Collect reward");
        pilot.WaitUntil(() => !Run.IsRunning());
        // Looks the timers up through the hexes at each call, so checks after the restart see the
        // ones in use then.
        Timer[] Timers() => [Generator(farm).GetTimerForNextResource(), site.playerHex!.buildingModel!.timerHandler];
        // The ends are taken as plain numbers now, before the second run can touch the timers.
        var superEnds = Array.ConvertAll(Timers(), timer => timer.MultiplierEndAt());

        // The site is boostable whatever its speed, so the popup comes again, with twenty minutes of the super boost left.
        pilot.Skip(superEnds[0] - MainManager.clockManager.seconds - 1200);
        DismissScreens();
        pilot.RunOver(farm.point, site.point);
        pilot.Tap("@Close");
        pilot.WaitUntil(() => !Run.IsRunning());
        var normalEnds = MainManager.clockManager.seconds + GlobalStats.BOOST_DURATION;
        // The normal boost has been given by now, yet the timers must still show the super boost
        // with its end unmoved.
        Assert.Equal([(6, superEnds[0]), (6, superEnds[1])], Timers().Select(timer => (timer.Multiplier(), timer.MultiplierEndAt())));

        // Both boosts are in the save.
        Restart(away: TimeSpan.FromSeconds(superEnds.Max() - MainManager.clockManager.seconds + 60));
        Assert.All(Timers(), timer => Assert.Equal((2, normalEnds), (timer.Multiplier(), timer.MultiplierEndAt()), new NearEnd()));
        var left = site.playerHex!.buildingModel!.timerHandler.TimeLeft();
        pilot.Skip(1000);
        // At double speed 1000 seconds take 2000 off the time left, give or take two.
        Assert.InRange(left - site.playerHex!.buildingModel!.timerHandler.TimeLeft(), 1998, 2002);

        pilot.Skip(normalEnds - MainManager.clockManager.seconds + 5);
        Assert.All(Timers(), timer => Assert.Equal((1, false), (timer.Multiplier(), timer.HasMultiplier())));

        static GeneratorBuildingModel Generator(HexModel hex) => (GeneratorBuildingModel)hex.playerHex!.buildingModel!;
    }

    /// <summary>The second at which the normal boost ends is taken when the run is left, a frame or two after it was given.</summary>
    private sealed class NearEnd : IEqualityComparer<(int Multiplier, int EndAt)>
    {
        /// <summary>
        /// Multipliers must match exactly and ends within two seconds: (2, 1000) equals (2, 1002)
        /// but not (2, 1003).
        /// </summary>
        public bool Equals((int Multiplier, int EndAt) x, (int Multiplier, int EndAt) y) =>
            x.Multiplier == y.Multiplier && Math.Abs(x.EndAt - y.EndAt) <= 2;

        /// <summary>
        /// Leaves the end out, since two ends that count as equal may differ and equal pairs need
        /// the same hash.
        /// </summary>
        public int GetHashCode((int Multiplier, int EndAt) obj) => obj.Multiplier;
    }

    [Fact]
    public void A_raided_castle_still_counts_after_a_restart_on_the_summary()
    {
        SignUp();
        GrantLevel(Castles.GetUnlockLevel());
        DismissScreens();
        // The walker stands on the castle's hex before the run starts, so the raid counts without
        // a step. Castles on water are passed over.
        pilot.JumpTo(World.GetHexes().First(hex => hex.castle is not null && hex.terrainType != TerrainType.Water).point);
        Ui.SwitchToRun(RunActivityType.RUN);
        pilot.WaitUntil(() => Run.castleCount == 1);
        pilot.FinishRun();
        pilot.OpenSummary();
        pilot.Restart();
        pilot.WaitForGame();
        pilot.OpenSummary();
        pilot.Tap("1 TOTAL");
        pilot.Expect("1 RAIDED");
        pilot.Tap("DONE");
        pilot.WaitUntil(State.castleState.RaidingUnderCooldown);
    }

    /// <summary>The hand of the advice points at the castle, which no pin or neighbour's marker hides meanwhile.</summary>
    [Fact]
    public void A_guest_who_raided_a_castle_is_shown_it_over_all_that_lies_on_it()
    {
        GrantLevel(Castles.GetUnlockLevel());
        DismissScreens();
        var castle = World.GetHexes().First(hex => hex.castle is not null && hex.terrainType != TerrainType.Water).point;
        pilot.StartRun();
        pilot.Walk([castle]);
        pilot.WaitUntil(() => Run.castleCount > 0);
        pilot.FinishRun();
        pilot.LeaveResults();
        pilot.WaitUntil(() => pilot.Texts().Exists(seen => seen.Text.StartsWith("Fantastic, you have raided", StringComparison.Ordinal)));

        // Taken while the advice is up, to be compared with the pin and the markers of the other
        // hexes.
        long look = LayerOf(Map.map.hexMapView.HexViewAtIndex(castle.x, castle.y)!.spriteRenderer);
        var pin = Stage.World.GetComponentsInChildren<AvatarView>().Single().spriteRenderer;
        var markers = new List<Node>();
        Map.map.ExecuteOnAllHex(view =>
        {
            if (view.hexModel?.point != castle && view.GetMapIndicator() is { IsDestroyed: false } marker)
                markers.Add(marker.Node);
        });
        // Without this the check below could pass on the pin alone.
        Assert.NotEmpty(markers);
        Assert.All(markers.Append(pin), over => Assert.True(look > LayerOf(over), $"{over.Name} is drawn over the castle."));

        pilot.Tap(0.5, 0.5);
        pilot.Expect("NEW ACCOUNT");
        // Once the advice has been tapped away, the castle must drop back under the pin.
        Assert.True(LayerOf(Map.map.hexMapView.HexViewAtIndex(castle.x, castle.y)!.spriteRenderer) < LayerOf(pin));

        // Adds up the layers from the node to its root, so nodes under different parents can be
        // compared: 2 under a parent of 10 gives 12.
        static long LayerOf(Node node) => node.Parent is { } parent ? node.Layer + LayerOf(parent) : node.Layer;
    }

    [Fact]
    public void A_visit_captures_one_hex_outside_the_history_and_recharges()
    {
        pilot.Tap("START");
        pilot.Tap("THIS HEX");
        // The hex may turn out to hold a bandit camp, so either message will do.
        pilot.WaitUntil(() => pilot.Shows("Hex Captured") || pilot.Shows("Bandit Camp Found"));
        pilot.WaitUntil(() => Ui.displayMode == DisplayMode.NORMAL);
        Assert.Equal(Here, Assert.Single(World.GetEmpire()).point);
        Assert.Equal(0, State.runHistoryState.GetRunCount());
        Assert.True(State.hexCooldownState.CurrentHexUnderCooldown());
        pilot.Skip(TimeSpan.FromMinutes(30));
        Assert.False(State.hexCooldownState.CurrentHexUnderCooldown());
    }

    [Fact]
    public void A_cancelled_run_leaves_nothing()
    {
        pilot.StartRun();
        pilot.Tap("@Cancel");
        pilot.Reach("CONTINUE RUNNING");
        // The words may be on screen more than once, so the last match is tapped by its place and
        // not by its text.
        pilot.Tap(pilot.Texts().Last(text => text.Text == "CANCEL RUN").Place);
        pilot.Expect("START");
        // The restart shows that the cancelled run is gone from the save as well as from memory.
        Restart();
        Assert.False(Run.IsRunning());
        Assert.Empty(World.GetEmpire());
    }

    [Fact]
    public void The_demo_run_rings_its_hex_and_is_kept_out_of_the_history()
    {
        Ui.SwitchToDemoRun(Here.x, Here.y, "Follow me!");
        pilot.WaitUntil(Run.DemoRunOver);
        pilot.FinishRun();
        pilot.LeaveResults();
        pilot.WaitUntil(() => Ui.displayMode == DisplayMode.NORMAL);
        // The demo rings the hex it was given: six around it and the one inside.
        Assert.Equal(7, World.GetEmpire().Count);
        Assert.Equal(0, State.runHistoryState.GetRunCount());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_migration_of_the_economy_drops_the_run_for_good(bool onSummary)
    {
        pilot.StartRun();
        if (onSummary)
        {
            pilot.FinishRun();
            pilot.OpenSummary();
        }

        State.Save(saveHeavy: false);
        // A current run is saved in both cases, but one to submit only once the summary is
        // reached. This makes sure there is something for the migration to drop.
        Assert.Equal((true, onSummary), (LocalSave.save.GetCurrentRun() is not null, LocalSave.save.GetRunToSubmit() is not null));

        // Replaces the cached economy with an empty one, which makes the next start a migration.
        new Serializer<Economy>("userIdeconomy cache").Cache(new Economy());
        pilot.Restart();
        pilot.WaitForGame();
        Assert.True(StateManager.isMigration);
        Assert.False(Run.IsRunning());

        // A second start without a migration shows that the run was removed from the save and not
        // just passed over once.
        pilot.Restart();
        pilot.WaitForGame();
        Assert.False(StateManager.isMigration);
        Assert.Equal((false, DisplayMode.NORMAL), (Run.IsRunning(), Ui.displayMode));
        Assert.Equal((null, null), (LocalSave.save.GetCurrentRun(), LocalSave.save.GetRunToSubmit()));
        Assert.Equal(0, State.runHistoryState.GetRunCount());
    }

    [Fact]
    public void A_reset_on_the_result_pages_leaves_none_of_them_behind()
    {
        pilot.StartRun();
        pilot.FinishRun();
        pilot.OpenSummary();
        State.Logout();
        pilot.WaitUntil(() => State.Initialized && Ui.displayMode == DisplayMode.NORMAL);
        Assert.Empty(Stage.Canvas.GetComponentsInChildren<PostActivityView>());
    }

    [Fact]
    public void Keys_and_right_clicks_move_the_walker()
    {
        var walker = pilot.Location.Walker;
        var start = walker.Position;
        pilot.Press(Key.P);
        pilot.Expect("vehicle, 25 m/s");
        pilot.Press(Key.W);
        Assert.True(walker.Position.Latitude > start.Latitude);

        pilot.Tap(new Vector2(0.8f, 0.5f), MouseButton.Right);
        pilot.Tap(new Vector2(0.8f, 0.7f), MouseButton.Right);
        // A right click on a button must not reach the map, so only the two before it become
        // waypoints.
        pilot.Tap(pilot.Reach("START"), MouseButton.Right);
        pilot.Wait(2);
        // Two seconds at 25 m/s cover some 50 metres, too few to reach the first waypoint, so both
        // are still to come.
        Assert.Equal(2, walker.Waypoints.Count);
        Assert.True(walker.Position.Longitude > start.Longitude);
    }
}
