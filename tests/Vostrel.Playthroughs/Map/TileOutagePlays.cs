/*
 * Plays how the map fares when its tiles cannot be had. Both plays break the tile service before
 * jumping far from the player, so that the jump needs tiles the broken service must supply. One
 * then mends the network and waits for the land; the other cancels the wait and watches that the
 * popup stays away.
 */
using Vostrel.Pilot;
using Vostrel.Pilot.Network;

namespace Vostrel.Playthroughs.Maps;

public sealed class TileOutagePlays : MapPlay
{
    private const string TileService = "/tiles/v3/";
    private const string Cancel = "CANCEL";

    [Theory]
    [InlineData("refusing")]
    [InlineData("stalling")]
    [InlineData("rubbish")]
    public void Requests_stay_few_a_way_out_is_offered_and_the_map_recovers(string trouble)
    {
        pilot.FrameRate = 20;
        int before = pilot.Network.Sent(TileService).Count;
        // Any name but the first two falls to the last arm, an answer whose status 200 looks like
        // success while its body is a web page.
        pilot.Network.Break(TileService, trouble switch
        {
            "refusing" => Fault.Refuse,
            "stalling" => Fault.Drop,
            _ => Fault.Answer(200, "<html>Sign in to this network</html>"),
        });
        GoFarAway();

        pilot.Expect(Cancel, seconds: 120);
        Assert.InRange(pilot.Network.Sent(TileService).Count - before, 0, 40);

        pilot.Network.Mend();
        WaitForLand();
        pilot.WaitUntil(() => View.Node.GetComponentsInChildren<OSMTileView>().All(tile => tile.loaded));
    }

    [Fact]
    public void Cancelling_gives_the_game_back_and_spares_the_server()
    {
        pilot.FrameRate = 20;
        pilot.Network.Break(TileService, Fault.Refuse);
        GoFarAway();

        pilot.Expect("longer than usual", seconds: 120);
        Assert.False(pilot.Shows(Cancel));
        pilot.Tap(Cancel);

        pilot.Expect("START");
        pilot.WaitUntil(() => !Ui.showingAnyPopup, seconds: 1);
        // Counted only after the cancel, so that the jump's own requests are left out.
        int before = pilot.Network.Sent("/hexes").Count;
        Assert.False(pilot.TryWaitUntil(() => Ui.showingAnyPopup, seconds: 30));
        Assert.InRange(pilot.Network.Sent("/hexes").Count - before, 0, 400);
    }

    private static void GoFarAway() => Map.map.CenterOnHex(Here.x + 200, Here.y, animated: false);
}
