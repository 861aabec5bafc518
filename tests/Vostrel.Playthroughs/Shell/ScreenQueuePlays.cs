/*
 * Checks the screens that the game puts up by itself: level celebrations, the release note, the
 * server and version warnings, and the request to log in again. The tests bring about the cause,
 * through the state or a simulated network answer, and then watch which popup appears, in what
 * order and how often. Where nothing may appear, TryWaitUntil has to run out its time.
 */
using Vostrel.Pilot;
using Vostrel.Pilot.Network;

namespace Vostrel.Playthroughs.Shell;

public sealed class ScreenQueuePlays : Playthrough
{
    [Fact]
    public void Levels_gained_at_once_are_celebrated_in_order_and_not_while_the_player_is_busy()
    {
        // A selected hex counts as being busy, and so does the open list further down; the
        // celebrations begin only after the list has been closed.
        TapHex(PlainHex());
        GrantLevel(2, celebrate: true);
        Assert.False(pilot.TryWaitUntil(() => Ui.showingAnyPopup, seconds: 1));

        State.uiState.ShowOverlay(Overlay.FIND_BUILDING);
        Assert.False(pilot.TryWaitUntil(() => Ui.showingAnyPopup, seconds: 1));

        pilot.Tap("@Find");
        foreach (int celebrated in new[] { 0, 1 })
        {
            pilot.WaitUntil(() => Ui.popup.animator.currentPopup is LevelPopupView);
            // The level last inspected moves on only after its popup has gone: it reads 0 during
            // the first celebration, 1 during the second and 2 at the end.
            Assert.Equal(celebrated, State.levelState.lastInspectedLevel);
            Ui.popup.HidePopup();
            // Without this wait the next round could take the popup that is still leaving for a
            // new one.
            pilot.WaitUntil(() => Ui.popup.animator.currentPopup is not LevelPopupView);
        }

        pilot.WaitUntil(() => State.levelState.lastInspectedLevel == 2);
    }

    [Fact]
    public void A_screen_whose_popup_is_replaced_does_not_hold_up_the_next()
    {
        GrantLevel(2, celebrate: true);
        pilot.WaitUntil(() => Ui.showingAnyPopup);
        Ui.popup.ShowHelper("Intruder", "Takes the place of the first");
        pilot.Tap("OK");

        pilot.WaitUntil(() => Ui.popup.animator.currentPopup is LevelPopupView);
        // The celebration that was pushed aside counts as seen, so the queue goes on to the next
        // level and does not repeat the first.
        Assert.Equal(1, State.levelState.lastInspectedLevel);
    }

    [Fact]
    public void The_release_note_is_shown_once_to_a_player_from_before_it()
    {
        // Puts the last note seen at 2.60, which makes the player one from before the current
        // note.
        State.accountState.account.lastCheckReleaseNotesInMajor = 2;
        State.accountState.account.lastCheckReleaseNotesInMinor = 60;

        pilot.Restart();
        pilot.Expect("NEW BUILDINGS");
        pilot.Tap("OK");

        pilot.Restart();
        pilot.WaitForGame();
        Assert.False(pilot.TryWaitUntil(() => pilot.Shows("NEW BUILDINGS"), seconds: 4));
    }

    /// <summary>
    /// A readable answer has its own message shown; one that is not JSON falls back on the game's
    /// own wording.
    /// </summary>
    [Theory]
    [InlineData("""{"message":"Back at noon"}""", "Back at noon")]
    [InlineData("<html>", "scheduled update")]
    public void The_server_down_popup_stays_until_the_server_is_back(string answer, string shown)
    {
        pilot.Network.Break("/ping", Fault.Answer(503, answer));
        pilot.Expect(shown);
        pilot.Wait(3);
        Assert.True(pilot.Shows(shown));

        pilot.Network.Mend();
        pilot.WaitUntil(() => !Ui.showingAnyPopup, seconds: 5);
    }

    [Fact]
    public void A_lost_session_asks_for_a_login_but_a_guest_is_left_alone()
    {
        // A guest has no session to lose, so the screen declines to show. It declines again below
        // for a player whose session still works.
        Assert.False(new ReconnectScreen().Show(false));
        SignUp();
        pilot.WaitUntil(() => pilot.Network.Sent("PUT /account.api/account").Count > 0);
        Assert.False(new ReconnectScreen().Show(false));

        // Spoils the token in place, so that the session is still there but the server no longer
        // accepts it.
        SessionResource.GetSession().accessToken = "revoked";
        pilot.Expect("You are logged out, please log back in.");
        pilot.Tap("OK");

        pilot.WaitUntil(() => Ui.popup.animator.currentPopup is LoginPopupView);
    }

    [Theory]
    [InlineData("ClientOutOfDate", true)]
    [InlineData("Busy", false)]
    public void The_version_is_checked_once_and_warned_of_once(string error, bool warns)
    {
        const string warning = "unsupported version";
        pilot.Network.Break("/verify", Fault.Answer(400, $$"""{"error":"{{error}}"}"""));
        // The first launch has already made its check, so only the difference tells what the
        // restart added: exactly one more.
        int checksBefore = pilot.Network.Sent("/verify").Count;
        pilot.Restart();
        pilot.WaitForGame();

        if (warns)
        {
            pilot.Tap("OK");
            // After the tap the popup is on its way out and its text can still be read; the next
            // line waits until it has gone.
            Assert.Contains(Stage.VisibleTexts(), seen => seen.Text.Contains(warning));
            pilot.ExpectGone(warning);
        }

        Assert.False(pilot.TryWaitUntil(() => pilot.Shows(warning), seconds: 4));
        Assert.Equal(checksBefore + 1, pilot.Network.Sent("/version/v3.0.0/verify").Count);
    }
}
