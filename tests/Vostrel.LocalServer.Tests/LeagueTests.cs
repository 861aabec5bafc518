/*
 * Plays league seasons over HTTP against a real server whose clock the tests move by hand. Each
 * test signs players up, submits scores, steps the clock to or past a season's endAt, and reads
 * the seasons back, newest first. Score, Seasons, Submit and Claim wrap the requests, and only
 * Claim lets a refusal through as a status. xUnit makes a new instance for each case, so no two
 * cases share a server.
 */
using System.Text.Json.Nodes;

namespace Vostrel.LocalServer.Tests;

public sealed class LeagueTests : IDisposable
{
    private const int Unbeatable = 1_000_000;
    private static readonly TimeSpan Week = TimeSpan.FromDays(7);

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task A_season_rolls_over_and_the_finished_one_waits_for_its_claim()
    {
        var ada = await server.SignUp("Ada");
        var bob = await server.SignUp("Bob");
        await Submit(bob, 10);
        await Submit(ada, 500);
        await Submit(ada, Unbeatable);
        var first = Assert.Single(await Seasons(bob));
        Assert.Equal(30, first.List("scores").DistinctBy(row => row.Text("username")).Count());
        Assert.Equal(Unbeatable, Score(first, "Ada"));

        // The season still runs at endAt itself: there is one season and nothing to claim. One
        // second later the next has begun.
        server.Clock.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(first.Number("endAt")));
        var lastSecond = Assert.Single(await Seasons(ada));
        Assert.Equal(409, await Claim(ada));

        server.Clock.Advance(TimeSpan.FromSeconds(1));
        var seasons = await Seasons(ada);
        Assert.Equal(first.Number("rotation") + 1, seasons[0].Number("rotation"));
        Assert.Equal((1, 0), (seasons[0].Number("rank"), Score(seasons[0], "Ada")));
        // The finished season must stay exactly as it stood in its last second, rivals' scores
        // included.
        Assert.Equal(lastSecond.ToJsonString(), seasons[1].ToJsonString());
        // The tuple is evaluated left to right, so the first claim succeeds and the second finds
        // nothing left.
        Assert.Equal((200, 409), (await Claim(ada), await Claim(ada)));
        Assert.Single(await Seasons(ada));
        // Bob has claimed nothing, so he still has both seasons, and his low score has not moved
        // him up from rank 0.
        Assert.Equal([0, 0], (await Seasons(bob)).Select(season => season.Number("rank")));
    }

    /// <summary>
    /// Places count from zero in a list of 30: index 7 is the last that moves up, and index 27 the
    /// first that moves down.
    /// </summary>
    [Theory]
    [InlineData(7, 2)]
    [InlineData(8, 1)]
    [InlineData(26, 1)]
    [InlineData(27, 0)]
    public async Task The_final_place_in_silver_decides_the_next_league(int place, int nextLeague)
    {
        var ada = await server.SignUp("Ada");
        await Submit(ada, Unbeatable);
        server.Clock.Advance(Week);
        // Stops at the last second that still counts, so that the scores read next are the final
        // ones.
        server.Clock.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds((await Seasons(ada))[0].Number("endAt")));

        // One point more than the row now at that index puts Ada there and pushes that row down.
        await Submit(ada, (await Seasons(ada))[0].List("scores")[place].Number("score") + 1);
        Assert.Equal("Ada", (await Seasons(ada))[0].List("scores")[place].Text("username"));
        server.Clock.Advance(Week);
        Assert.Equal(nextLeague, (await Seasons(ada))[0].Number("rank"));
    }

    [Fact]
    public async Task Unseen_results_do_not_pile_up_but_an_earned_chest_is_kept()
    {
        var ada = await server.SignUp("Ada");
        await Submit(ada, Unbeatable);
        for (var week = 0; week < 4; week++)
        {
            server.Clock.Advance(Week);
            await Seasons(ada);
        }

        // Four seasons have ended, yet the one Ada won is still next to the current one, because
        // the idle ones after it were not kept in between.
        Assert.Equal(Unbeatable, Score((await Seasons(ada))[1], "Ada"));
        Assert.Equal((200, 200, 409), (await Claim(ada), await Claim(ada), await Claim(ada)));
    }

    private static long Score(JsonNode season, string name) =>
        season.List("scores").Single(row => row.Text("username") == name).Number("score");

    private static async Task<List<JsonNode>> Seasons(TestClient player) =>
        (await player.Ok("GET /leaderboards")).List("leaderboards");

    private static Task Submit(TestClient player, long score) =>
        player.Ok("POST /leaderboards", new { category = "leagues", score });

    private static async Task<int> Claim(TestClient player) =>
        (await player.Send("POST /leaderboards/claim", new { category = "leagues" })).Status;
}
