/*
 * Runs the game's server calls against answers replaced by faults, and checks what comes back to
 * the caller. A test breaks a path with Pilot.Network.Break, makes a call through Refusal,
 * OutcomeOf or Ask, and then looks at the error, the log or the requests sent. Tests that need a
 * player call SignUp before they break anything, so that signing up itself is answered normally.
 * Later breaks, skipped hours and delays then act on that session, which is held in static state
 * on SessionResource.
 */
using Vostrel.Engine.Network;
using Vostrel.Pilot.Network;

namespace Vostrel.Game.Tests.Server;

public sealed class RequestFrameTests : ClientFixture
{
    /// <summary>
    /// The error name in this body is what becomes AuthenticationAccessTokenExpired and sets off a
    /// renewal.
    /// </summary>
    private const string Expired = """{"status":401,"error":"Authentication.AccessTokenExpired"}""";

    /// <summary>
    /// Only a 200 with a readable body succeeds: a 201 fails even with a good gems body. The
    /// reported status comes from the error body if it has one (400 carrying 426 reports 426), from
    /// the HTTP answer if the body is unreadable text (502), and is 0 for an empty body or an
    /// unreadable 200. Error names are matched by exact case, so "clientoutofdate" stays a
    /// ServerError. The two big numbers lie one past either end of int, which must fail rather than
    /// wrap round.
    /// </summary>
    [Theory]
    [InlineData(201, """{"gems":5}""", 0, APIError.Type.ServerError)]
    [InlineData(500, "", 0, APIError.Type.ServerError)]
    [InlineData(502, "<html>Bad gateway</html>", 502, APIError.Type.ServerError)]
    [InlineData(400, """{"status":426,"error":"ClientOutOfDate"}""", 426, APIError.Type.ClientOutOfDate)]
    [InlineData(400, """{"status":400,"error":"clientoutofdate"}""", 400, APIError.Type.ServerError)]
    [InlineData(200, "<html>Sign in to the hotel's network</html>", 0, APIError.Type.ServerError)]
    [InlineData(200, "", 0, APIError.Type.ServerError)]
    [InlineData(200, "{}", 0, APIError.Type.ServerError)]
    [InlineData(200, """{"gems":2147483648}""", 0, APIError.Type.ServerError)]
    [InlineData(200, """{"gems":-2147483649}""", 0, APIError.Type.ServerError)]
    [InlineData(200, """{"gems":1.5}""", 0, APIError.Type.ServerError)]
    [InlineData(200, """{"gems":"5"}""", 0, APIError.Type.ServerError)]
    [InlineData(200, """{"gems":null}""", 0, APIError.Type.ServerError)]
    public void AnythingButAReadable200Fails(int status, string body, int reportedStatus, APIError.Type type)
    {
        Pilot.Network.Break("", Fault.Answer(status, body));

        var error = Refusal<int>((ok, fail) => GemsResource.GetGems(Host, ok, fail));

        Assert.Equal((reportedStatus, type), (error.status, error.type));
        Assert.True(Pilot.HasLogged("API ERROR"));
    }

    /// <summary>
    /// Both requests fail, yet the log holds one entry about redirects: the message is written once
    /// across requests, not once for each of them.
    /// </summary>
    [Fact]
    public void ARedirectFailsTheRequestAndIsReportedOnce()
    {
        var headers = new Dictionary<string, string> { ["Location"] = "http://127.0.0.2/api/gems" };
        Pilot.Network.Break("", new Fault(ReachesServer: false, _ => WebResponse.Of(302) with { Headers = headers }));

        Refusal<int>((ok, fail) => GemsResource.GetGems(Host, ok, fail));
        Refusal<int>((ok, fail) => GemsResource.GetGems(Host, ok, fail));

        Assert.Single(Pilot.Log, entry => entry.Message.Contains("redirects are not followed"));
    }

    /// <summary>
    /// The box runs from 0 to 1 and from 5 to 6 with both ends included, so it holds 2 x 2 = 4
    /// hexes; a fifth makes the whole answer fail instead of being cut off.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void AHexAnswerMayNameNoMoreHexesThanItsBoxHolds(int count, bool taken)
    {
        // The same hex is repeated, so the four that are taken share one position: the limit is on
        // the number of records, not on where they lie.
        const string hex = """{"x":0,"y":0,"roadTris":[],"roadVertices":[],"waterTris":[],"waterVertices":[]}""";
        Pilot.Network.Break("/hexes", Fault.Answer(200, $$"""{"hexes":[{{string.Join(",", Enumerable.Repeat(hex, count))}}]}"""));

        var outcome = OutcomeOf<List<HexResource>>((ok, fail) => HexResource.Find(0, 1, 5, 6, Host, ok, fail));

        Assert.IsType(taken ? typeof(List<HexResource>) : typeof(APIError), outcome);
    }

    /// <summary>
    /// Won battles stay listed until their prizes are claimed, so the list is taken however long it grows; what it holds in all
    /// is bounded instead, texts and numbers counted with the records, and so are the battles still under way: those not yet
    /// over, or not yet cooled down.
    /// </summary>
    [Theory]
    [InlineData(5_000, 1, 1, "", true)]
    [InlineData(1, 1, SeasonResource.MAX_ARMY_SOLDIERS, "", true)]
    [InlineData(1, 1, SeasonResource.MAX_ARMY_SOLDIERS + 1, "", false)]
    [InlineData(1_000, 4, SeasonResource.MAX_ARMY_SOLDIERS, "", false)]
    [InlineData(51, Resource.MAX_BATTLE_ARMIES, 0, "", false)]
    [InlineData(SeasonResource.MAX_BATTLES_UNDER_WAY, 1, 1, "terminationTimestamp", true)]
    [InlineData(SeasonResource.MAX_BATTLES_UNDER_WAY + 1, 1, 1, "terminationTimestamp", false)]
    [InlineData(SeasonResource.MAX_BATTLES_UNDER_WAY + 1, 1, 1, "endTimestamp", false)]
    public void APlayersListOfBattlesIsTakenWholeWithinWhatItHoldsInAll(int seasons, int armies, int soldiers, string later, bool taken)
    {
        SignUp();
        // A soldier is an empty text here, so what these rows add up is the number of texts, not
        // their length.
        string army = $$"""{"username":"Ada","capturePoints":10,"soldiers":[{{Repeat("\"\"", soldiers)}}]}""";
        // The default of 1 lies long past and the other value far ahead, in Unix seconds. A battle
        // counts as under way if either of its two dates is still to come, so the last rows move
        // one date at a time. In the rows without a later date, such as 51 battles full of armies,
        // the battles are over and only the total of what they hold can refuse them.
        string Date(string name) => name == later ? "4102444800" : "1";
        string season = $$"""{"x":1,"y":2,"endTimestamp":{{Date("endTimestamp")}},"terminationTimestamp":{{Date("terminationTimestamp")}},"rankings":[{{Repeat(army, armies)}}]}""";
        Pilot.Network.Break("/player/seasons", Fault.Answer(200, $$"""{"seasons":[{{Repeat(season, seasons)}}]}"""));

        var outcome = OutcomeOf<List<SeasonResource>>((ok, fail) => SeasonResource.FindAllForPlayer(Host, ok, fail));

        // A refusal is an APIError, so the cast gives null and the count becomes -1; a list that
        // was taken must still have its full number of battles.
        Assert.Equal(taken ? seasons : -1, (outcome as List<SeasonResource>)?.Count ?? -1);

        static string Repeat(string item, int count) => string.Join(",", Enumerable.Repeat(item, count));
    }

    [Fact]
    public void AnAnswerWithALongerNumberOrTextThanAnyRecordHoldsFails()
    {
        // The number is valid JSON and tiny, but 2 + 40 + 1 = 43 characters long, so its length is
        // the only ground for refusing it. The token below is one byte over the text limit for the
        // same reason.
        string coverage = "0." + new string('0', 40) + "5";
        Pilot.Network.Break("/hexes", Fault.Answer(200, $$"""{"hexes":[{"x":0,"y":0,"waterCoverage":{{coverage}}}]}"""));
        Pilot.Network.Break("/sessions", Fault.Answer(200, $$"""{"accessToken":"{{new string('a', Resource.AnswerBounds.MaxTextBytes + 1)}}"}"""));

        Refusal<List<HexResource>>((ok, fail) => HexResource.Find(0, 1, 0, 1, Host, ok, fail));
        Refusal((ok, fail) => SessionResource.Login(Email, Password, Host, ok, fail));
    }

    /// <summary>A few bytes a record make millions of them: each list is refused past what an honest server can hold in it.</summary>
    [Theory]
    [InlineData("rankings", Resource.MAX_BATTLE_ARMIES, false)]
    [InlineData("rankings", Resource.MAX_BATTLE_ARMIES, true)]
    [InlineData("roadVertices", HexResource.MAX_HEX_VERTICES, false)]
    [InlineData("roadVertices", HexResource.MAX_HEX_VERTICES, true)]
    [InlineData("playerHexes", 1_000_000, false)]
    [InlineData("playerHexes", 1_000_000, true)]
    [InlineData("runs", 100_000, true)]
    [InlineData("scores", LeaderboardResource.MAX_SEASON_ROWS, false)]
    [InlineData("scores", LeaderboardResource.MAX_SEASON_ROWS, true)]
    [InlineData("tile", Resource.MAX_TILE_VERTICES, false)]
    [InlineData("tile", Resource.MAX_TILE_VERTICES, true)]
    public void AListOfMoreRecordsThanAnHonestServerKeepsFails(string list, int most, bool over)
    {
        // The five answers are broken in each row, but only the list named by the row is made too
        // long; the others hold a single record, so a refusal can be traced to that list.
        Pilot.Network.Break("/season/", Fault.Answer(200, $$$"""{"season":{"x":4,"y":5,"rankings":{{{Empties("rankings")}}}}}"""));
        Pilot.Network.Break("/hexes", Fault.Answer(200, $$$"""{"hexes":[{"x":0,"y":0,"roadTris":[],"roadVertices":{{{Empties("roadVertices")}}}}]}"""));
        Pilot.Network.Break("GET /account.api/account", Fault.Answer(200, $$$"""{"account":{"playerHexes":{{{Empties("playerHexes")}}},"runs":{{{Empties("runs")}}}}}"""));
        Pilot.Network.Break("/leaderboards", Fault.Answer(200, $$$"""{"leaderboards":[{"category":"leagues","scores":{{{Empties("scores")}}}}]}"""));
        Pilot.Network.Break("/tile?", Fault.Answer(200, $$$"""{"tile":{"zoom":11,"placeNames":[],"roadTris":[],"roadVertices":{{{Empties("tile")}}}}}"""));

        // The default arm serves both "playerHexes" and "runs", which arrive in the same account
        // answer.
        var outcome = list switch
        {
            "rankings" => OutcomeOf<SeasonResource>((ok, fail) => SeasonResource.Find(Host, 4, 5, ok, fail)),
            "roadVertices" => OutcomeOf<List<HexResource>>((ok, fail) => HexResource.Find(0, 0, 0, 0, Host, ok, fail)),
            "scores" => OutcomeOf<List<LeaderboardSeasonModel>>((ok, fail) => LeaderboardResource.GetLeaderboards(Host, ok, fail)),
            "tile" => OutcomeOf<TileResource>((ok, fail) => TileResource.Find(0, 0, 11, Host, ok, fail)),
            _ => OutcomeOf<AccountResource>((ok, fail) => AccountResource.Fetch(Host, ok, fail)),
        };
        Assert.Equal(over, outcome is APIError);

        // A row that is not over sends one empty record, not the full limit. It shows that the
        // surrounding answer is readable, so the failure of its twin row comes from the count of
        // most + 1.
        string Empties(string name) => "[" + string.Join(",", Enumerable.Repeat("{}", name == list && over ? most + 1 : 1)) + "]";
    }

    /// <summary>
    /// A missing list has to be told apart from an empty one: taken as empty, it would look to the
    /// caller as if the server had nothing to give. A login answer without tokens is refused
    /// likewise.
    /// </summary>
    [Fact]
    public void AnAnswerWithoutItsListIsNotAnEmptyList()
    {
        Pilot.Network.Break("", Fault.Answer(200, "{}"));

        Refusal<List<StructureResource>>((ok, fail) => StructureResource.Find(Host, ok, fail));
        Refusal<List<ItemResource>>((ok, fail) => ItemResource.Find(Host, ok, fail));
        Refusal((ok, fail) => SessionResource.Login(Email, Password, Host, ok, fail));
    }

    /// <summary>
    /// No answer ever comes, so the request has to end by its own time limit; status 0 says that no
    /// HTTP status was received.
    /// </summary>
    [Fact]
    public void ASilentServerTimesOut()
    {
        Pilot.Network.Break("", Fault.Drop);

        Assert.Equal(0, Refusal<int>((ok, fail) => GemsResource.GetGems(Host, ok, fail)).status);
    }

    /// <summary>
    /// Two hours outlast the access token. The fetch is refused, the token renewed and the fetch
    /// sent again, and the caller sees only the account. The refresh token survives the renewal,
    /// and nothing is logged as an error.
    /// </summary>
    [Fact]
    public void AnExpiredTokenIsRenewedUnnoticed()
    {
        SignUp();
        // Both tokens are read before the skip, because the renewal replaces the access token in
        // the session.
        var (access, refresh) = (SessionResource.token, SessionResource.GetSession().refreshToken);
        Pilot.Skip(TimeSpan.FromHours(2));

        Assert.Equal("Ada", Ask<AccountResource>((ok, fail) => AccountResource.Fetch(Host, ok, fail)).username);
        Assert.NotEqual(access, SessionResource.token);
        Assert.Equal(refresh, SessionResource.GetSession().refreshToken);
        Assert.False(Pilot.HasLogged("API ERROR"));
    }

    /// <summary>
    /// With only the gems path expired, the first try fails, the renewal succeeds and the second
    /// try fails for good: two attempts. With the sessions path refused as well, the renewal fails
    /// and the request is not sent again: one attempt.
    /// </summary>
    [Theory]
    [InlineData("/gems", 2)]
    [InlineData("", 1)]
    public void ARequestRenewsOnlyOnce(string alwaysExpired, int attempts)
    {
        SignUp();
        Pilot.Network.Break(alwaysExpired, Fault.Answer(401, Expired));

        var error = Refusal<int>((ok, fail) => GemsResource.GetGems(Host, ok, fail));

        Assert.Equal(APIError.Type.AuthenticationAccessTokenExpired, error.type);
        Assert.Equal(attempts, Pilot.Network.Sent("/gems").Count);
        // The filter counts renewals alone, leaving out session requests that carry no refresh
        // token.
        Assert.Single(Pilot.Network.Sent("/sessions"), exchange => exchange.RequestText.Contains("refreshToken"));
    }

    /// <summary>
    /// The session changes while a step is under way: in the first row while the items are being
    /// sent, in the second while the token is being renewed. Either way the items, which belong to
    /// the old player, must not be sent again with the new player's token, and a late renewal must
    /// not overwrite the new session.
    /// </summary>
    [Theory]
    [InlineData("/items")]
    [InlineData("/sessions")]
    public void ARequestIsNeverReplayedIntoAnotherSession(string slowStep)
    {
        SignUp();
        Pilot.Skip(TimeSpan.FromHours(2));
        Pilot.Network.Break(slowStep, Fault.Delay(2));
        // The switch after 1 falls inside the delay of 2, so the slow answer arrives when the
        // other session is already in place.
        Host.RunAfter(1, () => SessionResource.SetSession(new SessionResource { accessToken = "other", refreshToken = "other" }));

        Refusal((ok, fail) => ItemResource.Save(Host, [], ok, fail));

        Assert.Single(Pilot.Network.Sent("/items"));
        Assert.Equal("other", SessionResource.token);
    }

    /// <summary>
    /// Either callback would fail the test. The context is replaced after the request has started,
    /// and the wait gives a late answer time to arrive and do harm.
    /// </summary>
    [Fact]
    public void ARequestWhoseHostIsGoneNeverCallsBack()
    {
        Connection.Test(Host, () => Assert.Fail("success"), () => Assert.Fail("failure"));
        Context.Generate();

        Pilot.Wait(1);
    }

    /// <summary>
    /// The first body breaks off inside a text, so it is not valid JSON and masking cannot depend
    /// on parsing it. The second repeats the password within a message, where no field name marks
    /// it.
    /// </summary>
    [Theory]
    [InlineData(200, """{"accessToken":"s3cret","refreshToken":"s3cret-and-cut-o""")]
    [InlineData(400, """{"error":"Bad","message":"my-s3cret is too weak"}""")]
    public void TheLogHoldsNoTokenOrPassword(int status, string body)
    {
        Pilot.Network.Break("", Fault.Answer(status, body));

        Refusal((ok, fail) => SessionResource.Login(Email, "my-s3cret", Host, ok, fail));

        // The mask must be present, or the next check would also pass if the answer had not been
        // logged at all.
        Assert.True(Pilot.HasLogged("***"));
        Assert.False(Pilot.HasLogged("s3cret"));
    }

    /// <summary>
    /// The localhost.example row starts like the local host's name but is another machine, so
    /// comparing the beginning of the name is not enough. An origin without a scheme is refused
    /// too.
    /// </summary>
    [Theory]
    [InlineData("https://game.example/", true)]
    [InlineData("http://127.0.0.1:8080", true)]
    [InlineData("http://game.example", false)]
    [InlineData("http://localhost.example", false)]
    [InlineData("game.example", false)]
    public void PlainHttpIsForThisMachineOnly(string origin, bool allowed) =>
        Assert.Equal(allowed, Record.Exception(() => new ServerSettings { Origin = origin }) == null);

    [Fact]
    public void TheWatchTellsADeadServerFromADeadNetworkAndSeesItReturn()
    {
        Pilot.Network.Break("/ping", Fault.Answer(503, """{"message":"Back at noon"}"""));
        Host.RunRoutine(ConnectivityTester.PeriodicTestConnectivity());

        // A 503 is still an answer, so the network counts as alive while the server counts as
        // down, and only after the fourth ping.
        Pilot.WaitUntil(() => !ConnectivityTester.serverConnection.Value);
        Assert.True(ConnectivityTester.connectivity.Value);
        Assert.Equal(4, Pilot.Network.Sent("/ping").Count);
        Assert.Equal("Back at noon", ConnectivityTester.serverErrorMessage);

        // Refused connections bring no answer at all, which turns the verdict from a dead server
        // to a dead network.
        Pilot.Network.Break("", Fault.Refuse);
        Pilot.WaitUntil(() => !ConnectivityTester.connectivity.Value, seconds: 5);

        Pilot.Network.Mend();
        Pilot.WaitUntil(() => ConnectivityTester.connectivity.Value && ConnectivityTester.serverConnection.Value, seconds: 5);
    }
}
