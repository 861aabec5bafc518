using Vostrel.Pilot;
using Vostrel.Pilot.Network;

namespace Vostrel.Playthroughs.Server;

/// <summary>The game server goes away while the rest of the internet stays, and comes back.</summary>
public sealed class OutagePlays : Playthrough
{
    private const string DownText = "scheduled update";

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
        Assert.Equal(answeredBefore, AnsweredGemEvents());

        // The gems earned meanwhile reach the server once it answers again.
        pilot.WaitUntil(() => AnsweredGemEvents() > answeredBefore, seconds: 15);
        Assert.True(ConnectivityTester.serverConnection.Value);
    }

    private int AnsweredGemEvents() =>
        pilot.Network.Sent("POST /account.api/player/gems")
            .Count(exchange => exchange.Response.StatusCode == 200 && exchange.RequestText.Contains("\"gemAmount\": 4"));
}
