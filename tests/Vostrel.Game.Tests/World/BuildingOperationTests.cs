/*
 * Covers what a player can do with buildings: place, buy, rush, upgrade and move them, and queue,
 * rush and collect the orders of a generator. Each test starts from laid land with two owned
 * neighbouring hexes, (X, Y) and (X + 1, Y), and most put a hunting camp on the first. The tests
 * act through the world and then read the building's model, the coins and the gems, since a
 * refused action often shows just by changing nothing.
 */
using OrderState = Vostrel.Game.Economics.Construction.GeneratorBuildingOrderModel.State;

namespace Vostrel.Game.Tests.World;

public sealed class BuildingOperationTests : WorldTest
{
    public BuildingOperationTests()
    {
        LayLand();
        Own(X, Y);
        Own(X + 1, Y);
    }

    private static int Coins => State.ecoState.GetResource(ResourceType.COIN);

    [Fact]
    public void EachObstacleGivesItsReason()
    {
        Own(X + 2, Y, Foreigns.ROCK);
        Own(X + 3, Y).castle = new CastleModel();
        World.AddBuilding(X + 1, Y, Buildings.FARM, 0);
        Put(X, Y + 1, null);
        Own(X - 4, Y);
        Own(X - 3, Y);
        // Floods the hex at X - 4 with its whole ring of neighbours, which includes the owned hex
        // at X - 3.
        Flood(HexGridMath.GetNeighbours(X - 4, Y).Append(new Point(X - 4, Y)));

        Assert.Equal(NoPlacingReason.NONE, Place(X, Y));
        Assert.Equal(NoPlacingReason.OCCUPIED, Place(X + 1, Y));
        Assert.Equal(NoPlacingReason.OCCUPIED, Place(X + 2, Y));
        Assert.Equal(NoPlacingReason.CASTLE, Place(X + 3, Y));
        Assert.Equal(NoPlacingReason.WATER, Place(X - 4, Y));
        // This hex is water as well, but it still has dry land beside it. Being water is not
        // enough for a refusal; the hex at X - 4 is refused because its neighbours are water too.
        Assert.Equal(NoPlacingReason.NONE, Place(X - 3, Y));
        Assert.Equal(NoPlacingReason.NO_OWNERSHIP, Place(X, Y + 1));
        Assert.Equal(NoPlacingReason.NONE, Place(X, Y + 1, requireOwnership: false));
        // Waiving ownership helps for the nearby hex above, but not for one a hundred hexes away,
        // which still gives the ownership reason.
        Assert.Equal(NoPlacingReason.NO_OWNERSHIP, Place(X + 100, Y, requireOwnership: false));
    }

    [Fact]
    public void TheFirstSettlementNeedsRoomAllAround()
    {
        // Gives the second hex back, so that the empire is a single hex without a building and the
        // first-settlement rule applies.
        World.AddCP(X + 1, Y, -1);
        Put(X + 1, Y, Foreigns.FOREST);
        Assert.Equal(NoPlacingReason.NONE, Place(X, Y));

        World.GetHex(X + 1, Y)!.castle = new CastleModel();
        // The target itself is still free. The castle next to it is what blocks the settlement,
        // while a forest in the same place did not.
        Assert.Equal(NoPlacingReason.OCCUPIED, Place(X, Y));
    }

    [Fact]
    public void APurchaseNeedsTheCoinsAndRoomUnderTheLimit()
    {
        int price = Buildings.GetBuilding(Buildings.HUNTING_CAMP)!.GetBuildCost();
        State.ecoState.SetResource(ResourceType.COIN, price - 1);
        World.PurchaseBuilding(X, Y, Buildings.HUNTING_CAMP);
        Assert.Equal(0, World.BuildingCount(Buildings.HUNTING_CAMP));

        // Three times the price leaves coins for the second purchase, so its refusal can come from
        // the limit alone, and 2 * price must remain.
        State.ecoState.SetResource(ResourceType.COIN, 3 * price);
        World.PurchaseBuilding(X, Y, Buildings.HUNTING_CAMP);
        World.PurchaseBuilding(X + 1, Y, Buildings.HUNTING_CAMP);

        Assert.Equal((1, 2 * price), (World.BuildingCount(Buildings.HUNTING_CAMP), Coins));
        Assert.Equal(BuildingModel.State.BUILDING, World.GetPlayerHex(X, Y)!.buildingModel!.state);
    }

    [Fact]
    public void AFreeWonderCostsNothingAndBringsItsHexIntoTheEmpire()
    {
        State.ecoState.SetResource(ResourceType.COIN, 0);
        State.ecoState.UnlockBuilding(Buildings.TEMPLE_OF_ARTEMIS, free: true);
        // The wonder goes on a hex outside the empire. The purchase must give that hex its first
        // capture point, and it also uses up the free unlock.
        Put(X, Y + 3, null);
        Assert.True(World.CanPurchaseBuilding(X, Y + 3, Buildings.TEMPLE_OF_ARTEMIS));

        World.PurchaseBuilding(X, Y + 3, Buildings.TEMPLE_OF_ARTEMIS);

        Assert.True(World.GetHex(X, Y + 3)!.playerHex is { CP: 1, building: Buildings.TEMPLE_OF_ARTEMIS });
        Assert.False(World.IsBuildingFree(Buildings.TEMPLE_OF_ARTEMIS));
    }

    [Theory]
    [InlineData(BuildingModel.ConstructionReason.CREATION, true)]
    [InlineData(BuildingModel.ConstructionReason.UPGRADING, true)]
    [InlineData(BuildingModel.ConstructionReason.MOVING, false)]
    public void ARushedConstructionIsPaidAndRevealed(BuildingModel.ConstructionReason reason, bool earnsExperience)
    {
        var camp = BuildCamp();
        camp.SetAsConstructionInProgress(reason, 7200);
        int cost = World.AccelerateConstructionCost(X, Y);
        // With the same 7200 seconds left, an upgrade costs exactly one gem to rush and the other
        // reasons do not.
        Assert.Equal(reason == BuildingModel.ConstructionReason.UPGRADING, cost == 1);

        // One gem short, the rush must neither take gems nor end the construction, and an
        // unveiling without force must leave it alone too.
        SetGems(cost - 1);
        World.AccelerateConstruction(X, Y);
        World.UnveilBuilding(X, Y, force: false);
        Assert.Equal((BuildingModel.State.BUILDING, cost - 1), (camp.state, Gems));

        SetGems(cost);
        World.AccelerateConstruction(X, Y);
        // No unveiling is called here: after a paid rush the building reveals itself during this
        // wait. Experience is earned for creating and upgrading, not for moving.
        pilot.Wait(3);
        Assert.Equal((BuildingModel.State.READY, 0, earnsExperience), (camp.state, Gems, State.levelState.GetExperience() > 0));
    }

    [Fact]
    public void AnOrderIsQueuedProducedAndCollected()
    {
        BuildCamp();
        int meat = State.ecoState.GetResource(ResourceType.BOAR_MEAT);
        Assert.Equal(NoQueueReason.LOCKED, Refusal(ResourceType.PELTS));
        World.QueueGeneratorOrder(X, Y, ResourceType.BOAR_MEAT);
        World.QueueGeneratorOrder(X, Y, ResourceType.BOAR_MEAT);
        // The two orders above fill both slots of a new camp, so a third is refused although its
        // resource is unlocked.
        Assert.Equal(NoQueueReason.NO_EMPTY_SLOT, Refusal(ResourceType.BOAR_MEAT));
        Assert.False(World.CollectGeneratorFirst(X, Y));

        // Long enough for the first order but not for both: one collection succeeds and the next
        // finds nothing ready.
        pilot.Skip(35);
        pilot.Step(2);
        Assert.True(World.CollectGeneratorFirst(X, Y));
        Assert.False(World.CollectGeneratorFirst(X, Y));
        // The collected meat is checked after a wait, since it need not be in the store when the
        // call returns.
        pilot.Wait(3);

        Assert.Equal(meat + 1, State.ecoState.GetResource(ResourceType.BOAR_MEAT));
        Assert.Equal(1, LocalSave.save.GetInt("COLLECT_ORDER_KEY_" + (int)ResourceType.BOAR_MEAT));
    }

    [Fact]
    public void ARushFinishesTheOrderThatWasPricedAndIsFreeOfEffectWithNoneRunning()
    {
        var camp = BuildCamp();
        SetGems(10);
        World.AccelerateGenerator(X, Y);
        Assert.Equal((OrderState.EMPTY, 10), (camp.GetState(), Gems));

        // The orders are set on the model directly, because the world would refuse pelts at this
        // level. The first is finished and the second runs, so a rush that took the first slot
        // blindly would miss the one that was priced.
        camp.orders[0].SetAsQueued(ResourceType.BOAR_MEAT);
        camp.orders[0].SetAsReady();
        camp.orders[1].SetAsQueued(ResourceType.PELTS);
        camp.orders[1].StartOrder(7200);
        int cost = World.AccelerateGeneratorCost(X, Y);
        World.AccelerateGenerator(X, Y);

        Assert.InRange(cost, 1, 10);
        Assert.Equal(10 - cost, Gems);
        Assert.Equal((OrderState.READY_TO_COLLECT, ResourceType.PELTS), (camp.GetState(), camp.GetNextProducedResource()));
    }

    [Fact]
    public void AFullStorageLeavesTheOutputOnTheGenerator()
    {
        var camp = BuildCamp();
        World.QueueGeneratorOrder(X, Y, ResourceType.BOAR_MEAT);
        // Finishes the order on the model, without gems or waiting.
        camp.Accelerate();
        State.ecoState.SetResource(ResourceType.BOAR_MEAT, State.ecoState.GetStorageCap());

        // True does not mean that the output was stored: with the storage at its cap the call
        // succeeds, yet the order stays ready to collect.
        Assert.True(World.CollectGeneratorFirst(X, Y));
        Assert.Equal(OrderState.READY_TO_COLLECT, camp.GetState());
    }

    [Fact]
    public void SlotsAreSoldUpToTen()
    {
        var camp = BuildCamp();
        SetGems(1000);
        int spent = 0;
        while (camp.GetOrderCount() < 10)
        {
            // The price is read before each purchase, as it may depend on the slots already there.
            // The sum must match the gems gone.
            spent += World.PurchaseGeneratorSlotCost(X, Y);
            World.PurchaseGeneratorSlot(X, Y);
        }

        // At ten slots a further purchase must change neither the count nor the gems, though
        // plenty are left.
        World.PurchaseGeneratorSlot(X, Y);

        Assert.Equal((10, 1000 - spent), (camp.GetOrderCount(), Gems));
        Assert.True(spent > 0);
    }

    [Fact]
    public void AGeneratorUpgradeWaitsForTheLevelAndEmptiesTheSlots()
    {
        var camp = BuildCamp();
        World.QueueGeneratorOrder(X, Y, ResourceType.BOAR_MEAT);
        // The coins are exactly enough, so the first refusal is due to the level, and the
        // successful upgrade must leave 0.
        State.ecoState.SetResource(ResourceType.COIN, Buildings.GetBuilding(Buildings.HUNTING_CAMP)!.GetUpgradeCost(1));
        Assert.False(World.UpgradeGenerator(X, Y));

        State.levelState.level.Value = EconomyResources.GetResource(ResourceType.PELTS).unlockLevel;
        // With the level reached, the reason changes from LOCKED to UPGRADE_REQUIRED: pelts now
        // wait for the camp rather than the player.
        Assert.Equal(NoQueueReason.UPGRADE_REQUIRED, Refusal(ResourceType.PELTS));
        Assert.True(World.UpgradeGenerator(X, Y));

        Assert.Equal((1, BuildingModel.State.BUILDING, OrderState.EMPTY, 0), (camp.level, camp.state, camp.GetState(), Coins));
    }

    [Fact]
    public void AMoveTakesTheBuildingAlongButNeverOffTheEmpireOrOutOfExistence()
    {
        var camp = BuildCamp();

        // A move onto its own hex and one onto a hex outside the empire must both leave the camp
        // in place, or the third move would have nothing to carry.
        World.MoveBuilding(X, Y, X, Y);
        World.MoveBuilding(X, Y, X, Y + 1);
        World.MoveBuilding(X, Y, X + 1, Y);

        Assert.False(World.GetHex(X, Y)!.HasBuilding());
        Assert.Same(camp, World.GetHex(X + 1, Y)!.playerHex!.buildingModel);
    }

    private static GeneratorBuildingModel BuildCamp()
    {
        World.AddBuilding(X, Y, Buildings.HUNTING_CAMP, 0);
        return (GeneratorBuildingModel)World.GetPlayerHex(X, Y)!.buildingModel!;
    }

    private static NoPlacingReason Place(int x, int y, bool requireOwnership = true) =>
        World.CanPlaceBuildingAt(x, y, requireOwnership, spaceCheck: false);

    private static NoQueueReason? Refusal(ResourceType resource) =>
        World.CanQueueGeneratorOrder(X, Y, resource, out var reason) ? null : reason;

    private static void Flood(IEnumerable<Point> hexes)
    {
        foreach (var hex in hexes)
        {
            // The hexes must be laid already; a missing one would fail here.
            World.GetHex(hex.x, hex.y)!.terrainType = TerrainType.Water;
        }
    }
}
