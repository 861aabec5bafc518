/*
 * Exercises the client's resource classes against the local server, mostly by sending something
 * and reading it back through another call. Most tests begin with SignUp, which also logs in and
 * so sets the session that later calls use. Where the server would not give the answer a test
 * needs, Pilot.Network.Break puts a fault in its place, and Pilot.Network's record of the traffic
 * shows what was really sent.
 */
using Vostrel.Pilot.Network;

namespace Vostrel.Game.Tests.Server;

public sealed class EndpointTests : ClientFixture
{
    [Fact]
    public void NamesAreFreeUntilTakenAndLoginsNeedThePassword()
    {
        Succeed((ok, fail) => PlayerResource.ValidateUsername(Host, "Ada", ok, fail));
        Succeed((ok, fail) => PlayerResource.ValidateUsername(Host, "a b?c", ok, fail));
        SignUp();
        string token = SessionResource.token;

        Assert.Equal(APIError.Type.UsernameTaken, Refusal((ok, fail) => PlayerResource.ValidateUsername(Host, "Ada", ok, fail)).type);
        Assert.Equal(
            APIError.Type.AuthenticationNotAuthorized,
            Refusal((ok, fail) => SessionResource.Login(Email, "wrong", Host, ok, fail)).type);
        Assert.Equal(token, SessionResource.token);
        // The space and the question mark have to be escaped, since a bare question mark would end
        // the path and begin a query.
        Assert.Single(Pilot.Network.Sent("/player-username/a%20b%3Fc"));
    }

    // Our server names its store by 32 hexadecimal digits and its accounts by their row numbers. A login answer that names
    // either otherwise would be kept in the session and saved with it, at every later start too: it is refused whole.
    [Fact]
    public void ALoginAnswerIsRefusedWhenItsIdsAreNoServersAndTheSessionInUseStays()
    {
        SignUp();
        var session = SessionResource.GetSession();
        Assert.Matches("^[0-9a-f]{32}$", session.storeId);
        Assert.Equal(1, session.accountId);

        // Each row spoils one id: a storeId of 20,971,520 letters, an accountId too large for an
        // int, a negative one, and a storeId with a space in it.
        string[] refused =
        [
            $"\"storeId\": \"{new string('a', 20 << 20)}\", \"accountId\": 1",
            "\"storeId\": \"0f1e\", \"accountId\": 9223372036854775807",
            "\"storeId\": \"0f1e\", \"accountId\": -1",
            "\"storeId\": \"0f 1e\", \"accountId\": 1",
        ];
        foreach (var ids in refused)
        {
            // With two dollar signs only doubled braces are filled in, so the single ones stay
            // part of the JSON.
            using (Pilot.Network.Break("POST /api/sessions", Fault.Answer(200, $$"""{"accessToken": "a", "refreshToken": "r", {{ids}}}""")))
            {
                Refusal((ok, fail) => SessionResource.Login(Email, Password, Host, ok, fail));
            }

            // The very same object must remain, not merely an equal one.
            Assert.Same(session, SessionResource.GetSession());
        }

        // The accepted side of the limits: 64 digits, twice what our server uses, and the largest
        // int. The answer has no refreshToken, and the login still succeeds.
        var longest = new string('f', 64);
        using (Pilot.Network.Break("POST /api/sessions", Fault.Answer(200, $$"""{"accessToken": "a", "storeId": "{{longest}}", "accountId": 2147483647}""")))
        {
            Succeed((ok, fail) => SessionResource.Login(Email, Password, Host, ok, fail));
        }

        Assert.Equal((longest, 2147483647), (SessionResource.GetSession().storeId, SessionResource.GetSession().accountId));
    }

    [Fact]
    public void AForgottenPasswordIsChangedWithTheMailedCode()
    {
        SignUp();
        Succeed((ok, fail) => PlayerResource.SendForgotPasswordEmail(Email, Host, ok, fail));
        // Exactly one file also means that signing up wrote no mail of its own.
        string mail = Assert.Single(Directory.GetFiles(Pilot.Server.OutboxFolder));
        string code = File.ReadLines(mail).First(line => line.StartsWith("Code: "))["Code: ".Length..];

        Succeed((ok, fail) => PlayerResource.ChangePassword(Email, "new \"secret\"", code, Host, ok, fail));

        Succeed((ok, fail) => SessionResource.Login(Email, "new \"secret\"", Host, ok, fail));
    }

    [Fact]
    public void OthersSeeTheSavedEmpireAndBanner()
    {
        SignUp();
        var account = Ask<AccountResource>((ok, fail) => AccountResource.Fetch(Host, ok, fail));
        (account.bannerSigilColour, account.bannerShapeColour) = ("yellow", "red");
        // Saved through AccountResource and read back by name through PlayerResource, so the hex
        // passes through both mappings. The negative x has to survive them.
        account.playerHexes = [PlayerHexResource.FromPlayerHexModel(new PlayerHexModel { x = -3, y = 7, CP = 2 })];
        Succeed((ok, fail) => account.Save(Host, ok, fail));

        var seen = Ask<PlayerResource>((ok, fail) => PlayerResource.FetchOtherPlayerEmpire(Host, "Ada", ok, fail));

        var hex = Assert.Single(seen.playerHexes).ToPlayerHexModel("other");
        Assert.Equal((-3, 7, 2, false), (hex.x, hex.y, hex.CP, hex.HasBuilding()));
        Assert.Equal(("yellow", "red"), (seen.bannerSigilColour, seen.bannerShapeColour));
    }

    [Fact]
    public void APasswordFromTheServerGoesBackAsItCame()
    {
        Pilot.Network.Break("", Fault.Answer(200, """{"account":{"username":"Ada","password":"hash"}}"""));

        // Nobody signs up here; the account comes wholly from the faked answer.
        var account = Ask<AccountResource>((ok, fail) => AccountResource.Fetch(Host, ok, fail));
        Succeed((ok, fail) => account.Save(Host, ok, fail));

        // The last exchange is the save. The email that the answer lacked goes out as an empty
        // string, and the password goes out unchanged, not hashed or blanked.
        Assert.StartsWith("""{"email":"","username":"Ada","password":"hash",""", Pilot.Network.Exchanges[^1].RequestText);
    }

    [Fact]
    public void AGemEventWhoseAnswerWasLostCountsOnce()
    {
        SignUp();
        int before = Ask<int>((ok, fail) => GemsResource.GetAllGems(Host, ok, fail));
        // Only the first post loses its answer, so the caller sees a failure and the second one
        // gets through.
        Pilot.Network.Break("POST /account.api/player/gems", Fault.LoseAnswer, times: 1);

        Refusal<int>((ok, fail) => GemsResource.RecordGemEvent(Host, 25, "track", "event-1", ok, fail));
        // The retry repeats the id "event-1", by which the two posts can be known as one event.
        // The total must rise by 25, not 50.
        int after = Ask<int>((ok, fail) => GemsResource.RecordGemEvent(Host, 25, "track", "event-1", ok, fail));

        Assert.Equal(before + 25, after);
        // The body holds the amount and the type alone, so the event id has to travel outside it.
        Assert.Equal("""{"gemAmount": 25, "eventType": "track"}""", Pilot.Network.Exchanges[^1].RequestText);
    }

    [Fact]
    public void StructuresComeBackAsTheirOwnKind()
    {
        SignUp();
        List<StructureResource> sent = [new(0, 0), new(1, 0), new(2, 0)];
        sent[0].SetAsBuilding(new GeneratorBuildingModel());
        sent[1].SetAsBuilding(new HouseBuildingModel { population = 12 });
        sent[2].SetAsForeign(Json.Read<ForeignHexModel>("""{"x":2,"readyToCollect":true}""")!);
        Succeed((ok, fail) => StructureResource.Save(Host, sent, ok, fail));

        // Sorted by x because the checks below go by position, and the order of the server's list
        // is not what is tested.
        var found = Ask<List<StructureResource>>((ok, fail) => StructureResource.Find(Host, ok, fail)).OrderBy(s => s.x).ToList();

        Assert.IsType<GeneratorBuildingModel>(found[0].GetBuilding());
        Assert.Equal(12, Assert.IsType<HouseBuildingModel>(found[1].GetBuilding()).population);
        Assert.True(found[2].GetForeign()!.readyToCollect);
        // Data that can't be parsed must give no building rather than an exception.
        found[0].data = "{broken";
        Assert.Null(found[0].GetBuilding());
    }

    // The record is written beside the frames, and another account logs in on this device meanwhile: the run is not sent
    // with its token, and the caller hears that the session ended, so that the run keeps waiting for its own account.
    [Fact]
    public void ARunWhoseRecordIsWrittenWhileAnotherAccountLogsInIsNotSent()
    {
        SignUp();
        var ada = SessionResource.GetSession();
        SignUp("bea@example.com", "Bea");
        var bea = SessionResource.GetSession();
        // The second SignUp left Bea logged in, so Ada's session is put back before her run is
        // saved.
        SessionResource.SetSession(ada);
        // Counted beforehand, so that the check at the end concerns this save alone.
        int posted = Pilot.Network.Sent("POST /api/player/runs").Count;
        var run = new RunSummaryModel
        {
            path = [new() { lat = 48.1, lon = 14.3, timestamp = 1000 }, new() { lat = 48.11, lon = 14.3, timestamp = 1600 }],
            hexPath = [new(1, 1, 1000, 2)],
        };

        var ended = Refusal((ok, fail) =>
        {
            RunResource.Save(Host, () => RunResource.FromRunSummaryModel(run), ok, fail);
            // This runs straight after Save returns and before OutcomeOf begins to wait, so the
            // session changes while the save is still under way.
            SessionResource.SetSession(bea);
        });

        Assert.Equal(ServerCall.SESSION_ENDED, ended.error);
        Assert.Equal(posted, Pilot.Network.Sent("POST /api/player/runs").Count);
    }

    [Fact]
    public void AnUploadedRunReturnsInTheHistoryAndThenInDetail()
    {
        SignUp();
        var run = new RunSummaryModel
        {
            activityType = RunActivityType.CYCLE,
            path = [new() { lat = 48.1, lon = 14.3, timestamp = 1000.9 }, new() { lat = 48.11, lon = 14.3, timestamp = 1600.9 }],
            hexPath = [new(1, 1, 1000, 2), new(2, 1, 1300, 3)],
            hexSurrounded = [new(5, 5)],
        };
        Succeed((ok, fail) => RunResource.FromRunSummaryModel(run).Save(Host, ok, fail));

        var listed = Assert.Single(Ask<AccountResource>((ok, fail) => AccountResource.Fetch(Host, ok, fail)).runs).ToRunSummaryModel();
        // The fractions of the timestamps are dropped: 1000.9 gives a start of 1000, and the
        // duration is 600. The hex count of 3 is the two hexes of the path plus the surrounded
        // one.
        Assert.Equal((1000, 600, 3, run.distanceRun), (listed.startDate, listed.duration, listed.hexCount, listed.distanceRun));
        Assert.Equal((RunActivityType.CYCLE, true, false), (listed.activityType, listed.effectsApplied, listed.requireSend));

        var details = Ask<RunResource>((ok, fail) => RunResource.GetRun(Host, listed.id, ok, fail));
        // Both lists are turned round first, so that the order checked below has to come from
        // AddDetails and not from the way the points arrived.
        details.runDataPoints.Reverse();
        details.runHexes.Reverse();
        RunResource.AddDetails(details, listed);
        Assert.Equal([1000, 1600], listed.path.Select(point => point.timestamp));
        Assert.Equal([1, 2], listed.hexPath.Select(hex => hex.x));
    }

    [Fact]
    public void TheActivityServiceIsLinkedThroughItsPage()
    {
        SignUp();
        string identifier = Ask<string>((ok, fail) => StravaResource.InitPlayer(Host, ok, fail));

        var page = new WebRequest("GET", StravaResource.AuthorizeURL(identifier));
        page.Send();
        // The request needs the pilot to keep running until it is done; the status is read only
        // after that.
        Pilot.WaitUntil(() => page.IsDone);

        Assert.Equal(200, page.StatusCode);
        // A linked player without any runs gets an empty list, not a refusal.
        Assert.Empty(Ask<List<RunResource>>((ok, fail) => RunResource.FindStravaRuns(Host, true, ok, fail)));
    }

    [Fact]
    public void AVisitorLeadsTheSeasonOfAnUncontestedCastle()
    {
        new Node().Attach(new TemplateStore()).Initialize();
        SignUp();
        // The search covers the box around the path, with each limit taken separately: the first
        // hex gives the largest x and the smallest y, the second the opposite pair.
        List<RunHexModel> path = [new(40, 10, 0, 0), new(-3, 60, 0, 0)];

        var castle = Ask<List<CastleModel>>((ok, fail) => CastleResource.FindAllWithinRun(path, Host, ok, fail))[0];
        Succeed((ok, fail) => SeasonResource.Capture(Host, castle.x, castle.y, ok, fail));
        var season = Ask<SeasonResource>((ok, fail) => SeasonResource.Find(Host, castle.x, castle.y, ok, fail)).ToCastleModel(true);

        Assert.Single(Pilot.Network.Sent("/castles?minX=-3&minY=10&maxX=40&maxY=60"));
        Assert.Equal((castle.id, castle.name, "Ada"), (season.id, season.name, season.ownerName));
        // With nobody to fight, the capture still leaves an attack, and its warriors are a single
        // zero.
        Assert.Equal([0], season.season.attacks[0].warriors);
        Assert.Single(Ask<List<SeasonResource>>((ok, fail) => SeasonResource.FindAllForPlayer(Host, ok, fail)));
    }

    [Fact]
    public void ASubmittedScoreShowsInTheLeague()
    {
        SignUp();
        // The list is dropped, but Ask still fails the test if this first call is refused.
        Ask<List<LeaderboardSeasonModel>>((ok, fail) => LeaderboardResource.GetLeaderboards(Host, ok, fail));
        Succeed((ok, fail) => LeaderboardResource.SubmitScore(Host, "leagues", 77, ok, fail));

        var seasons = Ask<List<LeaderboardSeasonModel>>((ok, fail) => LeaderboardResource.GetLeaderboards(Host, ok, fail));

        Assert.Contains(seasons.SelectMany(season => season.scores), row => row is { username: "Ada", score: 77 });
    }

    [Fact]
    public void TheServerAcceptsTheSmallUploads()
    {
        SignUp();

        Succeed((ok, fail) => VersionResource.Verify(Host, "v3.0.0", ok, fail));
        Succeed((ok, fail) => PushNotificationSubscriptionResource.Create(Host, "push", ok, fail));
        Succeed((ok, fail) => ItemResource.Save(Host, [new() { type = 1, quantity = 165 }], ok, fail));
        // This call takes no callbacks, so a failure could show only in the log, which is checked
        // last, after the Ask below has kept the pilot running for a while.
        AdvertisementResource.SendAndroid(Host, "install", "advertising");

        Assert.Equal(165, Assert.Single(Ask<List<ItemResource>>((ok, fail) => ItemResource.Find(Host, ok, fail))).quantity);
        Assert.False(Pilot.HasLogged("API ERROR"));
    }

    [Fact]
    public void UnreadableBalancingCountsAsNotFound()
    {
        Pilot.Network.Break("", Fault.Answer(200, "<html>"));

        // The answer's own status was 200; the caller is given 404 because the body is not JSON,
        // and so can treat it like a missing record.
        Assert.Equal(404, Refusal<Balancing?>((ok, fail) => BalanceResource.Find(Host, 3, ok, fail)).status);
    }

    /// <summary>
    /// With one vertex the only valid index is 0, so 1 and -1 both miss. The other rows have two
    /// indexes, which make no triangle, a coordinate that is not a number, and a vertex that is
    /// null.
    /// </summary>
    [Theory]
    [InlineData("[0,0,1]", """[{"x":0,"y":0}]""")]
    [InlineData("[0,0,-1]", """[{"x":0,"y":0}]""")]
    [InlineData("[0,0]", """[{"x":0,"y":0}]""")]
    [InlineData("[0,0,0]", """[{"x":"NaN","y":0}]""")]
    [InlineData("[0,0,0]", "[null]")]
    public void AnInvalidMeshCountsAsAbsent(string tris, string vertices)
    {
        string record = $$"""{"x":1,"waterTris":{{tris}},"waterVertices":{{vertices}},"placeNames":[]}""";
        // One answer serves both calls, as it holds the bad record in a list and also as a single
        // tile.
        Pilot.Network.Break("", Fault.Answer(200, $$"""{"hexes":[{{record}},null,{"x":2}],"tile":{{record}}}"""));

        // The bad record and the null are left out without spoiling the list, so just the hex with
        // x = 2 remains.
        Assert.Equal(2, Assert.Single(Ask<List<HexResource>>((ok, fail) => HexResource.Find(0, 15, 0, 15, Host, ok, fail))).x);
        // A single tile has nothing to fall back on, so here the bad mesh must end in a refusal.
        Refusal<TileResource>((ok, fail) => TileResource.Find(1, 0, 3, Host, ok, fail));
    }
}
