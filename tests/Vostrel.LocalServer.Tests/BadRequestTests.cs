/*
 * Sends the server requests that it must refuse, and checks that each gets the right status and
 * leaves no trace. The route lists are shared: one test calls them without the proper tokens,
 * another sends nonsense to the writing ones and uses the reading ones, through Everything, to
 * compare the state before and after. A route therefore has to go into the list whose uses it can
 * stand. The last test sends a body that is too large and makes sure that the answer does not wait
 * for it.
 */
using System.Net;

namespace Vostrel.LocalServer.Tests;

public sealed class BadRequestTests : IDisposable
{
    /// <summary>
    /// JSON fragments that fill the fields a case is not about, so that it is refused for the one
    /// thing it spoils. The blanks at the ends keep the quotes of the JSON apart from those that
    /// delimit the raw string.
    /// </summary>
    private const string NoMeshes = """ "roadTris":[],"roadVertices":[],"waterTris":[],"waterVertices":[] """;
    private const string NoLists = """ "tutorialFlags":[],"flags":[],"achievements":[] """;

    /// <summary>
    /// Everything also reads these, so each must succeed for a player who has just signed up, and
    /// must give the same answer twice while nothing changes.
    /// </summary>
    private static readonly string[] PlayerReads =
    [
        "GET /account", "GET /account/basic", "GET /structures", "GET /items", "GET /player/gems", "GET /player/all_gems",
        "GET /player/runs", "GET /player/seasons", "GET /leaderboards", "GET /strava/runs", "GET /player/player-hexes",
        "GET /player/districts", "GET /player/upgrades", "GET /player/premiums", "GET /player/tutorial-flags",
    ];

    /// <summary>
    /// Each of these must also answer 400 to all the nonsense bodies, "{}" among them. A route that
    /// can do with an empty object belongs in OtherPlayerRoutes.
    /// </summary>
    private static readonly string[] PlayerWrites =
    [
        "PUT /account", "PUT /player", "PUT /structures", "PUT /items", "POST /player/gems", "POST /player/runs",
        "PUT /player/achievement/a", "PUT /player/player-hexes", "PUT /player/districts", "PUT /player/upgrades",
        "PUT /player/premiums", "PUT /player/tutorial-flags", "POST /leaderboards", "POST /leaderboards/claim",
    ];

    /// <summary>
    /// These are only tested for their tokens. The capture, for one, answers "{}" with 404 where
    /// there is no castle, and so would not fit among the writes above.
    /// </summary>
    private static readonly string[] OtherPlayerRoutes =
    [
        "GET /player/run/detail/1", "DELETE /player/run/1", "POST /player/strava/init", "POST /2.22/castle/0/0/captures",
        "POST /season/0/0/claim", "POST /season/0/0/claim/coins", "POST /advertising", "POST /player/push-notification-subscriptions",
    ];

    /// <summary>
    /// Everything reads these too, and two of them name Ada, so she has to be signed up first.
    /// </summary>
    private static readonly string[] ClientReads =
    [
        "GET /ping", "GET /version/v3.0.0/verify", "GET /player-username/Ada", "GET /player/Ada/empire",
        "GET /hexes?minX=0&minY=0&maxX=1&maxY=1", "GET /castles?minX=0&minY=0&maxX=1&maxY=1",
        "GET /forests?minX=0&minY=0&maxX=1&maxY=1",
    ];

    private static readonly string[] ClientWrites =
    [
        "POST /players", "POST /sessions", "POST /player/password/forgot", "POST /player/password/update", "POST /hexes",
        "POST /tiles",
    ];

    private static readonly (string Route, string? Body, int Status)[] Malformed =
    [
        ("GET /no/such/thing", null, 404),
        ("DELETE /account", null, 405),
        ("GET /balancing?id=3", null, 404),
        ("GET /version/three/verify", null, 400),
        ("GET /player/x'%20OR%201=1--/empire", null, 404),
        ("GET /hexes?minX=0&minY=0&maxX=1", null, 400),
        ("GET /hexes?minX=2&minY=0&maxX=1&maxY=1", null, 400),
        ("GET /hexes?minX=0&minY=0&maxX=999&maxY=999", null, 400),
        ("GET /castles?minX=-2147483648&minY=-2147483648&maxX=2147483647&maxY=2147483647", null, 400),
        ("GET /tile?x=0&y=0&zoom=1", null, 404),
        ("GET /season/a/1", null, 400),
        ("GET /season/2147483647/-2147483648", null, 404),
        ("POST /2.22/castle/0/0/captures", "{}", 404),
        ("GET /player/run/detail/99999999999", null, 400),
        ("POST /player/gems", """{"gemAmount":1.5,"eventType":"chest"}""", 400),
        ("POST /player/gems", """{"gemAmount":1,"eventType":null}""", 400),
        ("POST /player/gems", """{"gemAmount":1,"eventType":"\ud800"}""", 400),
        ("POST /player/runs", """{"startTime":1,"distanceMeters":1e99}""", 400),
        ("POST /player/runs", """{"startTime":1,"runDataPoints":[{"lat":91}]}""", 400),
        ("POST /leaderboards", """{"category":"other","score":1}""", 400),
        ("POST /leaderboards", """{"category":"leagues","score":-1}""", 400),
        ("PUT /items", """{"items":[null]}""", 400),
        ("PUT /structures", """{"structures":null}""", 400),
        ("PUT /player/tutorial-flags", """{"tutorialFlags":[{"type":"one"}]}""", 400),
        ("PUT /player/achievement/a", """{"name":"a","data":"{"}""", 400),
        ("PUT /account", $$"""{"email":"","username":"no way","playerHexes":[],{{NoLists}}}""", 400),
        ("PUT /account", $$"""
            {"email":"","username":"Renamed",{{NoLists}},
             "playerHexes":[{"x":0,"y":0,"buildingType":"farm","districtType":"0","capturePoints":1}]}
            """, 400),
        ("PUT /player/player-hexes", """{"playerHexes":[null]}""", 400),
        ("PUT /player/player-hexes", """{"playerHexes":[{"x":0,"y":0,"buildingType":null,"districtType":"0","capturePoints":1}]}""", 400),
        ("PUT /player/player-hexes", """{"playerHexes":[{"x":0,"y":0,"buildingType":0,"districtType":"0","capturePoints":1}]}""", 400),
        ("PUT /player/player-hexes", """{"playerHexes":[{"x":0,"y":0,"buildingType":"0","capturePoints":1}]}""", 400),
        ("PUT /player/player-hexes", """{"playerHexes":[{"y":0,"buildingType":"0","districtType":"0","capturePoints":1}]}""", 400),
        ("PUT /player/player-hexes", """{"playerHexes":[{"x":0,"y":0,"buildingType":"0","districtType":"0"}]}""", 400),
        ("PUT /account", $$"""
            {"email":"","username":"Renamed",{{NoLists}},
             "playerHexes":[{"x":0,"buildingType":"0","districtType":"0","capturePoints":1}]}
            """, 400),
        ("PUT /player/player-hexes", """{"playerHexes":[{"x":0,"y":0,"buildingType":"0","districtType":"\ud800","capturePoints":1}]}""", 400),
        ("POST /hexes", Hex("[0,0,1]", """{"x":0,"y":0}"""), 400),
        ("POST /hexes", Hex("[0,0,-1]", """{"x":0,"y":0}"""), 400),
        ("POST /hexes", Hex("[0,0]", """{"x":0,"y":0}"""), 400),
        ("POST /hexes", Hex("[0,0,0]", """{"x":1e99,"y":0}"""), 400),
        ("POST /hexes", Hex("[]", string.Join(',', Enumerable.Repeat("{}", 20_001))), 400),
        ("POST /tiles", $$"""{"x":2,"y":0,"zoom":1,{{NoMeshes}},"placeNames":[],"placeLocations":[],"placeSizes":[]}""", 400),
        ("POST /tiles", $$"""{"x":0,"y":0,"zoom":1,{{NoMeshes}},"placeNames":["A"],"placeLocations":[],"placeSizes":[]}""", 400),
    ];

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task Every_endpoint_wants_the_client_token_and_a_players_want_the_access_token_too()
    {
        var ada = await server.SignUp("Ada");
        var stranger = server.Guest();
        // Her access token is still good, so the refusal can only come from the client token,
        // which is checked first even on a player's routes.
        ada.ClientToken = "wrong";
        string[] playerRoutes = [.. PlayerReads, .. PlayerWrites, .. OtherPlayerRoutes];

        foreach (var route in playerRoutes.Concat(ClientReads).Concat(ClientWrites))
        {
            // The route stands on both sides so that a failure names it.
            Assert.Equal((route, "ClientNotAuthorized"), (route, (await ada.Send(route)).Error));
        }

        // The guest has the right client token but no access token. No body is sent either, yet
        // the complaint is about the player, so the access token is checked before the body.
        foreach (var route in playerRoutes)
        {
            Assert.Equal((route, "Authentication.NotAuthorized"), (route, (await stranger.Send(route)).Error));
        }
    }

    [Fact]
    public async Task Malformed_requests_are_refused_and_change_nothing()
    {
        var ada = await server.SignUp("Ada");
        // Gives Ada something to lose, so that a write wrongly accepted shows in the comparison.
        await ada.Ok("PUT /items", """{"items":[{"type":5,"quantity":3}]}""");
        var before = await Everything(ada);

        // Each of the 20 writing routes gets each of the 7 bodies, 140 requests in all. The
        // thousand open brackets test a parser's depth, the others a missing, cut-off or wrongly
        // typed object.
        var nonsense =
            from route in PlayerWrites.Concat(ClientWrites)
            from body in new[] { "", "{", "null", "[]", "{}", "<html>", new string('[', 1000) }
            select (route, (string?)body, 400);
        foreach (var (route, body, status) in Malformed.Concat(nonsense))
        {
            Assert.Equal((route, body, status), (route, body, (await ada.Send(route, body)).Status));
        }

        Assert.Equal(before, await Everything(ada));
        // A bad request is the client's mistake and must not show up as trouble of the server's.
        Assert.Empty(server.Log);
    }

    [Fact]
    public async Task A_body_over_the_limit_is_refused_unread()
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{server.Host.Origin}/api/hexes");
        request.Headers.Add("X-Vostrel-Client-Authorization", server.Host.ClientToken);
        // The client sends its headers, with a length of 17825792 bytes, and holds the body back
        // until the server asks for it. With the endless timeout below it does not send it
        // unasked, so a 413 can only rest on the headers.
        request.Headers.ExpectContinue = true;
        request.Content = new ByteArrayContent(new byte[17 * 1024 * 1024]);
        using var http = new HttpClient(
            new SocketsHttpHandler { UseProxy = false, Expect100ContinueTimeout = Timeout.InfiniteTimeSpan });

        using var response = await http.SendAsync(request);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, response.StatusCode);
        Assert.Contains("\"status\":413", await response.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// The body of a hex whose water mesh alone varies; the vertices are given without their
    /// brackets.
    /// </summary>
    private static string Hex(string indices, string vertices) =>
        $$"""{"x":0,"y":0,"roadTris":[],"roadVertices":[],"waterTris":{{indices}},"waterVertices":[{{vertices}}]}""";

    /// <summary>
    /// The reads run side by side, but WhenAll returns the answers in the order of the routes, so
    /// two snapshots can be compared item by item.
    /// </summary>
    private static async Task<string[]> Everything(TestClient player) =>
        await Task.WhenAll(PlayerReads.Concat(ClientReads).Select(async route => (await player.Ok(route)).ToJsonString()));
}
