/*
 * Plays the screens for a server that is down, a lost session and an outdated version. A test
 * starts its own GamePilot through Start, spoils a server answer or the session, and lets
 * RunWhenWanted bring up the popup before reading or tapping it.
 */
using Vostrel.Pilot;
using Vostrel.Pilot.Network;

namespace Vostrel.Game.Tests.Server;

public sealed class StatusScreenTests
{
    /// <summary>
    /// A readable message is shown in the server's own words; the HTML row cannot be read, so a
    /// standing text takes its place.
    /// </summary>
    [Theory]
    [InlineData("""{"message":"Back at noon"}""", "Back at noon")]
    [InlineData("<html>", "scheduled update")]
    public void TheServerDownPopupStaysUntilTheServerIsBack(string answer, string shown)
    {
        using var pilot = Start();
        pilot.Network.Break("/ping", Fault.Answer(503, answer));

        RunWhenWanted(pilot, new ServerDownScreen());
        pilot.Expect(shown);
        pilot.Wait(3);
        Assert.True(pilot.Shows(shown));

        pilot.Network.Mend();
        pilot.WaitUntil(() => !MainManager.uiManager.popup.showingPopup, seconds: 5);
    }

    [Fact]
    public void ALostSessionAsksForALoginButAGuestIsLeftAlone()
    {
        using var pilot = Start();
        var screen = new ReconnectScreen();
        Assert.False(screen.Show(false));
        MainManager.stateManager.SignUp("ada@example.com", "long enough", "Ada", _ => { });
        // The upload shows that the sign-up has gone through; only then does a quiet screen mean a
        // healthy session.
        pilot.WaitUntil(() => pilot.Network.Sent("PUT /account.api/account").Count > 0);
        Assert.False(screen.Show(false));

        // Only the access token is spoilt. The refresh token stays, yet the player has to log in
        // by hand.
        SessionResource.GetSession().accessToken = "revoked";
        RunWhenWanted(pilot, screen);
        pilot.Expect("You are logged out, please log back in.");
        pilot.Tap("OK");

        pilot.WaitUntil(() => pilot.Host.Root.GetComponentsInChildren<LoginPopupView>().Any());
    }

    [Theory]
    [InlineData("ClientOutOfDate", true)]
    [InlineData("Busy", false)]
    public void TheVersionIsCheckedOnceAndWarnedOfOnce(string error, bool warns)
    {
        var refusal = Fault.Answer(400, $$"""{"error":"{{error}}"}""");
        // The answer is broken before launch because the version is asked for just once, as the
        // count at the end confirms.
        using var pilot = Start(new() { BeforeLaunch = pilot => pilot.Network.Break("/verify", refusal) });
        var screen = new VersionOutOfDateScreen();

        if (warns)
        {
            RunWhenWanted(pilot, screen);
            pilot.Expect("unsupported version");
            pilot.Tap("OK");
        }

        // Covers both rows: a "Busy" refusal never raises the warning, and a warning once shown
        // does not return.
        Assert.False(pilot.TryWaitUntil(() => screen.Show(false), seconds: 1));
        Assert.Single(pilot.Network.Sent("/version/v3.0.0/verify"));
    }

    private static GamePilot Start(PilotOptions? options = null)
    {
        var pilot = GamePilot.Start(options);
        pilot.WaitForGame();
        return pilot;
    }

    /// <summary>Runs a screen once it wants to show, unless the screen queue gets there first.</summary>
    private static void RunWhenWanted(GamePilot pilot, UIScreen screen)
    {
        var popup = MainManager.uiManager.popup;
        pilot.WaitUntil(() => popup.showingPopup || screen.Show(false));
        if (!popup.showingPopup)
        {
            Context.ctx.RunRoutine(screen.Run());
        }
    }
}
