/*
 * Starts new games and takes them through the tutorial at several screen sizes, places and seeds,
 * with restarts, kills, stray drags and zooms on the way. AwaitGuide waits for the next guide and
 * returns the move it asks for, so a play can look at the screen before it makes that move;
 * PlayTutorial goes on to the end. Start must come first in a play, since it creates the pilot
 * that the other helpers use. AssertFounded is the common measure of a finished tutorial, and the
 * plays that begin with FinishTutorial look at what may follow it.
 */
using System.Text.RegularExpressions;
using Vostrel.Pilot;
using Vostrel.Playthroughs.Runs;

namespace Vostrel.Playthroughs.Tutorial;

/// <summary>A new game, from its empty data folder.</summary>
public sealed class FirstTimePlays : IDisposable
{
    /// <summary>
    /// AssertFounded expects this number at the end of the tutorial, so whatever gems are given and
    /// spent on the way must balance.
    /// </summary>
    private const int StartingGems = 25;

    /// <summary>A little longer than the tutorial's arrows take to bounce once.</summary>
    private const double BounceSeconds = 1.3;

    /// <summary>
    /// Null until Start has run; Dispose allows for a play that fails before that.
    /// </summary>
    private GamePilot pilot = null!;

    /// <summary>
    /// Looked up at each use, because a restart may put another state manager in its place.
    /// </summary>
    private static StateManager State => MainManager.stateManager;

    private static WorldState World => State.worldState;

    private static UIManager Ui => MainManager.uiManager;

    public void Dispose() => pilot?.Dispose();

    [Theory]
    [InlineData(450, 800)]
    [InlineData(360, 800)]
    public void The_guides_lead_from_the_slides_to_the_advisors(int width, int height)
    {
        Start(new() { ScreenSize = (width, height) });
        (string Name, Func<bool> Shows)[] scenes =
        [
            .. Seen("Your time has come", "Explore, conquer", "unlock new tech", "Let's place your first settlement"),
            .. Seen("Your people are hungry", "HUNTING CAMP", "CONFIRM", "Let’s order a Wild Boar hunt", "DRAG TO QUEUE"),
            ("the order counting down", () => pilot.Texts().Any(seen => Regex.IsMatch(seen.Text, @"^\d+s$"))),
            .. Seen("collect the Boar Meat"),
            ("an arrow over the settlement", () => ArrowOver(Buildings.SETTLEMENT)),
            .. Seen("Drag the goods", "LEVEL 2", "let me introduce you to your advisors"),
        ];

        // The guides must come in exactly this order, one scene to a guide. The check stands
        // before the move, which would take the guide away.
        foreach (var (name, shows) in scenes)
        {
            var move = pilot.AwaitGuide();
            Assert.True(shows(), $"The guide of {Ui.currentTutorial} came without {name}.");
            Assert.DoesNotContain(pilot.Texts(), seen => seen.Text == "START" && seen.Element.IsVisible);
            move();
        }

        pilot.Expect("science advisor");
        pilot.LeaveTutorial();
        pilot.Tap("START");
        pilot.Expect("WALK");
        AssertFounded();
        Assert.Equal([31, 32, 34, 35, 38, 50, 40], State.accountState.GetTutorials());
    }

    [Theory]
    [InlineData(450, 800)]
    [InlineData(405, 900)]
    public void No_pointer_covers_what_it_points_at_or_a_text_to_be_read(int width, int height)
    {
        Start(new() { ScreenSize = (width, height) });
        pilot.WaitForGame();
        // A step that kept coming back would keep the loop going, so 60 moves are the limit.
        for (int move = 1; !TutorialSteps.IsOver; move++)
        {
            Assert.True(move <= 60, "The tutorial goes round in circles.");
            var next = pilot.AwaitGuide();
            foreach (var (arrow, target) in Pointers())
            {
                var covered = pilot.Texts().Where(seen => seen.Element.IsVisible && seen.Element.ScreenRect.Overlaps(arrow));
                Assert.True(!covered.Any(), $"In {Ui.currentTutorial} an arrow covers \"{covered.FirstOrDefault()?.Text}\".");
                // The arrow may touch the control that it points at, and no other.
                var controls = Stage.Canvas.GetComponentsInChildren<HeaderButton>()
                    .Where(control => control != target && control.IsVisible && control.ScreenRect.Overlaps(arrow));
                Assert.True(!controls.Any(), $"In {Ui.currentTutorial} an arrow covers the control {controls.FirstOrDefault()?.Name}.");
            }

            foreach (var arrow in Stage.World.GetComponentsInChildren<MapArrowBob>().Where(bob => bob.Node.ActiveInHierarchy))
            {
                // No hex above the arrow, no marker or a hidden one leaves nothing to cover, and
                // the pattern is then false.
                var marker = arrow.Node.GetComponentInParents<HexView>()?.GetMapIndicator();
                Assert.False(
                    marker is { Shown: true } && marker.Element.ScreenRect.Overlaps(Drawn((Element)arrow.Node.Children[0])),
                    $"In {Ui.currentTutorial} the arrow covers the marker of the hex that it points at.");
            }

            next();
            pilot.WaitForGame();
        }
    }

    /// <summary>On the first map after the tutorial, and where the camera leaves the player after a run, the offers hang beside home.</summary>
    [Theory]
    [InlineData(450, 800)]
    [InlineData(360, 800)]
    public void The_offers_leave_home_its_plate_and_the_pin_in_sight(int width, int height)
    {
        Start(new() { ScreenSize = (width, height) });
        pilot.PlayTutorial();
        pilot.LeaveTutorial();
        pilot.Wait(2);
        AssertHomeClear("on the first map");

        // The most tabs that are seen at once.
        State.gemState.ReduceGemCount(State.gemState.gemCount, GemEventType.debug, GemEventID.debug);
        // With the gems gone, this makes three offers together with the starter pack: the pack,
        // the one for few gems and the lumberjack's.
        LocalSave.save.SetInt(LocalSave.LUMBERJACK_DEAL_START_AT, MainManager.clockManager.seconds);
        OfferProvider.GetCurrentOffers().ToList().ForEach(offer => PackOfferScreen.SetAsShown(offer.iapId));
        pilot.WaitUntil(() => Stage.Canvas.GetComponentsInChildren<OfferTabView>().Count() == OfferTabView.VISIBLE_RANKS);
        pilot.Wait(1);
        AssertHomeClear("with three offers");

        var here = pilot.HexUnderfoot();
        pilot.RunOver([new Point(here.x + 1, here.y), new Point(here.x + 2, here.y), new Point(here.x + 2, here.y + 1)]);
        // Popups after a run may come one after another, so each look closes what is open, until
        // the normal map is left with none.
        pilot.WaitUntil(() =>
        {
            Ui.popup.HidePopup();
            Ui.foregroundPopup.HidePopup();
            return Ui.displayMode == DisplayMode.NORMAL && !Ui.showingAnyPopup;
        });
        pilot.Wait(3);
        AssertHomeClear("after a run");

        void AssertHomeClear(string when)
        {
            // Without a tab in sight the checks below would pass on nothing, hence the demand for
            // at least one.
            var tabs = Stage.Canvas.GetComponentsInChildren<OfferTabView>().Where(tab => tab.Element.IsVisible).ToList();
            Assert.NotEmpty(tabs);
            var home = World.FindPlayerHex(hex => hex.Holds(Buildings.SETTLEMENT))!;
            var plate = Map.map.hexMapView.HexViewAtIndex(home.x, home.y)?.GetMapIndicator()?.Element.ScreenRect;
            HexGridMath.XYToLatLon(home.x, home.y, out float lat, out float lon);
            var centre = Map.map.LatLonToScreenCoord(lat, lon);
            // The distance on screen to a neighbour's centre gives the size of a hex at the
            // present zoom.
            var next = HexGridMath.GetNeighbours(home.x, home.y).First();
            HexGridMath.XYToLatLon(next.x, next.y, out float nextLat, out float nextLon);
            float side = Vector2.Distance(centre, Map.map.LatLonToScreenCoord(nextLat, nextLon));
            var pin = Map.map.LatLonToScreenCoord(MainManager.locationManager.lat, MainManager.locationManager.lon);

            // The hex, and the pin that stands up from the player's place by about a hex.
            Rect[] places = [new(centre.X - (side / 2), centre.Y - (side / 2), side, side), new(pin.X - (side / 4), pin.Y, side / 2, side)];
            foreach (var tab in tabs)
            {
                Assert.False(places.Any(tab.Element.ScreenRect.Overlaps), $"An offer tab lies on home or the pin {when}.");
                Assert.False(plate is { } shown && tab.Element.ScreenRect.Overlaps(shown), $"An offer tab lies on the home plate {when}.");
            }
        }
    }

    [Theory]
    [InlineData(2, "-33.9,18.9")]
    [InlineData(3, "40.2,-99.5")]
    [InlineData(4, "-15.5,-55.0")]
    [InlineData(5, "48.0954,14.305")] // In the home town's lake.
    public void It_can_be_finished_anywhere(int seed, string location)
    {
        Start(new() { Seed = seed, Location = location });
        pilot.PlayTutorial();
        AssertFounded();
    }

    /// <summary>Each game is broken off after every move that no earlier one was, until one runs through.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void It_can_be_finished_after_a_break_at_every_move(bool kill)
    {
        // Outlives the games of the loop: a move recorded here has had its break and is let go the
        // next time.
        HashSet<(string step, int move)> tried = [];
        // Starts below zero so that the first game is played; a game that adds nothing leaves the
        // count equal and ends the loop, having run through without a break. The count also seeds
        // the game, so no two games share a seed.
        for (int triedBefore = -1; tried.Count > triedBefore;)
        {
            triedBefore = tried.Count;
            Start(new() { Seed = triedBefore });
            (string step, int move) place = ("", 0);
            pilot.PlayTutorial(_ =>
            {
                // Moves are counted within a step. The first move of a step is new and brings a
                // break; if the step then starts over, move 1 is known and gets made, and move 2
                // brings the next break.
                place = (Ui.currentTutorial, Ui.currentTutorial == place.step ? place.move + 1 : 1);
                if (tried.Add(place))
                {
                    (kill ? pilot.Kill : (Action)(() => pilot.Restart()))();
                    place = ("", 0);
                }
            });
            AssertFounded();
        }
    }

    [Fact]
    public void An_order_that_was_not_rushed_before_a_restart_is_still_collected()
    {
        Start();
        pilot.PlayTutorialUpTo(nameof(LoadHunterCamp));
        pilot.FollowGuide();
        pilot.FollowGuide();
        pilot.Restart();
        pilot.WaitForGame();

        var collect = pilot.AwaitGuide();
        // The guide after the restart is already the one for collecting, so the order was kept and
        // went on.
        Assert.Equal(nameof(CollectIntroduction), Ui.currentTutorial);
        collect();
        pilot.AwaitGuide();
        Assert.Equal(nameof(SettlementOrderIntroduction), Ui.currentTutorial);
        Assert.True(State.workOrderState.CanClaimWorkOrder());
    }

    [Fact]
    public void A_player_whose_flags_ran_ahead_of_the_game_is_led_on()
    {
        // The flags say that these steps are done, while the new game has no settlement or camp;
        // the guides must still lead to both for AssertFounded to hold.
        Start(new() { BeforeLaunch = _ => LocalSave.save.CacheTutorialFlags([31, 32, 34, 35, 38, 50]) });
        pilot.PlayTutorial();
        AssertFounded();
    }

    [Fact]
    public void A_player_who_strays_from_the_guides_is_brought_back()
    {
        Start();
        pilot.PlayTutorialUpTo(nameof(PlaceHunterCamp));
        pilot.FollowGuide();
        pilot.Tap("@Store");
        pilot.Expect("HUNTING CAMP");
        pilot.Tap("@Close");
        pilot.Expect("Your people are hungry");
        Assert.False(State.accountState.HasTutorialFlag(TutorialStepID.PLACE_HUNTING_CAMP));

        pilot.PlayTutorialUpTo(nameof(LoadHunterCamp));
        // The map is moved after the guide has appeared and before its move is made, so the move
        // must find its target anew.
        DragMapAway();
        pilot.FollowGuide();

        // A drag that starts beside the good orders nothing.
        DragMapAway();
        pilot.FollowGuide();
        DragMapAway();
        pilot.FollowGuide();
        pilot.AwaitGuide();
        Assert.Equal(nameof(CollectIntroduction), Ui.currentTutorial);
        pilot.Wheel(new Vector2(0.2f, 0.4f), -12);
        pilot.Wait(3);
        pilot.PlayTutorial();
        AssertFounded();

        void DragMapAway()
        {
            pilot.AwaitGuide();
            pilot.Drag(new Vector2(0.8f, 0.2f), new Vector2(0.2f, 0.15f));
            pilot.Wait(2);
        }
    }

    /// <summary>
    /// Before every move the player turns the wheel and drags the map, and looks again a moment later. A drag beside the open build
    /// menu closes it, and the step starts over, so there the player keeps still.
    /// </summary>
    [Theory]
    [InlineData(-15, 0)]
    [InlineData(15, 0)]
    [InlineData(0, 0.6f)]
    [InlineData(-4, -0.6f)]
    public void The_arrows_stay_on_their_targets_after_zooms_and_drags(float notches, float drag)
    {
        Start(new() { ScreenSize = (360, 800) });
        pilot.PlayTutorial(_ =>
        {
            if (Ui.currentTutorial == nameof(PlaceHunterCamp) && State.uiState.HasSelected)
            {
                return;
            }

            pilot.Wheel(new Vector2(0.2f, 0.3f), notches);
            // With a drag of 0.6 the pointer goes from 0.8 to 0.2 of the width, with -0.6 the
            // other way, and with 0 it moves along the height alone.
            pilot.Drag(new Vector2(0.5f + (drag / 2), 0.6f), new Vector2(0.5f - (drag / 2), 0.5f));
            pilot.Wait(3);
        });
        AssertFounded();
    }

    /// <summary>Each drag closes the menu, and the last one goes on while the camera sets off for home.</summary>
    [Fact]
    public void A_player_who_drags_the_map_far_from_home_is_brought_back()
    {
        Start(new() { ScreenSize = (360, 800) });
        pilot.PlayTutorialUpTo(nameof(PlaceHunterCamp));
        for (int drag = 0; drag < 12; drag++)
        {
            // Following the guide opens the build menu again after the last drag closed it, so the
            // twelve drags start from the same point in the step.
            pilot.FollowGuide();
            pilot.Drag(new Vector2(0.8f, 0.6f), new Vector2(0.2f, 0.5f));
            pilot.Wait(3);
        }

        pilot.PlayTutorial();
        AssertFounded();
    }

    [Fact]
    public void Far_out_at_sea_the_player_is_told_so_and_can_settle_ashore()
    {
        Start(new() { Location = "30,-45" });
        pilot.PlayTutorialUpTo(nameof(PlaceSettlement));
        pilot.FollowGuide();
        pilot.WaitUntil(() => pilot.Texts().Exists(seen => seen.Text.Contains("There is no land to settle here")));

        HexGridMath.LatLonToXY(48.1f, 14.3f, out int x, out int y);
        pilot.JumpTo(new Point(x, y));
        pilot.PlayTutorial();
        AssertFounded();
    }

    [Fact]
    public void Filling_all_land_brings_the_demo_run_and_the_next_time_the_popup()
    {
        FinishTutorial();
        FillLand();
        var startDemo = pilot.AwaitGuide();
        pilot.Expect("We've used all our available land");
        startDemo();
        pilot.WaitUntil(State.runState.DemoRunOver);
        pilot.FinishRun();
        pilot.LeaveResults();
        pilot.WaitUntil(() => State.accountState.HasTutorialFlag(TutorialStepID.OUT_OF_SPACE_1));
        // Seven hexes is the land that a new game starts with, so more than that means the demo
        // run has won some.
        Assert.True(World.GetEmpire().Count > 7);
        Assert.False(TutorialArrow.HasTutorialArrow(NormalFooterView.tutorial.runButton));

        FillLand();
        pilot.WaitUntil(() => Ui.currentTutorial == nameof(OutOfSpaceStep2));
        pilot.Tap(((OutOfHexPopupView)Ui.popup.animator.currentPopup!).nextButton);
        Assert.True(State.accountState.HasTutorialFlag(TutorialStepID.OUT_OF_SPACE_2));
    }

    [Fact]
    public void A_player_far_from_home_has_not_run_out_of_land()
    {
        FinishTutorial();
        var home = pilot.HexUnderfoot();
        // The free land is 200 hexes away from the player but still there; after the restart,
        // eight seconds without a guide show that distance is not taken for a lack of land.
        pilot.JumpTo(new Point(home.x + 200, home.y));
        pilot.Wait(3);
        pilot.Restart();
        pilot.WaitForGame();
        Assert.False(pilot.TryWaitUntil(() => Ui.isInTutorial, 8));
    }

    [Fact]
    public void Finishing_the_palace_brings_the_first_three_villagers()
    {
        FinishTutorial();
        var site = State.uiState.GetAvailableHexToPlace()!;
        World.AddBuilding(site.x, site.y, Buildings.VILLAGER_BUILDING, 0);
        site.buildingModel!.SetAsConstructionInProgress(BuildingModel.ConstructionReason.CREATION, 60);
        // While the building is under construction no guide may start; None is the name that
        // stands for no tutorial.
        Assert.False(pilot.TryWaitUntil(() => Ui.currentTutorial != "None", 2));

        World.UnveilBuilding(site.x, site.y, force: true);
        pilot.Expect("Some of your subjects have arrived");
        pilot.FollowGuide();
        Assert.Equal([Villagers.FTUE_1, Villagers.FTUE_2, Villagers.FTUE_3], State.villagerState.GetVillagers().Select(visitor => visitor.id));
        // The villagers are in the state as soon as the guide has been followed, but the flag
        // waits until their popup is closed.
        Assert.False(State.accountState.HasTutorialFlag(TutorialFlags.VILLAGERS_MET));
        pilot.Tap("@Close");
        Assert.True(State.accountState.HasTutorialFlag(TutorialFlags.VILLAGERS_MET));
    }

    /// <summary>
    /// Seven is home with its six neighbours. Variants 1 to 4 give 7 + 3 × variant hexes, so
    /// variant 2 gives 13, and variant 5 adds none.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 13)]
    [InlineData(3, 16)]
    [InlineData(4, 19)]
    [InlineData(5, 7)]
    public void The_remote_configuration_adds_hexes_of_the_second_ring(int variant, int count)
    {
        Start(new() { Settings = new Dictionary<string, string?> { ["RemoteConfig:starting_hex"] = $"{variant}" } });
        pilot.WaitForGame();

        // Duplicates fall away in the set, so a hex listed twice would make the count too small.
        var land = TutorialHelper.InitialEmpire(4, -7).ToHashSet();
        Assert.Equal(count, land.Count);
        // Neighbours of neighbours cover the centre and both rings around it, and land may lie
        // nowhere else.
        Assert.Subset(HexGridMath.GetNeighbours(4, -7).SelectMany(next => HexGridMath.GetNeighbours(next.x, next.y)).ToHashSet(), land);
    }

    /// <summary>
    /// The texts are looked for when the returned function is called, not when the list is made, so
    /// the scenes can be written down before they show.
    /// </summary>
    private IEnumerable<(string, Func<bool>)> Seen(params string[] texts) =>
        texts.Select(text => (text, (Func<bool>)(() => pilot.Texts().Any(seen => seen.Text.Contains(text)))));

    /// <summary>Whether the map's arrow bobs over the hex of this building, and over no other.</summary>
    private static bool ArrowOver(int building) =>
        GameHost.Current.Root.GetComponentsInChildren<MapArrowBob>().Where(arrow => arrow.Node.ActiveInHierarchy)
            .Select(arrow => arrow.Node.GetComponentInParents<HexView>()?.hexModel?.playerHex?.building)
            .SequenceEqual([building]);

    /// <summary>
    /// Level 1, the starting gems, and seven hexes, which are home and its six neighbours. There
    /// must be exactly one of each building, so a step repeated after a break must not build twice.
    /// </summary>
    private static void AssertFounded()
    {
        Assert.Equal((1, StartingGems, 7), (State.levelState.GetLevel(), State.gemState.gemCount, World.GetEmpire().Count));
        Assert.Equal((1, 1), (World.BuildingCount(Buildings.SETTLEMENT), World.BuildingCount(Buildings.HUNTING_CAMP)));
    }

    /// <summary>
    /// Ends because a farm makes its hex unavailable; GetAvailableHexToPlace gives null when no hex
    /// is left.
    /// </summary>
    private static void FillLand()
    {
        while (State.uiState.GetAvailableHexToPlace() is { } free)
        {
            World.AddBuilding(free.x, free.y, Buildings.FARM, 0);
        }
    }

    /// <summary>The arrows that hang on controls, as the pixels that they cover through a whole bounce, and what they point at.</summary>
    private List<(Rect Arrow, Node? Target)> Pointers()
    {
        var arrows = GameHost.Current.Root.GetComponentsInChildren<TutorialArrow>().Where(arrow => arrow.Node.ActiveInHierarchy).ToList();
        var reach = arrows.Select(arrow => Drawn((Element)arrow.Node.Children[0])).ToList();
        // At the 20 frames a second that Start sets, 1.3 seconds are about 26 steps, close enough
        // together to catch the ends of the bounce.
        for (var until = pilot.Host.Time + BounceSeconds; pilot.Host.Time < until; pilot.Step())
        {
            for (int i = 0; i < arrows.Count; i++)
            {
                var now = Drawn((Element)arrows[i].Node.Children[0]);
                float left = Math.Min(reach[i].Left, now.Left), bottom = Math.Min(reach[i].Bottom, now.Bottom);
                reach[i] = new Rect(left, bottom, Math.Max(reach[i].Right, now.Right) - left, Math.Max(reach[i].Top, now.Top) - bottom);
            }
        }

        // The arrow hangs on its control as a child, so the parent is the target.
        return [.. reach.Zip(arrows, (place, arrow) => (place, arrow.Node.Parent))];
    }

    /// <summary>A picture's rectangle, less the clear edge that a rastered shape leaves around it.</summary>
    private static Rect Drawn(Element picture) => picture.ScreenRect.Shrunk(new Insets(2));

    /// <summary>
    /// May be called again in one play: the game before is disposed first. Restarts and kills go
    /// through the pilot instead and carry on with the same game.
    /// </summary>
    private void Start(PilotOptions? options = null)
    {
        pilot?.Dispose();
        pilot = GamePilot.Start(options);
        pilot.FrameRate = 20;
    }

    private void FinishTutorial()
    {
        Start();
        pilot.PlayTutorial();
        pilot.LeaveTutorial();
    }
}
