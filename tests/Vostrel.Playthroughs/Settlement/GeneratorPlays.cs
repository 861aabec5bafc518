/*
 * Plays through the panel of producing buildings: ordering goods by drag, buying what an order
 * lacks, moving on to the next building and upgrading. A play grants a building, opens its panel
 * with TapHex, works it through the pilot and then reads stock, gems or the building model. Levels
 * are raised with the inherited RiseTo, which also closes the screens that would cover the panel.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Settlement;

public sealed class GeneratorPlays : SettlementPlay
{
    [Fact]
    public void BoarMeatIsOrderedByDragThenRushedOrWaitedFor()
    {
        TapHex(GrantBuilding(Buildings.HUNTING_CAMP));
        // Height 0.85 is in the upper half, where a drop orders nothing, so no rush button
        // appears. DragDown lets go at 0.47, just below the middle.
        pilot.Drag(pilot.Reach("@Output BOAR_MEAT"), new Vector2(0.1f, 0.85f));
        Assert.False(pilot.Shows("@Rush"));

        DragDown("@Output BOAR_MEAT");
        DragDown("@Output BOAR_MEAT");
        DragDown("@Output BOAR_MEAT");
        pilot.Expect("QUEUED");
        pilot.Expect("no production slots available");

        pilot.Tap("@Buy slot");
        pilot.Expect("DRAG TO QUEUE");
        pilot.Tap("@Rush");
        pilot.Skip(60);
        pilot.Tap("COLLECT");
        pilot.Wait(Flight);
        // The third drag found no free slot and ordered nothing, so two units arrive. The slot and
        // the rush together took 6 of the 25 gems.
        Assert.Equal((2, 25 - 5 - 1), (Stock(ResourceType.BOAR_MEAT), Gems));
    }

    [Fact]
    public void MissingIngredientsAreBoughtAndTheOrderQueued()
    {
        RiseTo(2);
        TapHex(GrantBuilding(Buildings.COOKING_HEARTH));
        pilot.Tap("@Output SMOKED_MEAT");
        DragDown("@Output SMOKED_MEAT");
        pilot.Tap("BUY FOR");
        pilot.Expect("@Rush");
        // The bought meat goes straight into the order, so none of it is left in stock.
        Assert.Equal(0, Stock(ResourceType.BOAR_MEAT));
        Assert.True(Gems < 25);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(14)]
    public void TheArrowLeadsToTheNextBuildingsPanel(int hexesAway)
    {
        var camp = GrantBuilding(Buildings.HUNTING_CAMP);
        World.AddCP(camp.x + hexesAway, camp.y, 1);
        World.AddBuilding(camp.x + hexesAway, camp.y, Buildings.SETTLEMENT, 0);
        TapHex(camp);
        pilot.Tap("@Next");
        pilot.Expect("@Order", seconds: 5);
    }

    [Fact]
    public void AGeneratorIsUpgradedOnceTheLevelAndTheCoinsAreThere()
    {
        var farm = GrantBuilding(Buildings.FARM);
        var model = farm.playerHex!.buildingModel!;
        int unlockLevel = EconomyResources.GetResource(ResourceType.GRAPES).unlockLevel;
        RiseTo(unlockLevel - 1);
        TapHex(farm);
        pilot.Tap("@Output GRAPES");
        pilot.Expect(NumberUtility.F(Buildings.GetBuilding(Buildings.FARM).GetUpgradeCost(1)), seconds: 2);
        // Levels count from zero and labels from one, hence the added 1.
        pilot.Tap($"Level {unlockLevel + 1}");
        pilot.Tap("@Close");

        RiseTo(unlockLevel);
        pilot.Tap("UPGRADE");
        pilot.Tap("@Upgrade");
        Assert.Equal(0, model.level);

        // Tops the purse up to exactly the price, so the upgrade must leave 0 coins. FINISH then
        // takes one of the 25 gems.
        Grant(ResourceType.COIN, Buildings.GetBuilding(Buildings.FARM).GetUpgradeCost(1) - Coins);
        pilot.Tap("@Upgrade");
        pilot.Wait(1);
        TapHex(farm);
        pilot.Tap("FINISH");
        Assert.Equal((1, BuildingModel.State.READY, 0, 24), (model.level, model.state, Coins, Gems));
    }
}
