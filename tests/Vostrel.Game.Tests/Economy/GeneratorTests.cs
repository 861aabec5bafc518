/*
 * Checks generator buildings: how their queues of orders run, how boosts speed them up, how they
 * are saved, and how the player cycles between them. Apart from the cycling test, the tests work
 * on a GeneratorBuildingModel that stands outside the game world. Such a model catches up when
 * Pass advances the clock, updates the clock manager and runs the model's logic, in that order.
 */
using static Vostrel.Game.Economics.Construction.GeneratorBuildingOrderModel.State;
using static Vostrel.Game.Economics.Goods.ResourceType;

namespace Vostrel.Game.Tests.Economics;

public sealed class GeneratorTests : EconomyFixture
{
    private static GeneratorBuildingInfo Farm => Buildings.GetGenerator(WHEAT)!;

    /// <summary>
    /// Wheat takes 60 seconds, grapes 240 and hemp 360. At 100 the grapes have run for 40 and have
    /// 200 left; at 300 they show 0 but are not yet ready, and at 301 the hemp has used its first
    /// second.
    /// </summary>
    [Theory]
    [InlineData(59, 0, 1)]
    [InlineData(100, 1, 200)]
    [InlineData(300, 1, 0)]
    [InlineData(301, 2, 359)]
    public void A_queue_catches_up_to_the_second(int elapsed, int finished, int secondsLeft)
    {
        var farm = Queued(WHEAT, GRAPES, HEMP);

        Pass(farm, elapsed);

        Assert.Equal(finished, farm.orders.Count(order => order.GetState() == READY_TO_COLLECT));
        Assert.Equal(secondsLeft, farm.GetOrderInProgress()!.timerHandler.TimeLeft());
    }

    [Fact]
    public void Rushing_finishes_the_running_order_and_nothing_else()
    {
        var farm = Queued(WHEAT, GRAPES, HEMP);
        Pass(farm, 61);
        var idle = new GeneratorBuildingModel(1);

        farm.Accelerate();
        idle.Accelerate();

        // Grapes were running at 61 seconds and are now ready, but hemp stays queued: finishing an
        // order does not by itself start the next.
        Assert.Equal([READY_TO_COLLECT, READY_TO_COLLECT, QUEUED], farm.orders.Select(order => order.GetState()));
        Assert.Equal(EMPTY, idle.GetState());
    }

    [Fact]
    public void Collecting_keeps_the_queue_in_order_and_starts_its_head()
    {
        ResourceType[] goods =
            [.. Enumerable.Repeat(Farm.outputs, 3).SelectMany(outputs => outputs).Select(output => output.resourceType)];
        var farm = Queued(goods);
        var collected = new ResourceDictionary();
        farm.Accelerate();

        farm.CollectFirstIfReady(Buildings.FARM, collected, remove: true);
        // The head is now the unfinished second order, so this call must collect nothing.
        farm.CollectFirstIfReady(Buildings.FARM, collected, remove: true);

        Assert.Equal([new(WHEAT, 1)], collected.GetResources());
        // The queue keeps its number of slots: the goods move up by one and the last slot falls
        // free, hence the range without it.
        Assert.Equal(goods[1..], farm.orders[..^1].Select(order => order.resource));
        Assert.Equal((IN_PROGRESS, 240), (farm.GetState(), farm.GetTimerForNextResource().TimeLeft()));
    }

    [Fact]
    public void A_slot_bought_during_a_boost_is_boosted_until_the_same_second()
    {
        var farm = Queued(WHEAT);
        farm.Boost(2);
        Pass(farm, 1000);

        farm.AddOrder();

        // The new slot takes over the end of the building's boost; a full boost counted from the
        // purchase would end 1000 seconds later.
        Assert.Equal(
            (2, farm.GetMultiplierEndAt()), (farm.orders[1].timerHandler.Multiplier(), farm.orders[1].timerHandler.MultiplierEndAt()));
    }

    [Fact]
    public void A_slot_bought_while_a_normal_boost_waits_behind_a_super_boost_gets_both()
    {
        var farm = Queued(WHEAT);
        farm.Boost(6);
        Pass(farm, 1000);
        farm.Boost(2);

        farm.AddOrder();

        var boosts = farm.GetTimerForNextResource().Boosts().ToList();
        Assert.Equal([6, 2], boosts.Select(boost => boost.Multiplier));
        Assert.Equal(boosts, farm.orders[1].timerHandler.Boosts());
    }

    [Fact]
    public void The_wire_form_keeps_its_keys_and_their_order()
    {
        const string wire = """{"level":1,"multiplierEndAt":2,"multiplier":3,"timer":4,"clockTime":5,"state":1,"construction":3"""
            + ""","laterMultiplierEndAt":10,"laterMultiplier":2,"orders":[{"multiplierEndAt":6,"multiplier":7,"clockTime":8"""
            + ""","endAtDate":9,"_state":3,"resource":5,"laterMultiplierEndAt":11,"laterMultiplier":2}]}""";

        // Reading and writing must give the text back character for character, so renaming or
        // reordering a saved field fails here.
        Assert.Equal(wire, Json.Write(Json.Read<GeneratorBuildingModel>(wire)!));
    }

    [Fact]
    public void A_boost_in_a_record_from_before_there_were_two_still_runs()
    {
        int now = MainManager.clockManager.seconds;
        // The text has no laterMultiplier keys, and its boost sits in the order alone while the
        // building's own fields are 0.
        string wire = $$"""{"level":1,"multiplierEndAt":0,"multiplier":0,"timer":0,"clockTime":0,"state":0,"construction":1"""
            + $$""","orders":[{"multiplierEndAt":{{now + 600}},"multiplier":6,"clockTime":{{now}},"endAtDate":9000,"_state":1,"resource":5}]}""";
        var farm = Json.Read<GeneratorBuildingModel>(wire)!;
        farm.orders[0].OnAfterDeserialize();

        farm.Boost(2);
        // The x6 runs for its last 600 seconds and the x2 for the 600 after it, which does 3600 +
        // 1200 of the 9000 seconds of work and leaves 4200.
        Pass(farm, 1200);

        Assert.Equal((2, now + GlobalStats.BOOST_DURATION), (farm.GetMultiplier(), farm.GetMultiplierEndAt()));
        // The record was written at the start of the current second, which the clock has passed by a fraction at the x6.
        Assert.InRange(farm.GetTimerForNextResource().TimeLeft(), 9000 - 600 * 6 - 600 * 2 - 6, 9000 - 600 * 6 - 600 * 2);
    }

    [Fact]
    public void Cycling_goes_round_the_finished_working_buildings()
    {
        var camp = Build(Buildings.HUNTING_CAMP, 1);
        var eastFarm = Build(Buildings.FARM, 9);
        var westFarm = Build(Buildings.FARM, 2);
        Build(Buildings.MARKET, 3);
        Build(Buildings.MINE, 4).buildingModel!.SetAsConstructionInProgress(BuildingModel.ConstructionReason.CREATION, 60);

        static (PlayerHexModel?, PlayerHexModel?) Around(int x)
        {
            BuildingCycleHelper.GetNeighbours(x, 0, out var previous, out var next);
            return (previous, next);
        }

        // The ring is camp, west farm, east farm, whatever the order of building, and it wraps at
        // both ends. The mine at 4 is still under construction and so outside the ring, and gets
        // its last and first members; a place without a building gets none.
        Assert.Equal([(camp, eastFarm), (eastFarm, westFarm), (eastFarm, camp), (null, null)], new[] { 2, 1, 4, 77 }.Select(Around));
    }

    private static GeneratorBuildingModel Queued(params ResourceType[] goods)
    {
        var farm = new GeneratorBuildingModel(goods.Length);
        foreach (var good in goods)
        {
            farm.QueueOrder(good, Farm.GetOutputInfo(good)!.productionDuration);
        }

        return farm;
    }

    /// <summary>Moves the clock by whole seconds, without the fraction that a frame would add.</summary>
    private void Pass(GeneratorBuildingModel farm, int seconds)
    {
        pilot.Clock.Advance(TimeSpan.FromSeconds(seconds));
        MainManager.clockManager.Update();
        var (count, stored) = (0, COIN);
        farm.UpdateLogic(Farm, ref count, ref stored);
    }
}
