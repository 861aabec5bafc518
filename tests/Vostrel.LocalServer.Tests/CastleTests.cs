/*
 * Plays the castle game over HTTP, from finding castles to claiming a season's prize. The nested
 * Castle class wraps the calls on one castle, and the tests move the server's clock to bring a
 * season through battle, cool-down and the next battle. The steps of a test build on each other,
 * since points, owner and collected coins carry over from one to the next. Two tests deal with the
 * rivals that the server itself puts on the map.
 */
using System.Text.Json.Nodes;
using Vostrel.LocalServer.Geography;

namespace Vostrel.LocalServer.Tests;

public sealed class CastleTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(558, 12230)]
    [InlineData(-21439, -9713)]
    public async Task A_few_castles_stand_near_anywhere_whatever_box_is_asked(int x, int y)
    {
        using var server = new TestServer();
        var guest = server.Guest();
        var all = (await Castles(guest, x - 9, y - 9, x + 9, y + 9)).ConvertAll(HexOf);
        // The box is 19 by 19, that is 361 hexes.
        Assert.InRange(all.Count, 3, 16);

        // The halves share no column: one ends at x and the other begins at x + 1. Together they
        // must give the same castles as the whole, in whatever order, so a castle cannot depend on
        // the box that is asked for.
        var halves = (await Castles(guest, x - 9, y - 9, x, y + 9)).Concat(await Castles(guest, x + 1, y - 9, x + 9, y + 9));
        Assert.Equivalent(all, halves.Select(HexOf), strict: true);
        // A box of a single hex finds its castle only if both bounds are inclusive.
        Assert.Single(await Castles(guest, all[0].X, all[0].Y, all[0].X, all[0].Y));
    }

    [Fact]
    public async Task Two_players_fight_a_season_to_its_prize()
    {
        using var server = new TestServer();
        var ada = await server.SignUp("Ada");
        var bob = await server.SignUp("Bob");
        var castle = new Castle(HexOf((await Castles(ada, -20, -20, 0, 0))[0]));
        Assert.Empty((await castle.Season(ada)).List("rankings"));

        // An equal army does not take the castle, and a visit that is sent twice counts once.
        var start = server.Now;
        // Both players send the key "first", and both visits count, so a key holds for one player
        // only.
        await castle.Capture(bob, "first");
        await castle.Capture(ada, "first");
        await castle.Capture(ada, "first");
        Assert.Equal("Bob 10, Ada 10", await castle.Ranking(ada));
        Assert.Equal(start, (await castle.Season(ada)).Number("lastCollectedCoinAt"));

        server.Clock.Advance(TimeSpan.FromHours(7));
        await ada.Upload(account => account["era"] = "iron-age");
        await castle.Capture(ada, "second");
        // The second visit brings 12 where the first brought 10, since Ada has moved to the iron
        // age in between: 10 + 12 = 22.
        Assert.Equal("Ada 22, Bob 10", await castle.Ranking(ada));
        Assert.Equal("""["stone-age","iron-age"]""", (await castle.Season(ada)).List("rankings")[0]["soldiers"]!.ToJsonString());
        Assert.Equal("Ada", (await Castles(bob, -20, -20, 0, 0))[0].Text("ownerUsername"));
        // Evaluated from left to right: Bob does not own the castle, Ada does and gets the coins,
        // and at once afterwards there are none left for her.
        Assert.Equal((403, 200, 409), (await castle.Collect(bob), await castle.Collect(ada), await castle.Collect(ada)));
        Assert.Equal(server.Now, (await castle.Season(ada)).Number("lastCollectedCoinAt"));
        // The season is still running, so even its leader cannot claim the prize yet.
        Assert.Equal(409, await castle.Claim(ada, start));

        // The cool-down takes no soldiers.
        var season = await castle.Season(ada);
        // From endTimestamp to terminationTimestamp the battle is over but the season still
        // stands, ranking included.
        server.Clock.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(season.Number("endTimestamp")));
        await castle.Capture(bob, "late");
        Assert.Equal("Ada 22, Bob 10", await castle.Ranking(ada));

        // The next battle leaves the old prize to its winner.
        server.Clock.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(season.Number("terminationTimestamp")));
        await castle.Capture(bob, "next");
        Assert.Equal("Bob 10", await castle.Ranking(ada));
        // Bob's only season is the new one, Ada's only one the old, although both belong to the
        // same castle.
        Assert.Equal(server.Now, (await bob.Ok("GET /player/seasons")).List("seasons").Single().Number("startTimestamp"));
        Assert.Equal(start, (await ada.Ok("GET /player/seasons")).List("seasons").Single().Number("startTimestamp"));
        // The start names the old season, in which Bob had fought but not won.
        Assert.Equal(403, await castle.Claim(bob, start));
        Assert.Equal((200, 409), (await castle.Claim(ada, start), await castle.Claim(ada, start)));
        Assert.Empty((await ada.Ok("GET /player/seasons")).List("seasons"));
        // Bob has come to this castle in two seasons, and it counts as one castle visited.
        Assert.Equal(1, (await bob.Ok("GET /account/basic"))["account"]!.Number("castlesVisited"));
    }

    [Fact]
    public async Task Rivals_hold_some_castles_overtake_a_newcomer_and_can_be_beaten()
    {
        using var server = new TestServer(rivalsAttack: true);
        var ada = await server.SignUp("Ada");
        var castles = await Castles(ada, 0, 0, 40, 40);
        // A season that is already running before a player has come must be a rival's.
        var held = new Castle(HexOf(castles.First(record => record.Number("latestSeasonEndTimestamp") > server.Now)));
        var free = new Castle(HexOf(castles.First(record => record.Text("ownerUsername") == "")));

        var holder = await held.Ranking(ada);
        await held.Capture(ada, "joins");
        // The rival's own points are not known here, so its ranking is read first and Ada is
        // expected after it.
        Assert.Equal($"{holder}, Ada 10", await held.Ranking(ada));

        var start = server.Now;
        await free.Capture(ada, "1");
        Assert.Equal("Ada 10", await free.Ranking(ada));
        server.Clock.Advance(TimeSpan.FromHours(12));
        // The comma shows that somebody now stands before Ada, although she alone began the season
        // twelve hours ago.
        Assert.EndsWith(", Ada 10", await free.Ranking(ada));

        await free.Capture(ada, "2");
        await free.Capture(ada, "3");
        // Long enough for the season to be over; the claim then succeeds only if her three visits
        // have kept her ahead of the rivals.
        server.Clock.Advance(TimeSpan.FromDays(10));
        Assert.Equal(200, await free.Claim(ada, start));
    }

    [Fact]
    public async Task Every_rival_has_a_settlement_on_dry_land()
    {
        using var server = new TestServer();
        foreach (var rival in Rivals.Rival.All)
        {
            var hexes = (await server.Guest().Ok($"GET /player/{rival.Profile.Username}/empire"))["player"]!.List("playerHexes");
            Assert.Distinct(hexes.Select(HexOf));
            // First throws when there is no such building, so each rival must have one as well as
            // have it on dry land.
            Assert.True(new Waters().IsDry(HexOf(hexes.First(hex => hex.Text("buildingType") == "221"))));
        }
    }

    private static Hex HexOf(JsonNode record) => new((int)record.Number("x"), (int)record.Number("y"));

    /// <summary>
    /// Invariant formatting keeps the minus sign of negative coordinates a plain one in any
    /// culture.
    /// </summary>
    private static async Task<List<JsonNode>> Castles(TestClient client, int minX, int minY, int maxX, int maxY) =>
        (await client.Ok(FormattableString.Invariant($"GET /castles?minX={minX}&minY={minY}&maxX={maxX}&maxY={maxY}")))
            .List("castles");

    private sealed class Castle(Hex hex)
    {
        private readonly string at = FormattableString.Invariant($"{hex.X}/{hex.Y}");

        /// <summary>
        /// The key lets the server tell a visit that is sent again from a new one.
        /// </summary>
        public Task Capture(TestClient player, string key) =>
            player.Ok($"POST /2.22/castle/{at}/captures", "{}", ("Idempotency-Key", key));

        public async Task<JsonNode> Season(TestClient client) => (await client.Ok($"GET /season/{at}"))["season"]!;

        /// <summary>
        /// Puts the rows into one string in the server's order, so a comparison checks rank and
        /// points together.
        /// </summary>
        public async Task<string> Ranking(TestClient client) =>
            string.Join(", ", (await Season(client)).List("rankings").Select(row => $"{row["username"]} {row["capturePoints"]}"));

        public async Task<int> Collect(TestClient player) => (await player.Send($"POST /season/{at}/claim/coins", "{ }")).Status;

        /// <summary>
        /// The season is named by its start, which is how an old prize can still be claimed once
        /// the next battle has begun at the same castle.
        /// </summary>
        public async Task<int> Claim(TestClient player, long startTimestamp) =>
            (await player.Send($"POST /season/{at}/claim", new { startTimestamp })).Status;
    }
}
