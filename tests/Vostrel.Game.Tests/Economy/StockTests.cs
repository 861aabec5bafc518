/*
 * Checks the player's counters: goods and their storage, granted buildings, levels and gems. The
 * tests change a state through the fixture's helpers or directly, then read the totals back, in
 * some cases after a restart, a crash or a reload from the local save. The expected numbers start
 * from a new guest's 165 coins, 25 gems and 2 stored goods.
 */
using Vostrel.Pilot;
using static Vostrel.Game.Economics.Goods.ResourceType;

namespace Vostrel.Game.Tests.Economics;

public sealed class StockTests : EconomyFixture
{
    [Fact]
    public void Counts_stay_in_range_and_observers_hear_only_of_changes()
    {
        List<int> coins = [], stored = [];
        using var watchingGoods = Game.ecoState.GetTotalResourceObservable().Subscribe(stored.Add);
        using (Game.ecoState.GetResourceObservable(COIN).Subscribe(coins.Add))
        {
            Give(COIN, int.MaxValue);
            Give(WOOD, 3);
            Give(DIGGER, 1);
            Give(WHEAT, -500);
        }

        Give(COIN, -1);

        // Subscribing reports the current value first. The coins stop at int.MaxValue instead of
        // overflowing, and the later loss of 1 goes unheard because that subscription has ended.
        Assert.Equal([165, int.MaxValue], coins);
        // Wood adds 3; the digger takes no storage, and taking 500 wheat stops at 0 and so removes
        // just the 2 held. Coins do not count as stored goods either.
        Assert.Equal([2, 5, 3], stored);
    }

    [Fact]
    public void Goods_in_the_air_take_up_storage_until_they_land()
    {
        Build(Buildings.STRONGHOLD, 1, level: 2);
        Give(WHEAT, 50);

        ResourceRewardPopupView.CreateResourceReward(WHEAT, 3, CoinEventType.none, CoinEventID.none);
        // The 52 held and 3 in flight leave room for one more, so this storage takes 56.
        Assert.Equal((52, true, false), (Held(WHEAT), Game.ecoState.CanAddResource(1), Game.ecoState.CanAddResource(2)));

        pilot.Wait(Flight);
        Assert.Equal((55, 0), (Held(WHEAT), ResourceRewardPopupView.floatingResources));
    }

    [Fact]
    public void Granted_buildings_are_marked_as_new_and_survive_a_restart_but_a_wonder_comes_once()
    {
        var pack = new PackReward(new BuildingReward(Buildings.PYRAMID, false, true), new BuildingReward(Buildings.IGLOO, false, true));
        pack.Execute(Game);
        pack.Execute(Game);
        Game.ecoState.RemoveFreeBuilding(Buildings.IGLOO);

        Restart();

        // Both buildings were granted twice: the pyramid counts once, and removing a free igloo
        // lowers the free count but not the extra count.
        Assert.Equal((1, 2), (Game.ecoState.ExtraBuildingCount(Buildings.PYRAMID), Game.ecoState.ExtraBuildingCount(Buildings.IGLOO)));
        Assert.Equal(1, Game.ecoState.FreeBuildingCount(Buildings.IGLOO));
        Game.unlockedBuildingState.SetAsShown(info => info.id != Buildings.PYRAMID);
        Assert.Equal(1, Game.unlockedBuildingState.unlockedBuildingCountObservable.Value);
    }

    [Fact]
    public void One_gain_can_cross_several_levels_and_each_announces_its_new_buildings()
    {
        Assert.Equal(0, Game.levelState.GetExperienceForHexes(100));

        Gain(10 + 40 + 7);

        Assert.Equal((2, 7), (Game.levelState.GetLevel(), Game.levelState.GetExperience()));
        // A hex gives 3 here, and the sum stops at 40 rather than reaching 300.
        Assert.Equal((6, 40), (Game.levelState.GetExperienceForHexes(2), Game.levelState.GetExperienceForHexes(100)));
        Assert.Equal(
            [true, true, false],
            new[] { Buildings.FARM, Buildings.MARKET, Buildings.SETTLEMENT }.Select(Game.unlockedBuildingState.IsBuildingUnlocked));
    }

    /// <summary>
    /// Level 60 falls back to the last index, 54, and loses its experience; 55 at level 0 pays 10
    /// and 40 and leaves 5 at level 2.
    /// </summary>
    [Theory]
    [InlineData(60, 5, 54, 0)]
    [InlineData(0, 55, 2, 5)]
    [InlineData(-3, 0, 0, 0)]
    public void A_saved_level_is_fitted_to_the_table(int savedLevel, int savedExperience, int level, int experience)
    {
        LocalSave.save.CacheLevel(new LevelState.Backup { level = savedLevel, experience = savedExperience });

        Game.levelState.Load(() => { }, () => { });

        Assert.Equal((level, experience), (Game.levelState.GetLevel(), Game.levelState.GetExperience()));
        Assert.False(Game.levelState.BehindOnInspectedLevel());
    }

    [Fact]
    public void Spent_gems_stay_spent_after_a_crash_and_an_overdraft_is_ignored()
    {
        // 26 is one more than the guest owns, so nothing is taken; the 5 below bring 25 to 20.
        Game.gemState.ReduceGemCount(26, GemEventType.debug, GemEventID.debug);
        Game.gemState.ReduceGemCount(5, GemEventType.debug, GemEventID.debug);
        pilot.Step();

        pilot.Kill();
        pilot.WaitForGame();

        Assert.Equal(20, Game.gemState.gemCount);
    }
}
