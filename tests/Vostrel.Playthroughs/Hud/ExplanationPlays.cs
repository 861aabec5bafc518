/*
 * Turns the pages of an explanation laid over another popup, then closes it and checks that the
 * popup beneath remains and the callback ran once.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Hud;

public sealed class ExplanationPlays : Playthrough
{
    [Fact]
    public void The_pages_turn_both_ways_over_another_popup_and_the_last_one_ends_it()
    {
        int ended = 0;
        Ui.popup.ShowHelper("Beneath", "Still here");
        ExplanationPopupController.Show(
            new() { titleText = "Castles", slides = [new(Art.art.castleHelp1, "First page"), new(Art.art.castleHelp2, "Last page")] },
            () => ended++);

        // The first tap on Previous comes while the first page is showing, so it must stay there.
        foreach (var (button, page) in new[] { ("@Previous", "First"), ("@Next", "Last"), ("@Previous", "First"), ("@Next", "Last") })
        {
            pilot.Tap(button);
            pilot.Expect(page + " page", seconds: 1);
        }

        pilot.Tap("@tickIcon");
        pilot.Expect("Still here");
        Assert.Equal(1, ended);
    }
}
