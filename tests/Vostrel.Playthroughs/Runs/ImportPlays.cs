/*
 * Plays the import of a recorded track, and the popups that link an account for it, against a
 * running game and its server. The import test links first, drops a track file into the server's
 * activities folder and waits for the game to notice it. It then kills the game at one stage after
 * another, and the saved state must carry the import on without doubling it. The other test drives
 * the linking story alone.
 */
using System.Net;
using System.Text.RegularExpressions;
using Vostrel.Pilot;
using Vostrel.Pilot.Network;

namespace Vostrel.Playthroughs.Runs;

public sealed class ImportPlays : Playthrough
{
    private const string Offer = "You have a run to process my liege.";

    /// <summary>
    /// The points lie 0.01 degrees of latitude apart, about 1.1 km in six minutes. Their middle,
    /// 45.775, is what the captured hexes are checked against.
    /// </summary>
    private const string Track = """
        <gpx><trk><trkseg>
          <trkpt lat="45.770" lon="14.360"><time>2026-06-01T08:00:00Z</time></trkpt>
          <trkpt lat="45.780" lon="14.360"><time>2026-06-01T08:06:00Z</time></trkpt>
        </trkseg></trk></gpx>
        """;

    [Fact]
    public void An_import_outlives_crashes_captures_land_once_and_its_copy_is_refused()
    {
        Link();
        Drop("lake.gpx");
        pilot.WaitUntil(State.externalRunState.HasExternalRun);
        Crash();

        // Slow castle answers hold the run in PROCESSING while the game is killed. They are mended
        // before the kill, so the next start is not slowed too.
        pilot.Network.Break("GET /api/castles", Fault.Delay(20), 100);
        AcceptOffer();
        pilot.WaitUntil(() => State.runState.state == RunModelState.PROCESSING);
        pilot.Wait(4);
        pilot.Network.Mend();
        Crash();
        Assert.False(State.runState.IsRunning());

        // The kill during processing left no run behind, so the same offer has to be accepted
        // again. The single run in the history later shows that two acceptances counted once.
        AcceptOffer();
        pilot.Expect("CONTINUE");
        Crash();
        Assert.False(State.externalRunState.HasExternalRun());
        pilot.LeaveResults();
        pilot.WaitUntil(() => !State.runState.IsRunning());
        Assert.True(Assert.Single(State.runHistoryState.GetRuns()).isStrava);
        Assert.NotEmpty(World.GetEmpire());
        Assert.All(World.GetEmpire(), hex => Assert.Equal(45.775, HexGridMath.LatForY(hex.y), 0.05));

        pilot.Wait(3);
        DismissScreens();
        // The same track under another name, so only its times can give the copy away.
        Drop("copy.gpx");
        pilot.Expect("occurred at the same time");
    }

    [Fact]
    public void The_linking_story_ends_when_a_step_is_dropped_before_it_shows_and_reads_no_answer_of_the_step_before()
    {
        DismissScreens();
        int ended = 0;
        new StravaConnectPopupStory().Execute(() => ended++);
        pilot.Expect("CONNECT WITH STRAVA");

        // The sign-up waits behind the invitation as it slides out, and another popup takes its place.
        pilot.Tap("CONNECT TO STRAVA");
        // The invitation is still the current popup here, so this result is the stale answer the
        // story must not take for the sign-up's.
        Ui.foregroundPopup.animator.currentPopup!.result = 1;
        Ui.foregroundPopup.ShowPopup(TemplateStore.store.spinnerPopup);
        pilot.Wait(2);

        Assert.Equal(1, ended);
        Assert.IsType<SpinnerPopupView>(Ui.foregroundPopup.animator.currentPopup);
        Assert.False(pilot.Shows("CONNECT WITH STRAVA"));
    }

    private void Link()
    {
        SignUp();
        DismissScreens();
        Ui.popup.ShowPopup(TemplateStore.store.connectStravaPopup);
        pilot.Tap("CONNECT");
        pilot.WaitUntil(() => pilot.OpenedLinks.Count > 0);

        using var browser = new HttpClient();
        string page = browser.GetStringAsync(pilot.OpenedLinks[0]).Result;
        // The page's first href is a path on the server, HTML-encoded, so it is decoded and put
        // after the origin. Waiting for the answer finishes the link before NEXT is tapped.
        browser.GetStringAsync(pilot.Server.Origin + WebUtility.HtmlDecode(Regex.Match(page, "href=\"(.*?)\"").Groups[1].Value)).Wait();
        pilot.Tap("NEXT");
    }

    private void Drop(string name) => File.WriteAllText(Path.Join(pilot.Server.ActivitiesFolder, name), Track);

    private void AcceptOffer()
    {
        // The daily gift and its like may come first.
        pilot.WaitUntil(() =>
        {
            // Runs on each poll until the offer shows, and leaves a generic popup standing.
            if (Ui.popup.animator.currentPopup is not (null or GenericPopupView))
                Ui.popup.HidePopup();
            return pilot.Shows(Offer);
        });
        pilot.Tap("OK");
    }

    private void Crash()
    {
        pilot.Kill();
        pilot.WaitForGame();
    }
}
