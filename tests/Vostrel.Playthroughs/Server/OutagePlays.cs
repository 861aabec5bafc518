/*
 * Makes the game server fail for a while and checks what the player is told, how often the game
 * asks again and what it still holds afterwards. Each play signs up, breaks matching requests
 * inside a using block and checks the recovery after it, because the break ends when the block is
 * left. The two helpers count entries in the pilot's record of requests, so the plays compare a
 * count from before a wait with one from after it.
 */
using Vostrel.Engine.Network;
using Vostrel.Pilot;
using Vostrel.Pilot.Network;

namespace Vostrel.Playthroughs.Server;

/// <summary>The game server goes away while the rest of the internet stays, and comes back.</summary>
public sealed class OutagePlays : Playthrough
{
    private const string DownText = "scheduled update";
    private const string AccountFetch = "GET /account.api/account";

    [Fact]
    public void AStoppedServerIsToldAndPlayGoesOnWhenItIsBack()
    {
        SignUp();
        int answeredBefore = AnsweredGemEvents();

        // Every path of the game server has "api" in it; the probe's and the tiles' do not.
        using (pilot.Network.Break("api", Fault.Refuse))
        {
            pilot.Expect(DownText, seconds: 5);
            Assert.False(ConnectivityTester.serverConnection.Value);
            Assert.True(ConnectivityTester.connectivity.Value);
            GrantGems(4);
            pilot.Wait(8);
            Assert.True(pilot.Shows(DownText));
        }

        pilot.WaitUntil(() => !pilot.Shows(DownText), seconds: 5);
        // Equal because no gem event can be answered during the break, and the text goes before
        // the backlog is taken.
        Assert.Equal(answeredBefore, AnsweredGemEvents());

        // The gems earned meanwhile reach the server once it answers again.
        pilot.WaitUntil(() => AnsweredGemEvents() > answeredBefore, seconds: 15);
        Assert.True(ConnectivityTester.serverConnection.Value);
    }

    /// <summary>
    /// The last two numbers bound the asks within 40 seconds. A Retry-After of 25 leaves room for
    /// one or two; without it, four to seven are expected, even for a 200 whose body cannot be
    /// used.
    /// </summary>
    [Theory]
    [InlineData(503, "<html>Service unavailable</html>", null, 4, 7)]
    [InlineData(429, "", "25", 1, 2)]
    [InlineData(200, "", null, 4, 7)]
    [InlineData(200, """{"account":{"coins":"1e308"}}""", null, 4, 7)]
    [InlineData(200, """{"account":{"username":null,"hearts":"many"}}""", null, 4, 7)]
    public void AnAccountThatDoesNotComeIsToldAndAskedForLessOften(
        int status, string body, string? retryAfter, int fewestAsks, int mostAsks)
    {
        const string accountText = "cannot give us your account";
        SignUp();
        pilot.Wait(11);
        var hexes = World.GetEmpire().Count;
        var headers = new Dictionary<string, string>();
        if (retryAfter != null)
        {
            headers["Retry-After"] = retryAfter;
        }

        using (pilot.Network.Break(AccountFetch, new Fault(false, _ => WebResponse.Of(status, body) with { Headers = headers })))
        {
            pilot.Restart();
            pilot.Expect(accountText, seconds: 8);
            int asked = AccountFetches();
            pilot.Wait(40);
            Assert.InRange(AccountFetches() - asked, fewestAsks, mostAsks);
            Assert.True(pilot.Shows(accountText));
        }

        // The next ask may lie almost the full 25 seconds ahead when the server named a pause,
        // hence 26.
        pilot.WaitUntil(() => !pilot.Shows(accountText), seconds: retryAfter == null ? 9 : 26);
        WaitForMap();
        Assert.Equal(hexes, World.GetEmpire().Count);
    }

    [Fact]
    public void AGameStartedWhileTheServerWasDownLoadsWithinASecondOfItsReturn()
    {
        SignUp();
        pilot.Wait(11);
        using (pilot.Network.Break("api", Fault.Refuse))
        {
            pilot.Restart();
            pilot.Expect(DownText, seconds: 5);
            pilot.Wait(40);
            Assert.False(State.Initialized);
        }

        // After 40 seconds of failures, one second is too short to sit out a pause that has grown.
        pilot.WaitUntil(() => State.Initialized, seconds: 1);
    }

    /// <summary>
    /// Compares the whole line, so that a longer one that also matches is not counted.
    /// </summary>
    private int AccountFetches() => pilot.Network.Sent(AccountFetch).Count(exchange => exchange.Line == AccountFetch);

    private int AnsweredGemEvents() =>
        pilot.Network.Sent("POST /account.api/player/gems")
            .Count(exchange => exchange.Response.StatusCode == 200 && exchange.RequestText.Contains("\"gemAmount\": 4"));
}
