/*
 * Walks through moving a building: a refused hex shows a passing message, and confirming moves the
 * building to the last hex that was accepted.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Shell;

public sealed class PlacementPlays : Playthrough
{
    private const string Refusal = "YOU NEED TO OWN THE HEX";

    [Fact]
    public void A_refusal_passes_and_confirming_reports_the_last_accepted_hex()
    {
        var (start, target) = (GrantBuilding(Buildings.FARM), GrantHex());
        (Point hex, DisplayMode mode)? reported = null;
        Ui.SwitchToPlaceBuilding(new()
        {
            startX = start.x,
            startY = start.y,
            onDone = (x, y) => reported = (new(x, y), Ui.displayMode),
        });
        // A second request during placement must be ignored; were it to take over, its callback
        // would fail the test on CONFIRM.
        Ui.SwitchToPlaceBuilding(new() { startX = start.x, startY = start.y, onDone = (_, _) => Assert.Fail("Placing already") });

        TapHex(target);
        // This hex is not owned, so the choice stays on the target tapped before it.
        TapHex(PlainHex());
        Assert.True(pilot.Shows(Refusal));
        pilot.ExpectGone(Refusal, seconds: 1.8);
        pilot.Tap("CONFIRM");

        // The mode was noted inside the callback, so this also shows that placement had already
        // ended when it ran.
        Assert.Equal((target.point, DisplayMode.NORMAL), reported);
        Assert.Equal((false, true), (start.HasBuilding(), target.HasBuilding()));
        pilot.Expect("START");
    }
}
