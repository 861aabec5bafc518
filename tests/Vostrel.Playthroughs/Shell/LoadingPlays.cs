/*
 * Starts the game anew in each test and watches the loading screen: its progress bar, its turning
 * hints, and what it says when the connection or the location is missing. Faults are set in
 * BeforeLaunch so that they hold from the first request on, and mending them must let the start go
 * through.
 */
using Vostrel.Pilot;
using Vostrel.Pilot.Network;

namespace Vostrel.Playthroughs.Shell;

public sealed class LoadingPlays
{
    /// <summary>
    /// Null once the screen has left the stage, which is how a test can wait for it to go.
    /// </summary>
    private static PreGameView? Loading => Stage.Canvas.Find("PreGameScreen")?.GetComponent<PreGameView>();

    [Fact]
    public void The_bar_only_rises_and_is_full_when_the_game_starts_and_then_the_screen_goes()
    {
        using var pilot = GamePilot.Start();
        List<float> progress = [];
        // The condition doubles as the sampler: each poll records the bar before asking whether
        // the game is ready. The last value is thus taken in the very poll that ends the wait, and
        // must be 1, while all earlier ones stay at or below 0.95.
        pilot.WaitUntil(() =>
        {
            progress.Add(Loading!.progressBar.Value);
            return MainManager.instance.IsInitialized;
        });

        Assert.Equal(progress.Order(), progress);
        Assert.All(progress.SkipLast(1), shown => Assert.True(shown <= 0.95f));
        Assert.Equal(1, progress[^1]);
        Assert.True(pilot.Shows(Loading!.hintText.PlainText));
        pilot.WaitUntil(() => Loading is null, seconds: 3.5);
    }

    [Fact]
    public void Each_hint_has_one_turn_before_any_comes_again()
    {
        // A start that cannot get through keeps the loading screen up for as long as the hints are
        // counted.
        using var pilot = GamePilot.Start(new() { BeforeLaunch = pilot => pilot.Network.Break("", Fault.Refuse) });
        pilot.FrameRate = 2;
        pilot.Wait(3);

        List<string> hints = [];
        // Twelve looks at 7-second intervals must show 11 different hints, with the twelfth equal
        // to the first.
        for (int turn = 0; turn < 12; turn++)
        {
            hints.Add(Loading!.hintText.Text);
            pilot.Wait(7);
        }

        Assert.Equal(11, hints.Distinct().Count());
        Assert.Equal(hints[0], hints[11]);
    }

    [Theory]
    [InlineData("", "NO INTERNET")]
    [InlineData("/ping", "Back at noon")]
    public void A_broken_connection_holds_the_start_and_says_so_until_it_is_mended(string broken, string shown)
    {
        var fault = broken == "" ? Fault.Refuse : Fault.Answer(503, """{"message":"Back at noon"}""");
        using var pilot = GamePilot.Start(new() { BeforeLaunch = pilot => pilot.Network.Break(broken, fault) });

        pilot.Wait(8);
        Assert.True(pilot.Shows(shown));
        Assert.False(pilot.Shows(Loading!.hintText.PlainText));
        Assert.False(MainManager.instance.IsInitialized);

        pilot.Network.Mend();
        pilot.ExpectGone(shown);
        pilot.WaitForGame();
    }

    [Fact]
    public void Without_location_the_hints_give_way_to_a_request_for_it()
    {
        using var pilot = GamePilot.Start(new() { BeforeLaunch = pilot => pilot.Location.IsEnabledByUser = false });

        // The hints still have their place after 4.5 seconds, and the request must replace them
        // within the next one.
        pilot.Wait(4.5);
        Assert.True(pilot.Shows(Loading!.hintText.PlainText));
        pilot.Expect("OPEN SETTINGS", seconds: 1);
        pilot.Wait(5);
        Assert.False(MainManager.instance.IsInitialized);

        pilot.Location.IsEnabledByUser = true;
        pilot.ExpectGone("OPEN SETTINGS");
        pilot.WaitForGame();
    }
}
