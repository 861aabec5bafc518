using System.Net;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Vostrel.LocalServer.Tests;

public sealed class ActivityTests : IDisposable
{
    // 111 m north in 40 s, across two segments, with one point that has no time.
    private const string Track = """
        <trk>
          <trkseg><trkpt lat="48.1" lon="14.3"><time>2030-05-01T10:00:00Z</time></trkpt><trkpt lat="0" lon="0"/></trkseg>
          <trkseg><trkpt lat="48.101" lon="14.3"><time>2030-05-01T12:00:40+02:00</time></trkpt></trkseg>
        </trk>
        """;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("http://www.topografix.com/GPX/1/0")]
    [InlineData("http://www.topografix.com/GPX/1/1")]
    public async Task After_linking_each_file_is_offered_once(string version)
    {
        var gpx = $"""<gpx xmlns="{version}">{Track}</gpx>""";
        var ada = await server.SignUp("Ada");
        Drop("morning.GPX", gpx);
        Assert.Empty(await Offers(ada));

        await Link(ada);
        Assert.NotEmpty((await ada.Account()).Text("stravaAccessToken"));
        var run = Assert.Single(await Offers(ada));
        Assert.Equal(40, run.Number("durationSeconds"));
        Assert.Equal(2.78, (double)run.List("runDataPoints")[1]["velocity"]!, 0.01);
        Assert.Equal(run.ToJsonString(), Assert.Single(await Offers(ada)).ToJsonString());
        Assert.Equal((200, 404), (await Take(ada, run), await Take(ada, run)));

        server.Restart();
        Assert.Empty(await Offers(ada));
        Drop("copy.gpx", gpx);
        Assert.Single(await Offers(ada));
    }

    [Theory]
    [InlineData("<gpx><trk>", "well-formed")]
    [InlineData("""<!DOCTYPE gpx [<!ENTITY e "x">]><gpx>""" + Track + "</gpx>", "well-formed")]
    [InlineData("<gpx/>", "no track")]
    [InlineData("""<gpx><trkpt lat="1" lon="1"/><trkpt lat="2" lon="1"/></gpx>""", "no times")]
    [InlineData("""<gpx><trkpt lat="1" lon="1"/><trkpt lat="2" lon="1"/>""" + Track + "</gpx>", "no times")]
    [InlineData("""<gpx><trkpt lat="NaN" lon="1"><time>2030-05-01T10:00:00Z</time></trkpt></gpx>""", "no valid lat")]
    public async Task A_bad_file_is_left_and_reported_once_until_it_is_mended(string text, string complaint)
    {
        var ada = await server.SignUp("Ada");
        await Link(ada);
        var path = Drop("bad.gpx", text);

        Assert.Empty(await Offers(ada));
        Assert.Empty(await Offers(ada));
        Assert.Matches($@"bad\.gpx was not imported: .*{complaint}", Assert.Single(server.Log));
        Assert.Equal(text, File.ReadAllText(path));

        Drop("bad.gpx", $"<gpx>{Track}</gpx>");
        Assert.Single(await Offers(ada));
    }

    [Fact]
    public async Task Players_on_one_server_get_only_their_own_activities()
    {
        var ada = await server.SignUp("Ada");
        var bob = await server.SignUp("Bob");
        await Link(ada);
        await Link(bob);
        Drop("first.gpx", $"<gpx>{Track}</gpx>");

        Assert.Empty(await Offers(bob));
        Assert.Equal(404, await Take(bob, Assert.Single(await Offers(ada))));

        Drop(Path.Combine("Bob-2", "own.gpx"), $"<gpx>{Track}</gpx>");
        Assert.Single(await Offers(bob));
        Assert.Single(await Offers(ada));
    }

    [Fact]
    public async Task A_consent_link_cannot_be_forged_kept_or_used_twice()
    {
        var ada = await server.SignUp("Ada");
        var stale = await ConsentLink(ada);
        Assert.Equal(HttpStatusCode.BadRequest, await Visit(stale + "x"));
        server.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(HttpStatusCode.BadRequest, await Visit(stale));
        Assert.Empty((await ada.Account()).Text("stravaAccessToken"));

        var fresh = await ConsentLink(ada);
        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.BadRequest), (await Visit(fresh), await Visit(fresh)));
    }

    private static async Task<HttpStatusCode> Visit(string address) => (await TestClient.Http.GetAsync(address)).StatusCode;

    private static async Task<List<JsonNode>> Offers(TestClient player) =>
        (await player.Ok("GET /strava/runs?hard=true")).List("runs");

    private static async Task<int> Take(TestClient player, JsonNode run) =>
        (await player.Send($"DELETE /player/run/{run["stravaActivityId"]}")).Status;

    private async Task Link(TestClient player) => Assert.Equal(HttpStatusCode.OK, await Visit(await ConsentLink(player)));

    private async Task<string> ConsentLink(TestClient player)
    {
        var state = (await player.Ok("POST /player/strava/init", "{}")).Text("temporaryIdentifier");
        var page = await TestClient.Http.GetStringAsync($"{server.Host.AuthorizeUrl}?client_id=12345&state={state}");
        return server.Host.Origin + WebUtility.HtmlDecode(Regex.Match(page, "href=\"(.*?)\"").Groups[1].Value);
    }

    private string Drop(string name, string text)
    {
        var path = Path.Combine(server.Host.ActivitiesFolder, name);
        File.WriteAllText(path, text);
        return path;
    }
}
