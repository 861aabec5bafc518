/*
 * Checks how the player's account travels between device and server, with a pilot that records
 * requests and can break chosen ones. An upload first downloads the stored account, merges the
 * device's values into it and then sends the result, so most tests sign up, put a fault on one
 * request and look at the uploads or the session afterwards. The last two tests instead feed
 * damaged accounts to the fetch and to the model built from them.
 */
using Vostrel.Pilot;
using Vostrel.Pilot.Network;

namespace Vostrel.Game.Tests.World;

public sealed class AccountSyncTests : IDisposable
{
    private const string Upload = "PUT /account.api/account";
    private const string Download = "GET /account.api/account";

    private readonly GamePilot _pilot = GamePilot.Start();

    public AccountSyncTests() => _pilot.WaitForGame();

    private static StateManager State => MainManager.stateManager;

    public void Dispose() => _pilot.Dispose();

    [Fact]
    public void TheUploadOverwritesWhatTheDeviceOwnsAndKeepsTheRest()
    {
        SignUp();
        State.accountState.AddTutorialFlag(31);
        LocalSave.save.SetString("COLOUR", "teal");
        // The stored account differs from the device in each field checked. Name and tutorial
        // flags must come from the device, while the 3 hearts and the science of 12 must survive
        // from the server.
        const string stored = """{"account":{"username":"Old","hearts":3,"science":"12","tutorialFlags":[{"type":"99"}]}}""";
        _pilot.Network.Break(Download, Fault.Answer(200, stored));
        // Signing up may already have uploaded, so the test waits for the count to rise past this
        // one before reading the newest request.
        int before = _pilot.Network.Sent(Upload).Count;

        _pilot.WaitUntil(() => _pilot.Network.Sent(Upload).Count > before, seconds: 11);

        var sent = AllPlayerModel.Create(Json.Read<AccountResource>(_pilot.Network.Sent(Upload)[^1].RequestText)!);
        Assert.Equal(("Ada", 3, "12"), (sent.player.name, sent.player.heart, sent.economy._angels?.ToString()));
        Assert.Equal(State.accountState.GetTutorials(), sent.player.flags!.tutorialFlags);
        Assert.Equal("teal", sent.flags["COLOUR"]);
    }

    [Fact]
    public void OnlyARefusalEndsTheSession()
    {
        SignUp();
        // A server error proves nothing about the session, so the player must stay logged in. The
        // log line shows that the failed sync really took place before that is checked.
        _pilot.Network.Break(Download, Fault.Answer(502, "<html>"));
        _pilot.WaitUntil(() => _pilot.HasLogged("[PlayerSync] Failed to sync. err=ServerError"));
        Assert.True(State.IsLoggedIn());

        // Without mending, the 502 would go on hiding the server's answer to the revoked token.
        _pilot.Network.Mend();
        SessionResource.GetSession().accessToken = "revoked";

        _pilot.WaitUntil(() => !State.IsLoggedIn(), seconds: 11);
    }

    [Fact]
    public void ANameThatWasTakenAfterItsCheckIsGivenUpSoThatUploadsGoOn()
    {
        SignUp();
        string? name = State.accountState.GetUsername();
        // A 404 from the name check means that no player has the name, so the game accepts it. The
        // upload then meets the conflict.
        _pilot.Network.Break("player-username", Fault.Answer(404, """{"status":404}"""));

        State.accountState.SetUsername("FellFox", _ => { });
        // The last two uploads must be a 409 followed by a 200: the first carries the taken name,
        // and the next succeeds because the old name is back.
        _pilot.WaitUntil(() => _pilot.Network.Sent(Upload) is [.., { Response.StatusCode: 409 }, { Response.StatusCode: 200 }]);

        Assert.Equal(name, State.accountState.GetUsername());
    }

    [Fact]
    public void AnUploadUnderWayWhenAnotherPlayerLogsInIsGivenUp()
    {
        SignUp();
        int before = _pilot.Network.Sent(Upload).Count;
        // The delay holds the upload in its download phase, which leaves time to swap the session
        // before anything is sent.
        _pilot.Network.Break(Download, Fault.Delay(1));

        State.accountSyncer.ForceSend(State);
        SessionResource.SetSession(new SessionResource { accessToken = "other" });
        // Two seconds outlast the one-second delay, so an upload that had not been given up would
        // have been counted by now.
        _pilot.Wait(2);

        Assert.Equal(before, _pilot.Network.Sent(Upload).Count);
    }

    [Theory]
    [InlineData("""{"tutorialFlags":[{"type":"x"}]}""")]
    [InlineData("""{"playerHexes":[{"buildingType":"99999999999","districtType":"0"}]}""")]
    [InlineData("""{"achievements":[{"name":"a","data":"{"}]}""")]
    [InlineData("""{"playerHexes":[null]}""")]
    [InlineData("""{"runs":[{"id":4},null]}""")]
    [InlineData("""{"runs":[{"id":4,"runHexes":[null]}]}""")]
    [InlineData("""{"flags":[null,{"key":"a","value":"1"}]}""")]
    [InlineData("""{"tutorialFlags":[null]}""")]
    [InlineData("""{"premiums":[null]}""")]
    [InlineData("""{"districts":[null]}""")]
    [InlineData("""{"upgrades":[null]}""")]
    [InlineData("""{"achievements":[null]}""")]
    [InlineData("""{"coins":"1e308"}""")]
    [InlineData("""{"runs":[],"\uD800":[1]}""")]
    [InlineData("""{"runs":[],"\uD800":1}""")]
    [InlineData("""{"lifetimeCoins":"12.5"}""")]
    [InlineData("""{"achievements":[{"name":"a","data":"{\"_intReward\":\"1e5\"}"}]}""")]
    [MemberData(nameof(CountsOfTooManyDigits))]
    public void AMalformedAccountFailsTheFetch(string account)
    {
        SignUp();
        _pilot.Network.Break(Download, Fault.Answer(200, $$"""{"account":{{account}}}"""));
        using var syncer = new AccountResourceSyncer();

        Context.ctx.RunRoutine(syncer.Fetch());
        _pilot.WaitUntil(() => _pilot.HasLogged("[StateManager] Failed to fetch account resource="));

        // All three must be false: a malformed answer is neither a success, nor usable data, nor a
        // reason to end the session.
        Assert.Equal((false, false, false), (syncer.success, syncer.hasData, syncer.sessionRefused));
    }

    /// <summary>Each would take a tenth of a second to read at every save and every change of the header.</summary>
    public static TheoryData<string> CountsOfTooManyDigits() =>
        new(new[] { "coins", "lifetimeCoins", "science" }.Select(count => $$"""{"{{count}}":"{{new string('9', 65_536)}}"}"""));

    [Fact]
    public void OddRecordsAreRepaired()
    {
        var data = AllPlayerModel.Create(new AccountResource
        {
            flags = [new() { key = "a", value = "1" }, new() { key = "a", value = "2" }],
            districts = [new() { type = "1", lastLoopDate = 50 }, new() { type = "7" }],
            tutorialFlags = [new() { type = "3" }, new() { type = "5" }, new() { type = "3" }],
            hearts = 99,
            username = new string('a', 10_000),
        });
        data.player.Validate(false, false, true);

        // Of two flags with the same key the later wins, whereas a repeated tutorial flag is kept
        // once, at its first place.
        Assert.Equal("2", data.flags["a"]);
        Assert.Equal([-1, 50], data.economy._structures.Select(district => district.lastLoopDate));
        Assert.Equal([3, 5], data.player.flags!.tutorialFlags);
        // 99 hearts are cut to the maximum, and the date of the last heart becomes -1.
        Assert.Equal((GameDesign.design.maxHeart, -1L), (data.player.heart, data.player.lastHeartDate));
        Assert.Equal(PlayerModel.MAX_KEPT_NAME_SIZE, data.player.name!.Length);
    }

    private void SignUp()
    {
        // Null means that no answer has come yet; success is reported as NONE, so the two must be
        // told apart.
        SignUpError? result = null;
        State.SignUp("ada@example.com", "long enough", "Ada", error => result = error);
        _pilot.WaitUntil(() => result != null);
        Assert.Equal(SignUpError.NONE, result);
        _pilot.Wait(0.5);
    }
}
