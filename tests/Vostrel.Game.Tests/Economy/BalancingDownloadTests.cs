using Vostrel.Pilot;
using Vostrel.Pilot.Network;

namespace Vostrel.Game.Tests.Economics;

public sealed class BalancingDownloadTests
{
    private const string Download = "/balancing";

    [Theory]
    [InlineData(200, """{"constants": [{"name": "startingGems", "value": "7"}], "levels": null}""", 7)]
    [InlineData(200, """{"constants": [{"name": "startingGems", "value": "7"}], "buildings": [{"id": 4, "level": 2147483647}]}""", 25)]
    [InlineData(200, "", 25)]
    [InlineData(200, "<html>", 25)]
    [InlineData(404, "", 25)]
    [InlineData(404, "{}", 25)]
    [InlineData(404, "<html>", 25)]
    public void The_servers_record_is_used_if_it_has_one(int status, string body, int startingGems)
    {
        using var pilot = StartWith(Fault.Answer(status, body));
        pilot.WaitForGame();

        Assert.Equal(startingGems, MainManager.stateManager.gemState.gemCount);
        Assert.Single(pilot.Network.Sent(Download));
    }

    [Fact]
    public void A_failed_download_is_repeated_with_pauses_and_the_game_waits()
    {
        using var pilot = StartWith(Fault.Answer(503));
        pilot.Wait(10);
        Assert.InRange(pilot.Network.Sent(Download).Count, 2, 6);
        Assert.False(MainManager.instance.IsInitialized);

        pilot.Network.Mend();
        pilot.WaitForGame();
    }

    [Fact]
    public void An_exception_after_the_download_does_not_initialise_again()
    {
        using var pilot = StartWith(Fault.Answer(200, "{}"));
        pilot.WaitForGame();
        var calls = 0;

        new BalancingManager().Init(() => throw new InvalidOperationException($"Call {++calls}"));

        Assert.Throws<PilotException>(() => pilot.Wait(1));
        pilot.Wait(5);
        Assert.Equal(1, calls);
    }

    private static GamePilot StartWith(Fault answer) => GamePilot.Start(new()
    {
        Settings = new Dictionary<string, string?> { ["RemoteConfig:balancing"] = "7" },
        BeforeLaunch = pilot => pilot.Network.Break(Download, answer),
    });
}
