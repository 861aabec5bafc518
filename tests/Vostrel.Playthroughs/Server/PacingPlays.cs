/*
 * Breaks one kind of request at a time and counts how often the game repeats it, with and without
 * a Retry-After header. Most plays follow one path: set up, break a request line, do something
 * that sends it, count over a fixed wait, then leave the using block and wait for a 200 or a
 * loaded game. The upper bounds catch flooding, and the checks after the block catch work that was
 * dropped or never tried again. Counts are read from the pilot's growing record of requests, so
 * each needs a starting value taken at the right moment.
 */
using Vostrel.Engine.Network;
using Vostrel.Pilot;
using Vostrel.Pilot.Network;
using Vostrel.Playthroughs.Runs;

namespace Vostrel.Playthroughs.Server;

/// <summary>What the game asks again and again leaves a server in trouble alone for a while, and loses nothing meanwhile.</summary>
public sealed class PacingPlays : Playthrough
{
    private const string AccountText = "cannot give us your account";
    private const string SlowText = "slow to answer";
    private const string Unavailable = "SERVER UNAVAILABLE";
    private const string AccountFetch = "GET /account.api/account";
    private const string RunPosts = "POST /api/player/runs";

    /// <summary>
    /// The bounds include the first post, because the count starts before the run. With a
    /// Retry-After of 30, the 20 seconds that follow leave room for that post and at most one more.
    /// </summary>
    [Theory]
    [InlineData(null, 3, 6)]
    [InlineData("30", 1, 2)]
    public void A_run_that_the_server_cannot_take_is_posted_less_and_less_often_and_then_posted(
        string? retryAfter, int fewest, int most)
    {
        SignUp();
        DismissScreens();
        int before = pilot.Network.Sent(RunPosts).Count;
        using (pilot.Network.Break(RunPosts, Answering(503, """{"status":503,"error":"Unavailable"}""", retryAfter)))
        {
            pilot.StartRun();
            pilot.WalkSouth(0.5);
            pilot.FinishRun();
            pilot.LeaveResults();
            pilot.WaitUntil(() => pilot.Network.Sent(RunPosts).Count > before);
            pilot.Wait(20);
            Assert.InRange(pilot.Network.Sent(RunPosts).Count - before, fewest, most);
            // The run stays marked as unsent while it is refused; this mark is what gets it posted
            // after the break.
            Assert.True(State.runHistoryState.GetRuns().Single().requireSend);
        }

        // A pause of 30 seconds may still be running when the break ends, so that case gets 40.
        pilot.WaitUntil(() => !State.runHistoryState.GetRuns().Single().requireSend, seconds: retryAfter == null ? 15 : 40);
        Assert.Equal(200, pilot.Network.Sent(RunPosts)[^1].Response.StatusCode);
    }

    /// <summary>
    /// One set of grants serves all four lines: gems, coins and a hex give the different uploads
    /// something to send, whichever of them is broken.
    /// </summary>
    [Theory]
    [InlineData("POST /account.api/player/gems")]
    [InlineData("GET /account.api/account")]
    [InlineData("PUT /account.api/items")]
    [InlineData("PUT /account.api/structures")]
    public void What_the_game_sends_on_its_timers_waits_as_long_as_the_server_asks_and_then_goes(string line)
    {
        SignUp();
        pilot.Wait(11);
        using (pilot.Network.Break(line, Answering(503, "", "30")))
        {
            int before = pilot.Network.Sent(line).Count;
            GrantGems(3);
            Grant(ResourceType.COIN, 5);
            GrantHex();
            pilot.WaitUntil(() => pilot.Network.Sent(line).Count > before, seconds: 12);
            // Counted after the first failure, so the 25 seconds below lie within the 30 that the
            // server asked for. One more request is allowed, as another may already have been on
            // its way.
            int failed = pilot.Network.Sent(line).Count;
            pilot.Wait(25);
            Assert.InRange(pilot.Network.Sent(line).Count - failed, 0, 1);
        }

        pilot.WaitUntil(() => pilot.Network.Sent(line)[^1].Response.StatusCode == 200, seconds: 40);
        // Checked for every line, so gems granted during the break must arrive even when another
        // request was the broken one.
        pilot.WaitUntil(() => State.gemState.Backlog == 0, seconds: 10);
    }

    [Fact]
    public void A_logout_hurries_a_run_to_a_server_in_trouble_without_flooding_it()
    {
        SignUp();
        DismissScreens();
        using (pilot.Network.Break(RunPosts, Answering(503, "", null)))
        {
            pilot.StartRun();
            pilot.WalkSouth(0.5);
            pilot.FinishRun();
            pilot.LeaveResults();
            pilot.WaitUntil(() => pilot.Network.Sent(RunPosts).Count > 0);
            int posted = pilot.Network.Sent(RunPosts).Count;

            State.Logout();
            // The logout has to finish although the run cannot be delivered, since the break lasts
            // until the end of the play.
            pilot.WaitUntil(() => State.Initialized, seconds: 15);
            // Hurrying may add up to four posts to those already made, but no more.
            Assert.InRange(pilot.Network.Sent(RunPosts).Count - posted, 0, 4);
        }
    }

    [Fact]
    public void Hexes_sent_elsewhere_are_asked_for_less_and_less_often_and_come_once_they_are_answered()
    {
        var headers = new Dictionary<string, string> { ["Location"] = "http://127.0.0.2/api/hexes" };
        using (pilot.Network.Break("GET /api/hexes", new Fault(false, _ => WebResponse.Of(302) with { Headers = headers })))
        {
            // Moves the map far enough to need hexes that it has not loaded.
            Map.map.CenterOnHex(Here.x + 200, Here.y, animated: false);
            pilot.WaitUntil(() => pilot.Network.Sent("GET /api/hexes").Count > 0, seconds: 5);
            int asked = pilot.Network.Sent("GET /api/hexes").Count;
            pilot.Wait(20);
            // A redirect brings no hexes, so the game has to ask again: at least once in 20
            // seconds, to show that it has not given up, and at most eight times.
            Assert.InRange(pilot.Network.Sent("GET /api/hexes").Count - asked, 1, 8);
        }

        pilot.WaitUntil(() => pilot.Network.Sent("GET /api/hexes")[^1].Response.StatusCode == 200, seconds: 10);
    }

    [Theory]
    [InlineData(404)]
    [InlineData(400)]
    public void Hexes_refused_again_the_same_way_are_asked_for_less_and_less_often_while_others_go(int status)
    {
        const string hexes = "GET /api/hexes";
        using (pilot.Network.Break(hexes, Answering(status, "", null)))
        {
            Map.map.CenterOnHex(Here.x + 200, Here.y, animated: false);
            pilot.WaitUntil(() => pilot.Network.Sent(hexes).Count > 0, seconds: 5);
            int asked = pilot.Network.Sent(hexes).Count;
            pilot.Wait(20);
            // One view may need several boxes, each with its own request line. Skipping asked - 1
            // keeps the last request from before the wait, so there is at least one box. With
            // three boxes, the bounds below are 3 and 21 requests.
            var boxes = pilot.Network.Sent(hexes).Skip(asked - 1).Select(exchange => exchange.Line).Distinct().Count();
            Assert.InRange(pilot.Network.Sent(hexes).Count - asked, boxes, 7 * boxes);

            // A box that was never refused goes at once.
            int before = pilot.Network.Sent(hexes).Count;
            Map.map.CenterOnHex(Here.x - 200, Here.y, animated: false);
            // The break still covers this request, so only its sending is checked, not its answer.
            // One second is too short for it to have shared the pause of the refused boxes.
            pilot.WaitUntil(() => pilot.Network.Sent(hexes).Count > before, seconds: 1);
        }

        pilot.WaitUntil(() => pilot.Network.Sent(hexes)[^1].Response.StatusCode == 200, seconds: 10);
    }

    [Fact]
    public void Castles_that_the_server_asks_to_wait_for_hold_no_popup_over_a_run_nor_its_end()
    {
        const string castles = "GET /api/castles";
        var unmapped = new Point(Here.x, Here.y - 40);
        pilot.StartRun();
        // Only the first castle request gets the 503; later ones reach the server, so any further
        // silence comes from the game's own waiting.
        using (pilot.Network.Break(castles, Answering(503, "", "60"), times: 1))
        {
            Map.map.CenterOnHex(unmapped.x, unmapped.y, animated: false);
            pilot.WaitUntil(() => Stage.Canvas.GetComponentsInChildren<MapLoadingPopupView>().Any());
            pilot.WaitUntil(() => pilot.Network.Sent(castles).Any(exchange => exchange.Response.StatusCode == 503));
            // Ten seconds is far below the 60 that the server asked for, so the popup cannot be
            // waiting for the castles.
            pilot.WaitUntil(() => !Stage.Canvas.GetComponentsInChildren<MapLoadingPopupView>().Any(), seconds: 10);

            pilot.FinishRun();
            pilot.Expect("CONTINUE", seconds: 5);
        }

        // The tile whose castles were held back is not asked for while they rest, and has them when the map next reaches it.
        string refused = pilot.Network.Sent(castles).Single(exchange => exchange.Response.StatusCode == 503).Line;
        pilot.LeaveResults();
        // One hex to the side makes the map move while the same tile stays in reach. The refused
        // line must still appear just once in the record.
        Map.map.CenterOnHex(unmapped.x - 1, unmapped.y, animated: false);
        pilot.Wait(1);
        Assert.Single(pilot.Network.Sent(refused));
        pilot.Wait(60);
        // The 61 seconds waited since the last move exceed the pause of 60, and a step to the
        // other side makes the map look at its tiles again.
        Map.map.CenterOnHex(unmapped.x + 1, unmapped.y, animated: false);
        pilot.WaitUntil(() => pilot.Network.Sent(refused)[^1].Response.StatusCode == 200, seconds: 2);
    }

    [Theory]
    [InlineData("GET /api/hexes")]
    [InlineData("GET /api/castles")]
    public void Land_held_back_while_its_kind_rests_comes_when_it_may_go_again_without_the_map_moving(string kind)
    {
        var unmapped = new Point(Here.x + 60, Here.y);
        using (pilot.Network.Break(kind, Answering(503, "", "30"), times: 1))
        {
            Map.map.CenterOnHex(unmapped.x, unmapped.y, animated: false);
            pilot.WaitUntil(() => pilot.Network.Sent(kind).Any(exchange => exchange.Response.StatusCode == 503), seconds: 5);
        }

        // Longer than the pause of 30 seconds, and nothing moves the map meanwhile, so the land
        // has to be asked for by the game itself.
        pilot.Wait(40);
        // An area whose corners are the same point covers exactly one tile. Both kinds of presence
        // are checked, whichever request was refused.
        var tile = TileModel.AreaToTiles(unmapped.x, unmapped.x, unmapped.y, unmapped.y).Single();
        Assert.True(World.IsWorldHexTilePresent(tile.tileX, tile.tileY));
        Assert.True(World.IsHexTilePresent(tile.tileX, tile.tileY));
    }

    /// <summary>
    /// The bounds cover 25 seconds after the text appears. A Retry-After of 30 allows no further
    /// ask or one; a plain 500 gives three to seven.
    /// </summary>
    [Theory]
    [InlineData("GET /account.api/items", 500, null, 3, 7)]
    [InlineData("GET /account.api/structures", 503, "30", 0, 1)]
    public void A_part_of_the_account_that_fails_at_the_start_is_told_and_asked_for_less_often(
        string part, int status, string? retryAfter, int fewest, int most)
    {
        SignUp();
        pilot.Wait(11);
        int hexes = World.GetEmpire().Count;
        using (pilot.Network.Break(part, Answering(status, "", retryAfter)))
        {
            pilot.Restart();
            pilot.Expect(AccountText, seconds: 8);
            int parts = pilot.Network.Sent(part).Count, accounts = pilot.Network.Sent(AccountFetch).Count;
            pilot.Wait(25);
            Assert.InRange(pilot.Network.Sent(part).Count - parts, fewest, most);
            // The account is held to the same bounds as its failing part, so it may not be fetched
            // at full pace while the part waits.
            Assert.InRange(pilot.Network.Sent(AccountFetch).Count - accounts, fewest, most);
            Assert.True(pilot.Shows(AccountText));
        }

        pilot.WaitUntil(() => !pilot.Shows(AccountText), seconds: retryAfter == null ? 9 : 40);
        WaitForMap();
        Assert.Equal(hexes, World.GetEmpire().Count);
    }

    [Fact]
    public void An_account_that_comes_late_is_only_called_slow_and_only_after_ten_seconds()
    {
        SignUp();
        pilot.Wait(11);
        using (pilot.Network.Break(AccountFetch, Fault.Delay(4.5), times: 1))
        {
            pilot.Restart();
            // The answer comes after 4.5 seconds, well inside the nine watched here, so neither
            // text may appear at any moment of the start.
            Assert.False(pilot.TryWaitUntil(() => pilot.Shows(Unavailable) || pilot.Shows(AccountText), seconds: 9));
        }

        WaitForMap();
        // An hour outlasts any wait in this play, so the fetch ends by the game's own timeout and
        // not by an answer.
        using (pilot.Network.Break(AccountFetch, Fault.Delay(3600)))
        {
            pilot.Restart();
            // Together these two waits place the text between 9 and 14 seconds after the restart.
            Assert.False(pilot.TryWaitUntil(() => pilot.Shows(SlowText), seconds: 9));
            pilot.Expect(SlowText, seconds: 5);
            Assert.False(pilot.Shows(Unavailable) || pilot.Shows(AccountText));

            // It times out, and a fetch that failed is told as before.
            pilot.Expect(AccountText, seconds: 25);
            Assert.True(pilot.Shows(Unavailable));
        }

        WaitForMap();
    }

    [Fact]
    public void An_account_that_hung_while_the_server_was_away_does_not_hold_the_start_once_it_is_back()
    {
        SignUp();
        pilot.Wait(11);
        // Two breaks at once: the fetch hangs without an answer, while the ping tells the game
        // that the server is away.
        using (pilot.Network.Break(AccountFetch, Fault.Delay(3600)))
        using (pilot.Network.Break("GET /api/ping", Fault.Answer(503)))
        {
            pilot.Restart();
            pilot.Wait(10);
            Assert.False(State.Initialized);
        }

        // Three seconds do not leave time to sit out the hung fetch, so the return of the server
        // has to get the account loaded.
        pilot.WaitUntil(() => State.Initialized, seconds: 3);
    }

    /// <summary>
    /// Builds an answer that is given without the request reaching the server, so nothing sent
    /// during the break is stored there. A null retryAfter leaves the header out, and the game then
    /// has to choose its own pauses.
    /// </summary>
    private static Fault Answering(int status, string body, string? retryAfter)
    {
        var headers = new Dictionary<string, string>();
        if (retryAfter != null)
        {
            headers["Retry-After"] = retryAfter;
        }

        return new Fault(false, _ => WebResponse.Of(status, body) with { Headers = headers });
    }
}
