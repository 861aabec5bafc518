/*
 * Plays two visits to other empires from inside the running game: one to the simulated neighbour,
 * asked for with null instead of a name, and one to a named rival. Both go through the interface
 * and then check what the world or the screen holds once the visit has run its course.
 */
using Vostrel.Pilot;
using Vostrel.Pilot.Network;

namespace Vostrel.Playthroughs.Competition;

public sealed class OtherEmpirePlays : Playthrough
{
    [Fact]
    public void TheSimulatedNeighbourOwnsOneOfEverythingAndHasAGift()
    {
        Ui.SwitchToOtherEmpire(null);
        pilot.Expect(State.neighbourState.GetFakeNeighbourName().ToUpperInvariant());
        var built = World.GetHexes().Where(hex => hex.HasBuilding()).ToList();
        Assert.Equal(Buildings.GetBuildings().Select(info => info.id), built.Select(hex => hex.playerHex!.building).Order());

        TapHex(built.Single(hex => hex.playerHex!.building == Buildings.VILLAGER_BUILDING));
        pilot.Tap("COLLECT");
        Assert.False(State.neighbourState.CanCollectGift());
    }

    [Fact]
    public void ARivalsEmpireIsShownUnlessItArrivesAfterThePlayerHasLeft()
    {
        var own = GrantHex();
        Ui.SwitchToOtherEmpire("FellFox");
        pilot.Expect("FELLFOX");
        pilot.Tap("@Back");

        // The delay of 2 outlasts the wait of 0.5, so the player is back on the own map when the
        // rival's empire arrives.
        pilot.Network.Break("/empire", Fault.Delay(2));
        Ui.SwitchToOtherEmpire("FellFox");
        pilot.Wait(0.5);
        Ui.SwitchMode<NormalRootController>();
        Map.map.CenterOnHex(own.x, own.y, animated: false);
        pilot.Wait(3);

        Assert.NotNull(World.GetHex(own.x, own.y)!.playerHex);
        Assert.False(pilot.Shows("@Spinner") || pilot.Shows("FELLFOX"));
    }
}
