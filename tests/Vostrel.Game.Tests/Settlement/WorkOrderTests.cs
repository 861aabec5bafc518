/*
 * Checks what work orders ask for and pay, when their slots open, and how saved orders and
 * balancing rows are read. Tests set the game's level or the random seed and draw orders through
 * Generate, which uses the generator of the current level, so the level must be set first. Load
 * goes the other way, putting slots into the local save and having the game read them back.
 */
using Vostrel.Game.Tests.Economics;
using Vostrel.Pilot;

namespace Vostrel.Game.Tests.Settlement;

public sealed class WorkOrderTests : EconomyFixture
{
    /// <summary>What building the hunting camp and collecting its boar meat earn before the first order.</summary>
    private const int TutorialExperience = 3;

    /// <summary>
    /// Read anew at each use, so it shows the slots as they are after a load or a refill.
    /// </summary>
    private static WorkOrderSlotState[] Slots => Game.workOrderState.GetWorkOrderSlots();

    [Fact]
    public void TheFirstOrderAlwaysAsksForOneBoarMeatAndReachesLevelTwo()
    {
        Assert.Equal([new(ResourceType.BOAR_MEAT, 1)], Slots[0].order!.requirements);
        for (int seed = 0; seed < 20_000; seed++)
        {
            Rng.Seed(seed);
            var order = Generate(previousLevel: true);
            Assert.Equal([new(ResourceType.BOAR_MEAT, 1)], order.requirements);
            // Both ends are allowed: the first order must be enough for the next level but may not
            // carry the player beyond the one after.
            Assert.InRange(TutorialExperience + order.expReward, Levels.levels[1].expRequirement, Levels.levels[2].expRequirement);
        }
    }

    [Fact]
    public void EveryLevelAsksForAFewGoodsInPlayAndPaysTheirWorth()
    {
        for (int level = 0; level <= Levels.MAX_LEVEL; level++)
        {
            Game.levelState.level.Value = level;
            for (int draw = 0; draw < 50; draw++)
            {
                var order = Generate(previousLevel: draw % 2 == 0);
                var goods = order.requirements.ConvertAll(wanted => EconomyResources.GetResource(wanted.type));
                int coinValue = goods.Zip(order.requirements, (good, wanted) => good.coinValue * wanted.count).Sum();

                // The lower bound is the number of requirements, so a good asked for twice would
                // fail, and so would an order without goods.
                Assert.InRange(goods.Distinct().Count(), Math.Max(goods.Count, 1), 3);
                Assert.All(order.requirements, wanted => Assert.InRange(wanted.count, 1, WorkOrders.RESOURCE_CAP));
                // The first set is the larger one: the goods asked for must lie within those in
                // play.
                Assert.Subset(Game.levelState.GetResources().ToHashSet(), goods.ToHashSet());
                // Coins and experience together make the goods' worth or twice that: 3 of a good
                // worth 4 and 1 worth 5 pay 17 or 34.
                Assert.Contains(order.coinReward + order.expReward, new[] { coinValue, 2 * coinValue });
            }
        }
    }

    [Fact]
    public void WithNothingToPickFromTheOrderAsksForTheDearestGood()
    {
        Game.levelState.level.Value = 1;
        // Emptying the list itself leaves the lower level without goods, which forces the fallback
        // when an older good is wanted.
        Levels.levels[0].GetResources().Clear();
        var dearest = Game.levelState.GetResources().MaxBy(good => good.coinValue)!;
        for (int draw = 0; draw < 20; draw++)
        {
            Assert.Equal([new(dearest.type, 1)], Generate(previousLevel: true).requirements);
        }
    }

    [Fact]
    public void NineSlotsOpenByTheLastLevelSixOfThemForOlderGoods()
    {
        Assert.Equal(WorkOrderSlotState.State.LOCKED, Slots[1].GetState());
        // The starting order is dropped so that the first slot is filled again under the last
        // level.
        Slots[0].Clear();
        Game.levelState.level.Value = Levels.MAX_LEVEL;
        Game.workOrderState.RemoveDeprecated();
        Assert.Equal([true, true, true, true, true, true, false, false, false], Slots.Select(slot => slot.order!.previousLevel));

        var houses = Enumerable.Range(1, 11).Select(x => Build(Buildings.SETTLEMENT, x)).ToList();
        // Houses take slots in the order they were built; the tenth and eleventh share the last
        // slot, 8.
        Assert.Equal(
            [0, 1, 2, 3, 4, 5, 6, 7, 8, 8, 8],
            houses.Select(house => Array.IndexOf(Slots, Game.workOrderState.BuildingPositionToWorkOrderSlot(house.x, house.y))));
    }

    [Fact]
    public void ADamagedSaveIsRepairedAtLoad()
    {
        // The tuple is evaluated from left to right, so the completed count is read after the
        // load. One slot grows to nine, and -4 becomes 0.
        Assert.Equal((9, 0), (Load([new()], completed: -4).GetWorkOrderSlots().Length, Game.workOrderState.CompletedCount));
        Assert.True(pilot.HasLogged("Incorrect work order count"));

        // In turn: no requirements, an id below the range, an id just past its end, and a resource
        // type that is not known. The remaining slots get null.
        WorkOrderModel[] orders =
        [
            new(),
            new(new WorkOrderRequirementModel(ResourceType.WOOL, 1)) { id = -1 },
            new(new WorkOrderRequirementModel(ResourceType.WOOL, 1)) { id = WorkOrders.workOrders.Length },
            new(new WorkOrderRequirementModel((ResourceType)149, 1)),
        ];
        Load([.. Enumerable.Range(0, 9).Select(index => new WorkOrderSlotState { order = orders.ElementAtOrDefault(index) })]);
        // The first slot is given a replacement order, while the other damaged ones are emptied
        // and cannot be claimed.
        Assert.Equal([new(ResourceType.WHEAT, 3)], Slots[0].order!.requirements);
        Assert.Equal((20, 20), (Slots[0].order!.coinReward, Slots[0].order!.expReward));
        Assert.All(Slots[1..], slot => Assert.Null(slot.order));
        Assert.False(Game.workOrderState.ClaimWorkOrder(Slots[1]));
    }

    [Fact]
    public void BalancingRowsSetTheDeliveriesOfEachLevel()
    {
        SettlementOrderBalancing[] rows = [new() { level = 2, workOrderCount = 3 }, new() { level = 4, workOrderCount = 9 }];
        WorkOrders.Initialize(Art.art, new() { ordersBalancing = rows });
        // A row's level is the one being reached, counted from 1, while the argument is the level
        // being left, counted from 0: the row for level 2 sets entry 0 and that for level 4 sets
        // entry 2. Levels without a row need 5.
        Assert.Equal([3, 5, 9, 5, 5], Enumerable.Range(0, 5).Select(WorkOrders.OrdersToLeaveLevel));
    }

    private static WorkOrderModel Generate(bool previousLevel) =>
        Game.levelState.GetLevelInfo().workOrderGenerator.GenerateWorkOrder(Game, previousLevel);

    private static WorkOrderState Load(WorkOrderSlotState[] slots, int completed = 0)
    {
        LocalSave.save.CacheWorkOrders(new() { slots = slots, completedCount = completed });
        Game.workOrderState.Load(() => { }, () => Assert.Fail());
        return Game.workOrderState;
    }
}
