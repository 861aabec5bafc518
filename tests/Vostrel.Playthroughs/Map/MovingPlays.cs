/*
 * Moves buildings and newly bought wonders over the map and checks where they end up, in what
 * state and with how many capture points. A play holds a building or buys a wonder to begin the
 * placement, taps hexes to try them, and mostly ends with CONFIRM. Until then the building is in
 * the placement's hands, which is why the plays also look at its passing appearance and at what a
 * restart keeps.
 */
using Vostrel.Pilot;
using static Vostrel.Game.Economics.Construction.BuildingModel;
using BuildingState = Vostrel.Game.Economics.Construction.BuildingModel.State;

namespace Vostrel.Playthroughs.Maps;

public sealed class MovingPlays : MapPlay
{
    /// <summary>Stands for the whole first level's construction time.</summary>
    private const int FirstBuild = -1;

    /// <summary>
    /// Moved away, a finished farm takes 3600 seconds to put up and an unfinished one starts its
    /// first build again, while an upgrade keeps its 500 seconds. Put back where it stood, a farm
    /// goes on as if it had not been touched.
    /// </summary>
    [Theory]
    [InlineData(ConstructionReason.NONE, false, BuildingState.READY, 0)]
    [InlineData(ConstructionReason.NONE, true, BuildingState.BUILDING, 3600)]
    [InlineData(ConstructionReason.UPGRADING, true, BuildingState.BUILDING, 500)]
    [InlineData(ConstructionReason.CREATION, false, BuildingState.BUILDING, 500)]
    [InlineData(ConstructionReason.CREATION, true, BuildingState.BUILDING, FirstBuild)]
    public void Only_a_building_that_ends_up_elsewhere_is_put_up_again(
        ConstructionReason work, bool staysAway, BuildingState expected, int secondsLeft)
    {
        // Attribute arguments must be constants, so the duration from the building table is filled
        // in here.
        if (secondsLeft == FirstBuild)
            secondsLeft = Buildings.GetBuilding(Buildings.FARM).buildDuration[0];

        var (start, target) = (GrantBuilding(Buildings.FARM), GrantHex());
        var farm = start.playerHex!.buildingModel!;
        if (work != ConstructionReason.NONE)
            farm.SetAsConstructionInProgress(work, 500);

        pilot.Hold(Reach(start.point), seconds: 0.6);
        TapHex(target);
        if (!staysAway)
            TapHex(start);

        pilot.Tap("CONFIRM");
        pilot.Wait(1.5);

        var stand = staysAway ? target : start;
        Assert.Same(farm, stand.playerHex!.buildingModel);
        Assert.Equal(expected, farm.state);
        // The 10 seconds allow for the time the play takes. A finished building's timer may lie
        // below 0, which Max lifts to 0.
        Assert.InRange(Math.Max(0, farm.timerHandler.TimeLeft()), secondsLeft - 10, secondsLeft);
        // Full white shows that the see-through look of the placement has been taken off again.
        Assert.Equal(Color.White, ViewOf(stand).spriteRenderer.Color);
    }

    [Fact]
    public void An_unfinished_building_looks_finished_while_it_is_placed_but_is_not_saved_so()
    {
        var hex = GrantBuilding(Buildings.FARM);
        hex.playerHex!.buildingModel!.SetAsConstructionInProgress(ConstructionReason.CREATION, 5000);
        pilot.Hold(Reach(hex.point), seconds: 0.6);
        pilot.Wait(1);
        Assert.Same(Buildings.GetSprite(Buildings.FARM, 0), ViewOf(hex).spriteRenderer.Sprite);
        Assert.Equal(0.5f, ViewOf(hex).spriteRenderer.Color.A);

        // Restarted in the middle of the placement, without CONFIRM, so that anything the
        // placement had written to the saved state would come back. The hex is then fetched anew
        // from the restarted world.
        Restart();

        Assert.Equal(BuildingState.BUILDING, World.GetPlayerHex(hex.x, hex.y)!.buildingModel!.state);
    }

    [Fact]
    public void Only_the_last_refusal_is_marked_and_what_needs_no_land_takes_its_own_along()
    {
        // Both hexes of the empire carry a farm, which leaves the wonder no free land and makes
        // both taps below refusals.
        var (first, second) = (GrantBuilding(Buildings.FARM), GrantBuilding(Buildings.FARM));
        var start = BuyWonderBeyondTheEmpire();
        var free = PlainHex();

        TapHex(first);
        TapHex(second);
        Assert.Null(ViewOf(first).baseSpriteRenderer);
        Assert.Equal(Color.Red, ViewOf(second).baseSpriteRenderer!.Color);

        TapHex(free);
        Assert.Null(ViewOf(second).baseSpriteRenderer);
        // The wonder brought its one point along: the place it left belongs to nobody again, and
        // the new one has exactly 1.
        Assert.Null(start.playerHex);
        Assert.Equal((Buildings.STATUE_OF_ZEUS, 1), (free.playerHex!.building, free.playerHex.CP));
    }

    [Fact]
    public void A_wonder_bought_on_the_players_own_land_leaves_every_hex_with_the_points_it_had()
    {
        var (site, owned) = (GrantHex(), GrantHex());
        var free = PlainHex();
        TapHex(site);
        pilot.Tap("@Wonders");
        pilot.Tap("@Buy statue of zeus");

        // A stop on land that isn't the player's comes between, to show that no point is left
        // there or carried on to the owned hex.
        TapHex(free);
        TapHex(owned);
        pilot.Tap("CONFIRM");
        pilot.Wait(1.5);

        Assert.Equal((0, 1), (site.playerHex!.building, site.playerHex.CP));
        Assert.Null(free.playerHex);
        Assert.Equal((Buildings.STATUE_OF_ZEUS, 1), (owned.playerHex!.building, owned.playerHex.CP));
        Assert.Equal(2, World.GetEmpire().Count);
    }

    /// <summary>With no free hex of the empire, the menu finds the wonder a place beside it, and the placement begins there.</summary>
    private HexModel BuyWonderBeyondTheEmpire()
    {
        pilot.Tap("BUILD");
        pilot.Tap("@Wonders");
        pilot.Tap("@Buy statue of zeus");
        var site = World.FindPlayerHex(hex => hex.building == Buildings.STATUE_OF_ZEUS)!;
        Assert.Equal(1, site.CP);
        // The hex is returned instead of its player part, because that part goes when the wonder
        // moves on, and the caller checks for just that.
        return World.GetHex(site.x, site.y)!;
    }
}
