using Vostrel.Pilot;
using static Vostrel.Game.Economics.Construction.BuildingModel;
using BuildingState = Vostrel.Game.Economics.Construction.BuildingModel.State;

namespace Vostrel.Playthroughs.Maps;

public sealed class MovingPlays : MapPlay
{
    /// <summary>Stands for the whole first level's construction time.</summary>
    private const int FirstBuild = -1;

    [Theory]
    [InlineData(ConstructionReason.NONE, false, BuildingState.READY, 0)]
    [InlineData(ConstructionReason.NONE, true, BuildingState.BUILDING, 3600)]
    [InlineData(ConstructionReason.UPGRADING, true, BuildingState.BUILDING, 500)]
    [InlineData(ConstructionReason.CREATION, false, BuildingState.BUILDING, 500)]
    [InlineData(ConstructionReason.CREATION, true, BuildingState.BUILDING, FirstBuild)]
    public void Only_a_building_that_ends_up_elsewhere_is_put_up_again(
        ConstructionReason work, bool staysAway, BuildingState expected, int secondsLeft)
    {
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
        Assert.InRange(Math.Max(0, farm.timerHandler.TimeLeft()), secondsLeft - 10, secondsLeft);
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

        Restart();

        Assert.Equal(BuildingState.BUILDING, World.GetPlayerHex(hex.x, hex.y)!.buildingModel!.state);
    }

    [Fact]
    public void Only_the_last_refusal_is_marked_and_what_needs_no_land_takes_its_own_along()
    {
        var (start, first, second) = (GrantBuilding(Buildings.PYRAMID), GrantBuilding(Buildings.FARM), GrantBuilding(Buildings.FARM));
        var free = PlainHex();
        Ui.SwitchToPlaceBuilding(new() { startX = start.x, startY = start.y, requireOwnership = false });

        TapHex(first);
        TapHex(second);
        Assert.Null(ViewOf(first).baseSpriteRenderer);
        Assert.Equal(Color.Red, ViewOf(second).baseSpriteRenderer!.Color);

        TapHex(free);
        Assert.Null(ViewOf(second).baseSpriteRenderer);
        Assert.Null(start.playerHex);
        Assert.Equal((Buildings.PYRAMID, 1), (free.playerHex!.building, free.playerHex.CP));
    }
}
