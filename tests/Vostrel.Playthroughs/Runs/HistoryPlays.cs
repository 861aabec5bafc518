/*
 * Plays the activity history: its list, the page of a past run with its trail, splits and flags,
 * the replay, and how runs are kept on the device and sent to the server. Most plays walk a run
 * through the pilot, leave its results, open the history and tap the run by its distance; others
 * build runs from computed points or register bare figures. A restart drops a run's track from
 * memory, so plays that restart see it read from the device or fetched from the server, while the
 * others see the run as it was just recorded. The static world, map and history state is shared by
 * the game and the checks, so a list has to be read again after a restart.
 */
using Vostrel.Pilot;
using Vostrel.Pilot.Network;

namespace Vostrel.Playthroughs.Runs;

public sealed class HistoryPlays : Playthrough
{
    private static RunHistoryState History => State.runHistoryState;

    [Fact]
    public void The_history_groups_by_month_and_draws_a_run_of_an_earlier_session()
    {
        pilot.StartRun();
        pilot.WalkSouth(3.2);
        pilot.FinishRun();
        pilot.LeaveResults();
        pilot.WaitUntil(() => !State.runState.IsRunning());
        // The thirty days put the walked run into the month before, while the run registered next
        // falls into the current one. The names of the months below rest on the clock that the
        // pilot starts with.
        Restart(away: TimeSpan.FromDays(30));
        History.RegisterRun(FiguresOnly(RunUtility.seconds));

        OpenHistory();
        pilot.Expect("JULY 2026");
        pilot.Expect("JUNE 2026");
        pilot.Tap("3.2km");
        pilot.Expect("SPLITS");
        pilot.WaitUntil(() => Stage.World.GetComponentsInChildren<RunFlagView>().Count() == 2, seconds: 0.5);

        // The whole run is framed in the middle of the map between the title and the panel of figures.
        pilot.Wait(2);
        // Heights are shares of the screen, counted from the bottom. A run from 0.4 to 0.8 has its
        // middle at 0.6, which lies above the screen's own middle because the figures fill the
        // lower part.
        var heights = History.GetRuns().First(run => run.path.Count > 0).path
            .Select(point => Map.map.LatLonToScreenCoord((float)point.lat, (float)point.lon).Y / Screen.Height).ToList();
        Assert.All(heights, height => Assert.InRange(height, 0.27f, 0.9f));
        Assert.InRange((heights.Min() + heights.Max()) / 2, 0.55f, 0.65f);

        // A run with neither a track nor an id on the server has nothing to show: the tap is only logged.
        pilot.Tap("@Back");
        pilot.Tap("5.0km");
        pilot.Wait(1);
        Assert.True(pilot.HasLogged("[RunHistoryRootController] Can't fetch run details"));
        Assert.True(pilot.Shows("JUNE 2026"));
        Assert.False(pilot.Shows("00:30:00"));
        Assert.False(pilot.Shows("m/s"));
        pilot.Tap("@Close");
        pilot.Expect("START");

        // Back on the map, the walker's help, asked for, shows again, unless a marker lies under it.
        var hint = Stage.Canvas.GetComponentsInChildren<Label>().Single(label => label.PlainText.EndsWith("m/s")).GetComponentInParents<Box>()!;
        pilot.Press(Key.H);
        pilot.Wait(1);
        bool markerUnder = Stage.World.GetComponentsInChildren<MapIndicatorView>()
            .Any(marker => marker.Node.ActiveInHierarchy && marker.Element.ScreenRect.Overlaps(hint.ScreenRect));
        Assert.True(hint.Opacity == 1 || markerUnder);
    }

    /// <summary>
    /// A track kept on the device is read beside the frames, as a long one takes seconds to decode: the spinner shows in the
    /// frame of the tap, as for a run fetched from the server, and the run comes after it. Left meanwhile, the page shows
    /// nothing of the run; a damaged track leaves the run as one without a track.
    /// </summary>
    [Fact]
    public void A_run_of_an_earlier_session_is_read_beside_the_frames_behind_the_spinner()
    {
        pilot.StartRun();
        pilot.WalkSouth(0.5);
        pilot.FinishRun();
        pilot.LeaveResults();
        pilot.WaitUntil(() => !State.runState.IsRunning());
        var walked = Assert.Single(History.GetRuns());
        Restart();
        // After the restart the run has its figures but no points. The same object is compared
        // further down, which shows that the track is filled into it in place.
        var past = Assert.Single(History.GetRuns());
        Assert.Empty(past.path);

        OpenHistory();
        (int Points, bool Spinner)? tapped = null;
        // Handlers run in the order in which they were added, so this one sees what the earlier
        // ones did with the tap: the spinner is up, and no point has been read yet.
        RunHistoryPageView.Instance!.onRunClick += run => tapped = (run.path.Count, Ui.foregroundPopup.showingPopup);
        pilot.Tap("0.5km");
        Assert.Equal((0, true), tapped);
        pilot.Expect("CALORIES");
        // Compared as tuples, so that equality goes by the values of the points and not by the
        // objects.
        Assert.Equal(
            walked.path.Select(point => (point.generated, point.lat, point.lon, point.velocity, point.timestamp, point.horizontalAccuracy)),
            past.path.Select(point => (point.generated, point.lat, point.lon, point.velocity, point.timestamp, point.horizontalAccuracy)));
        Assert.Equal(walked.hexPath.Select(hex => (hex.x, hex.y, hex.time, hex.speed)), past.hexPath.Select(hex => (hex.x, hex.y, hex.time, hex.speed)));
        pilot.WaitUntil(() => Stage.World.GetComponentsInChildren<RunFlagView>().Count() == 2, seconds: 0.5);
        pilot.WaitUntil(() => !Ui.foregroundPopup.showingPopup, seconds: 1);

        Restart();
        OpenHistory();
        // Leaves the history within the tap itself, while the track is still being read. When the
        // reading ends, neither the spinner nor the trail nor the figures may show.
        RunHistoryPageView.Instance!.onRunClick += _ => Ui.SwitchMode<NormalRootController>();
        pilot.Tap("0.5km");
        pilot.Wait(1);
        Assert.False(Ui.foregroundPopup.showingPopup);
        Assert.Empty(Map.map.hexMapView.RunDots);
        Assert.False(pilot.Shows("CALORIES"));

        Restart();
        var track = Assert.Single(Directory.GetFiles(LocalSave.save.RunTrackFolder));
        var whole = File.ReadAllBytes(track);
        // Half of the bytes are kept, so the file is there and begins well but breaks off.
        File.WriteAllBytes(track, whole[..(whole.Length / 2)]);
        OpenHistory();
        pilot.Tap("0.5km");
        pilot.WaitUntil(() => pilot.HasLogged("[RunHistoryRootController] Can't fetch run details"));
        Assert.True(pilot.HasLogged("[RunTrackArchive] Failed to read a track"));
        pilot.WaitUntil(() => !Ui.foregroundPopup.showingPopup, seconds: 1);
        Assert.True(pilot.Shows("JUNE 2026"));
    }

    /// <summary>
    /// The three texts fail at different depths: the first breaks off, the second has no point
    /// where one is due, and the third has a good point but a missing hex.
    /// </summary>
    [Theory]
    [InlineData("{\"path\": [")]
    [InlineData("{\"path\": [null], \"hexPath\": []}")]
    [InlineData("{\"path\": [{\"lat\": 52, \"lon\": 13, \"timestamp\": 1}], \"hexPath\": [null]}")]
    public void A_past_run_whose_kept_track_cannot_be_read_is_only_logged_and_leaves_the_history_as_it_was(string damaged)
    {
        pilot.StartRun();
        pilot.WalkSouth(0.5);
        pilot.FinishRun();
        pilot.LeaveResults();
        pilot.WaitUntil(() => !State.runState.IsRunning());
        Restart();
        // Written after the restart, when the run in memory no longer has its points and the file
        // is the only source.
        File.WriteAllText(Assert.Single(Directory.GetFiles(LocalSave.save.RunTrackFolder)), damaged);

        OpenHistory();
        pilot.Tap("0.5km");
        pilot.Wait(1);
        Assert.True(pilot.HasLogged("[RunTrackArchive] Failed to read a track"));
        Assert.True(pilot.HasLogged("[RunHistoryRootController] Can't fetch run details"));
        Assert.Empty(Stage.Canvas.GetComponentsInChildren<SpinnerPopupView>());
        // Even the good point of the third text must not stay in the run: a track is taken whole
        // or not at all.
        Assert.Empty(History.GetRuns().Single().path);
        // A second tap shows that the failure left the list usable and the run still without
        // details.
        pilot.Tap("0.5km");
        pilot.Wait(1);
        Assert.False(pilot.Shows("SPLITS"));
    }

    [Fact]
    public void Closing_a_past_run_takes_the_camera_back_to_where_it_was()
    {
        pilot.StartRun();
        pilot.WalkSouth(0.3);
        pilot.FinishRun();
        pilot.LeaveResults();
        pilot.WaitUntil(() => !State.runState.IsRunning());
        DismissScreens();
        // Six hexes away from the player, so that going back to this place cannot be mistaken for
        // centring on the player.
        Map.map.CenterOnHex(Here.x + 6, Here.y, animated: false);
        pilot.Wait(1);
        var before = Map.map.hexMapView.GetCameraPlace();

        OpenHistory();
        pilot.Tap("0.3km");
        pilot.Expect("CALORIES");
        pilot.Wait(2);

        // Its date stands clear of the buttons on either side of it.
        var page = Stage.Canvas.GetComponentsInChildren<RunHistoryPageView>().Single().Node;
        var titleLabel = page.GetComponentsInChildren<Label>().Single(label => label.Style == TextStyle.Title);
        Assert.Equal(RunHistoryPageView.GetRunDate(History.GetRuns().Single()), titleLabel.PlainText);
        var title = titleLabel.ScreenRect;
        var (back, close) = (((Element)page.Find("Back")!).ScreenRect, ((Element)page.Find("Close")!).ScreenRect);
        // The gap is given in canvas units and turned into pixels, as the rectangles are in
        // pixels.
        float gap = 12 * Screen.PixelsPerCanvasUnit;
        Assert.True(title.Left - back.Right >= gap && close.Left - title.Right >= gap, $"{back} {title} {close}");
        // Shows that the run did move the camera; otherwise the equal places at the end would
        // prove nothing.
        Assert.NotEqual(before.Scale, Map.map.hexMapView.GetCameraPlace().Scale);
        pilot.Tap("@Close");
        pilot.Expect("START");
        pilot.Wait(1);

        var after = Map.map.hexMapView.GetCameraPlace();
        // The last argument is the number of decimal places that have to agree.
        Assert.Equal(before.Scale, after.Scale, 3);
        Assert.Equal(before.Position.X, after.Position.X, 6);
        Assert.Equal(before.Position.Y, after.Position.Y, 6);
    }

    [Fact]
    public void A_skipped_replay_draws_the_whole_run_says_it_is_done_and_ends_a_moment_later()
    {
        pilot.StartRun();
        pilot.WalkSouth(0.5);
        pilot.FinishRun();
        pilot.LeaveResults();
        pilot.WaitUntil(() => !State.runState.IsRunning());
        DismissScreens();
        OpenHistory();
        pilot.Tap("0.5km");
        pilot.Expect("CALORIES");

        var map = (RunMapController)Map.map.controller;
        double? doneAt = null;
        // The callback notes the game's time at which the drawing is done. The replay itself ends
        // later, and the last check measures that pause as 0.4 seconds.
        var replay = map.RunEndAnimation(History.GetRuns().Single(), startPaused: false, offset: 0, () => doneAt = pilot.Host.Time);
        map.SkipRunEndAnimation();
        pilot.WaitUntil(() => doneAt is not null, seconds: 1);
        Assert.False(map.isReplay);
        Assert.Equal(2, Stage.World.GetComponentsInChildren<RunFlagView>().Count());

        Assert.NotNull(replay);
        pilot.WaitUntil(() => replay.IsDone, seconds: 1);
        Assert.Equal(0.4, pilot.Host.Time - doneAt!.Value, 0.02);
    }

    [Fact]
    public void A_skipped_replay_of_a_day_long_walk_draws_it_over_a_few_frames_and_all_of_it()
    {
        var (lat, lon) = (MainManager.locationManager.lat, MainManager.locationManager.lon);
        // Two days back leaves room for the whole walk: 30,000 points a second apart take 8 hours
        // and 20 minutes. At about 1.4 metres a step, taking a degree of latitude as 110,000
        // metres, that makes some 42 kilometres.
        int start = RunUtility.seconds - 2 * 86_400;
        var points = Enumerable.Range(0, 30_000)
            .Select(i => new RunPointModel { lat = lat - i * 1.4 / 110_000, lon = lon, timestamp = start + i }).ToList();
        var walk = RunUtility.ProcessRun(RunUtility.SimulatePoints(RunActivityType.WALK, points, State.worldState.GetHex), false, false);
        var dots = new DotGenerator();
        // A generator of the play's own is fed the same points in order, and its dots plus one
        // make the full trail, against which the drawn one is counted.
        int expected = 1 + points.Sum(point => dots.AddPoint((float)point.lat, (float)point.lon, point.timestamp).Count());
        DismissScreens();
        OpenHistory();
        pilot.Expect("No activities yet");

        var map = (RunMapController)Map.map.controller;
        bool done = false;
        map.RunEndAnimation(walk, startPaused: false, offset: 0, () => done = true);
        map.SkipRunEndAnimation();
        // After a single frame at most half of the dots may be there, which shows that the drawing
        // is spread out; the rest has to follow within a second.
        pilot.Step();
        Assert.InRange(Map.map.hexMapView.RunDots.Count, 2, expected / 2);
        pilot.WaitUntil(() => done, seconds: 1);
        Assert.Equal(expected, Map.map.hexMapView.RunDots.Count);
        Assert.Equal(2, Stage.World.GetComponentsInChildren<RunFlagView>().Count());
    }

    [Fact]
    public void A_run_replayed_after_another_shows_its_own_trail_alone_drawn_on_the_dots_of_the_one_before()
    {
        var (lat, lon) = (MainManager.locationManager.lat, MainManager.locationManager.lon);
        int start = RunUtility.seconds - 2 * 86_400;
        // Builds a walk of one point a second from the player's place, moving by the given degrees
        // at each point.
        RunSummaryModel Walk(int points, double north, double east) => RunUtility.ProcessRun(RunUtility.SimulatePoints(RunActivityType.WALK,
            [.. Enumerable.Range(0, points).Select(i => new RunPointModel { lat = lat + i * north, lon = lon + i * east, timestamp = start + i })],
            State.worldState.GetHex), false, false);
        // The longer walk goes south for 4,000 steps of 1.4 metres, about 5.6 kilometres, and so
        // has five split markers. The shorter goes east for 600 steps, less than a kilometre, and
        // has none.
        var (longer, shorter) = (Walk(4_000, -1.4 / 110_000, 0), Walk(600, 0, 1.4 / 70_000));
        DismissScreens();
        OpenHistory();
        pilot.Expect("No activities yet");
        var map = (RunMapController)Map.map.controller;

        // Skips the replay at once and waits until the whole trail is drawn, so that the checks
        // after it see a finished one.
        void Replay(RunSummaryModel run)
        {
            bool done = false;
            map.RunEndAnimation(run, startPaused: false, offset: 0, () => done = true);
            map.SkipRunEndAnimation();
            pilot.WaitUntil(() => done, seconds: 2);
        }

        Replay(longer);
        // The nodes are kept to tell later whether the second trail uses the same objects again.
        var before = Map.map.hexMapView.RunDots.Select(dot => dot.Node).ToHashSet();
        var markers = Stage.World.GetComponentsInChildren<SplitIndicatorView>().ToList();
        Assert.Equal(5, markers.Count);
        Replay(shorter);

        var dots = Map.map.hexMapView.RunDots.Select(dot => dot.Node).ToList();
        // Every dot in the world belongs to the new trail, so none of the longer one is left over.
        Assert.Equal(dots, Stage.World.GetComponentsInChildren<RunDotView>().Select(dot => dot.Node));
        Assert.All(dots, dot => Assert.Contains(dot, before));
        var generator = new DotGenerator();
        Assert.Equal(1 + shorter.path.Sum(point => generator.AddPoint((float)point.lat, (float)point.lon, point.timestamp).Count()), dots.Count);
        // The second walk keeps its latitude, so its dots share one height; a dot still in its
        // place on the southward trail would stand out.
        Assert.All(dots, dot => Assert.Equal(dots[0].Position.Y, dot.Position.Y, 1e-9));
        Assert.All(markers, marker => Assert.True(marker.Node.IsDestroyed));
        Assert.Equal(2, Stage.World.GetComponentsInChildren<RunFlagView>().Count());
        Assert.Empty(Stage.World.GetComponentsInChildren<SplitIndicatorView>());
    }

    /// <summary>The transport notice and the number of splits change how much room is left for the rows.</summary>
    [Theory]
    [InlineData(2.2, true, 2)]
    [InlineData(4.2, false, 4)]
    [InlineData(6.2, true, 4)]
    public void The_splits_of_a_past_run_show_whole_rows_and_scroll_to_the_rest(double kilometres, bool transport, int seen)
    {
        pilot.StartRun();
        pilot.WalkSouth(kilometres);
        pilot.FinishRun();
        pilot.LeaveResults();
        pilot.WaitUntil(() => !State.runState.IsRunning());
        DismissScreens();
        // Set by hand on the recorded run, since the notice on the page depends on this flag.
        History.GetRuns().Single().isCheating = transport;

        OpenHistory();
        pilot.Tap($"{kilometres:0.0}km");
        pilot.Expect("SPLITS");
        Assert.Equal(transport, pilot.Shows("Transport detected"));
        var stats = Stage.Canvas.GetComponentsInChildren<RunStatView>().Single().Node;
        var window = stats.GetComponentsInChildren<ScrollView>().Single().ScreenRect;
        var rows = stats.GetComponentsInChildren<PostRunSplitView>().Select(row => row.Element.ScreenRect).ToList();
        // The cast cuts off the started kilometre: 4.2 kilometres have four splits.
        Assert.Equal((int)kilometres, rows.Count);
        Assert.All(rows, row => Assert.True(IsWithin(row, window) || !row.Overlaps(window), $"{row} across the edge of {window}"));
        // With 6.2 kilometres and the notice there are six rows, of which four fit; the other two
        // are reached by scrolling.
        Assert.Equal(seen, rows.Count(row => IsWithin(row, window)));
    }

    /// <summary>
    /// However crowded the trail, framed whole or zoomed in, every kilometre's marker is shown, each on its own dot and standing
    /// over it in the one way that the tag is made to stand.
    /// </summary>
    [Theory]
    [InlineData(180)]
    [InlineData(40)]
    public void Every_split_marker_of_a_long_past_run_stands_over_its_own_dot(double bearing)
    {
        const double kilometres = 8.9;
        pilot.StartRun();
        var from = pilot.Location.Walker.Position;
        // Turns distance and bearing into degrees, with 111.195 kilometres to a degree of
        // latitude. A degree of longitude is shorter by the cosine of the latitude, hence the
        // extra division for the way east. Bearing 180 gives about -0.080 degrees north and next
        // to nothing east; bearing 40 gives about 0.061 north.
        double north = kilometres * Math.Cos(double.DegreesToRadians(bearing)) / 111.195;
        double east = kilometres * Math.Sin(double.DegreesToRadians(bearing)) / 111.195 / Math.Cos(double.DegreesToRadians(from.Latitude));
        pilot.Walk(from.Latitude + north, from.Longitude + east);
        pilot.FinishRun();
        pilot.LeaveResults();
        pilot.WaitUntil(() => !State.runState.IsRunning());
        DismissScreens();

        OpenHistory();
        // The label is built from the distance that the run recorded, which need not round just as
        // the planned one does.
        pilot.Tap($"{History.GetRuns().Single().distanceRun / 1000:0.0}km");
        pilot.Expect("SPLITS");
        pilot.Wait(2);
        var markers = Stage.World.GetComponentsInChildren<SplitIndicatorView>().ToList();
        Assert.Equal(8, markers.Count);
        // A marker is a child of the dot that it belongs to, so eight different parents mean that
        // no two share a dot.
        Assert.Equal(8, markers.Select(marker => marker.Node.Parent).Distinct().Count());
        ExpectOverTheirDots(markers);
        Assert.All(markers, marker => Assert.True(marker.Element.IsVisible));
        float framed = Span(markers);

        var route = Map.map.hexMapView.RunDots;
        // A dot a third of the way along the trail serves as the centre of the zoom, so that the
        // wheel turns over the trail. The pilot takes the place as shares of the screen.
        var middle = Camera.WorldToScreen(route[route.Count / 3].Node.WorldPosition);
        pilot.Wheel(middle / new Vector2(Screen.Width, Screen.Height), 3);
        pilot.Wait(1);
        // The first and the last marker have to move well apart, or the zoom did not happen and
        // the next check would only repeat the one before.
        Assert.True(Span(markers) > 1.5f * framed);
        ExpectOverTheirDots(markers);

        static float Span(List<SplitIndicatorView> markers) =>
            Vector2.Distance(markers[0].Element.ScreenRect.Center, markers[^1].Element.ScreenRect.Center);
    }

    [Fact]
    public void A_run_whose_answer_was_lost_is_listed_once_and_fetched_from_the_server()
    {
        SignUp();
        DismissScreens();
        pilot.Network.Break("POST /api/player/runs", Fault.LoseAnswer, 100);
        pilot.StartRun();
        pilot.WalkSouth(0.5);
        pilot.FinishRun();
        pilot.LeaveResults();
        pilot.WaitUntil(() => pilot.HasLogged("[RunSyncer] Failed to sync server"));
        Restart();
        // An id other than 0 shows that the server did take the run, although its answers were
        // lost; Single shows that the device's copy and the server's were not listed as two.
        Assert.NotEqual(0, Assert.Single(History.GetRuns()).id);

        OpenHistory();
        // Only the first fetch is refused, so the second tap shows that a failed one can be tried
        // again.
        pilot.Network.Break("GET /api/player/run/detail", Fault.Refuse, 1);
        pilot.Tap("0.5km");
        pilot.WaitUntil(() => pilot.HasLogged("Failed to fetch run details"));
        pilot.Tap("0.5km");
        pilot.Expect("CALORIES");
        Assert.NotEmpty(History.GetRuns().Single().path);
    }

    [Fact]
    public void A_past_run_comes_with_its_loop_when_it_is_shown()
    {
        SignUp();
        DismissScreens();
        var ring = new List<Point>();
        // Each round adds one hex to each side of a square eight steps wide, 32 in all without a
        // repeated corner. They come side by side and not in walking order, so they are sorted by
        // their angle around the square's centre, four steps from the player both ways, which
        // makes one closed path.
        for (int i = 0; i < 8; i++)
            ring.AddRange([new(Here.x + i, Here.y), new(Here.x + 8, Here.y + i), new(Here.x + 8 - i, Here.y + 8), new(Here.x, Here.y + 8 - i)]);
        ring = [.. ring.OrderBy(hex => Math.Atan2(hex.y - Here.y - 4, hex.x - Here.x - 4))];
        var points = ring.Select((hex, i) =>
        {
            HexGridMath.XYToLatLon(hex.x, hex.y, out float lat, out float lon);
            // The ride starts an hour ago and takes ten seconds a hex. The hex path below uses the
            // same times, so that points and hexes agree.
            return new RunPointModel { lat = lat, lon = lon, timestamp = RunUtility.seconds - 3_600 + 10 * i, velocity = 3 };
        });
        var ridden = new RunSummaryModel
        {
            hexPath = [.. ring.Select((hex, i) => new RunHexModel(hex.x, hex.y, RunUtility.seconds - 3_600 + 10 * i, 3))],
            hexSurrounded = HexGridMath.XYPathToXY(ring).enclosed,
            path = [.. points],
        };
        bool posted = false;
        // Sent straight to the server and not registered in the history, so the run that is listed
        // after the restart can only have come from there.
        RunResource.FromRunSummaryModel(ridden).Save(Context.ctx, () => posted = true, error => Assert.Fail($"{error}"));
        pilot.WaitUntil(() => posted);
        Restart();
        var past = Assert.Single(History.GetRuns());
        Assert.Empty(past.hexSurrounded);

        OpenHistory();
        pilot.Tap(past.distanceInKMText);
        pilot.Expect("CALORIES");

        // Without this check, two empty loops would pass as equal.
        Assert.NotEmpty(ridden.hexSurrounded);
        Assert.Equal(ridden.hexSurrounded, past.hexSurrounded);
        Assert.Equal(ridden.hexCount, past.hexCount);
    }

    /// <summary>
    /// A bare answer counts by its status as well as one with an error record. An answer that blames the game's own setting,
    /// not the run, leaves the run to be sent again once the setting is mended.
    /// </summary>
    [Theory]
    [InlineData(413, """{"status": 413, "error": "PayloadTooLarge", "message": "Payload Too Large."}""", true)]
    [InlineData(400, "", true)]
    [InlineData(408, "", false)]
    [InlineData(429, "", false)]
    [InlineData(403, """{"status": 403, "error": "ClientNotAuthorized", "message": "The client token is missing or wrong."}""", false)]
    [InlineData(403, """{"status": 403, "error": "Forbidden", "message": "Not yours."}""", true)]
    [InlineData(404, "", false)]
    public void A_run_refused_for_good_stays_in_the_history_and_is_not_sent_again(int status, string answer, bool forGood)
    {
        const string refusal = "refused the run";
        SignUp();
        DismissScreens();
        // Only the first sending gets the prepared answer; one that follows reaches the server.
        pilot.Network.Break("POST /api/player/runs", Fault.Answer(status, answer), times: 1);
        pilot.StartRun();
        pilot.WalkSouth(0.5);
        pilot.FinishRun();
        pilot.LeaveResults();
        // Gives the game time to send the run, and the same wait after the restart gives it the
        // chance to send it again.
        pilot.Wait(12);
        Restart();
        pilot.Wait(12);

        var run = Assert.Single(History.GetRuns());
        Assert.Equal(forGood ? 1 : 2, pilot.Network.Sent("POST /api/player/runs").Count);
        // A run refused for good, as with 413, is marked as refused, is no longer to be sent and
        // keeps the id 0. After 408 the second sending succeeds, so the run is not marked and has
        // an id from the server.
        Assert.Equal((forGood, false, forGood), (run.uploadRefused, run.requireSend, run.id == 0));
        // The last twelve characters of the message are just the length of "(status 413)". A run
        // that may be sent again must not log a refusal at all.
        Assert.Equal(
            forGood ? [$"(status {status})"] : [],
            pilot.Log.Where(entry => entry.Message.Contains(refusal)).Select(entry => entry.Message[^12..]));
    }

    [Fact]
    public void A_long_history_keeps_its_figures_is_saved_only_when_it_changes_and_is_listed_as_needed()
    {
        for (int day = 1; day <= 500; day++)
            History.RegisterRun(FiguresOnly(RunUtility.seconds - day * 86400));
        Restart();
        Assert.All(History.GetRuns(), run => Assert.Equal((1800, 5000f, 12), (run.duration, run.distanceRun, run.hexCount)));

        // Empties the kept list behind the state's back. Since the history has not changed, even a
        // heavy save has to leave the list alone; if it wrote, the 500 runs would be back.
        LocalSave.save.CacheRuns([]);
        State.Save(saveHeavy: true);
        Assert.Empty(LocalSave.save.GetRuns()!);

        OpenHistory();
        pilot.Expect("JUNE 2026");
        // Far fewer rows than runs exist at once, as rows are made only for the part of the list
        // in view or near it.
        Assert.InRange(Stage.Canvas.GetComponentsInChildren<RunRowView>().Count(), 10, 60);
    }

    /// <summary>
    /// Makes a run of half an hour, 5 kilometres and 12 hexes that has neither points nor an id, so
    /// nothing can be read or fetched for it.
    /// </summary>
    private static RunSummaryModel FiguresOnly(int start)
    {
        var run = new RunSummaryModel();
        run.SetAsPartial(start, 1800, 5000, 12);
        return run;
    }

    /// <summary>Checks that each marker is shown, centred over its dot, with the same room between the dot and the tag.</summary>
    private static void ExpectOverTheirDots(List<SplitIndicatorView> markers)
    {
        // The first marker sets the gap and the others are held to it within half a pixel. The
        // list must not be empty, as the gap would then have no value at the end; the caller
        // checks the count first.
        float? gap = null;
        foreach (var marker in markers)
        {
            Assert.True(marker.Node.ActiveInHierarchy && marker.Node.Opacity == 1, $"{marker.Node.Name} is not shown");
            var dot = Camera.WorldToScreen(marker.Node.Parent!.WorldPosition);
            var tag = marker.Element.ScreenRect;
            Assert.Equal(dot.X, tag.Center.X, tolerance: 0.5);
            Assert.Equal(gap ??= tag.Bottom - dot.Y, tag.Bottom - dot.Y, tolerance: 0.5);
        }

        Assert.InRange(gap!.Value, 1, 8 * Screen.PixelsPerCanvasUnit);
    }

    /// <summary>
    /// Bottom is the smaller value, as y grows upwards, and touching edges count as within.
    /// </summary>
    private static bool IsWithin(Rect inner, Rect outer) =>
        inner.Left >= outer.Left && inner.Right <= outer.Right && inner.Bottom >= outer.Bottom && inner.Top <= outer.Top;

    /// <summary>
    /// Needs the map with nothing over its settings button, so callers restart or dismiss the open
    /// screens before.
    /// </summary>
    private void OpenHistory()
    {
        pilot.Tap("@Settings");
        pilot.Tap("Activity history");
    }
}
