/*
 * Checks that rewards reach the player exactly once and how they are shown on the way. Executing a
 * reward does not credit it at once: a badge flies first, and the amount is added when it lands,
 * or through a restart or reset that interrupts it. The tests therefore start a flight, wait or
 * cut it short, and read the balance again. A new guest holds 2 wheat and 25 gems, the base for
 * the expected sums.
 */
using Vostrel.Pilot;
using static Vostrel.Game.Economics.Goods.ResourceType;

namespace Vostrel.Game.Tests.Economics;

public sealed class RewardTests : EconomyFixture
{
    private static readonly PackReward Pack = new(
        new ResourceReward(WHEAT, 3, CoinEventType.none, CoinEventID.none),
        new GemReward(4, GemEventType.gift, GemEventID.chest));

    private static (int wheat, int gems) Balance => (Held(WHEAT), Game.gemState.gemCount);

    [Theory]
    [InlineData(0)]
    [InlineData(2.2)]
    [InlineData(Flight)]
    public void Closing_the_game_at_any_moment_of_a_flight_credits_it_once(double secondsFlown)
    {
        Pack.Execute(Game);
        Assert.Equal((2, 25), Balance);
        pilot.Wait(secondsFlown);

        Restart();

        Assert.Equal((5, 29), Balance);
    }

    [Fact]
    public void A_reset_settles_what_is_owed_and_what_that_owes_in_turn_once()
    {
        var chest = OwedGrant.Owe(() => Pack.Execute(Game));
        Pack.Execute(Game);

        Game.UpdatePlayer(null);
        pilot.WaitForGame();
        // The reset has already paid this grant, so paying it again must add nothing: 2 + 3 + 3
        // wheat and 25 + 4 + 4 gems.
        chest.Pay();
        pilot.Wait(Flight);

        Assert.Equal((8, 33), Balance);
    }

    [Fact]
    public void Nothing_in_flight_reaches_the_next_player()
    {
        Pack.Execute(Game);
        ResourceRewardPopupView.CreateExperienceReward(60, XPGainType.run, XPGainID.run);

        Game.Logout();
        Assert.Equal(0, ResourceRewardPopupView.floatingResources);
        pilot.WaitForGame();
        pilot.Wait(Flight);

        // The next guest starts at 2 wheat, 25 gems and level 0; the 60 experience would have
        // passed two levels, which take 10 and 40.
        Assert.Equal(((2, 25), 0), (Balance, Game.levelState.GetLevel()));
    }

    [Fact]
    public void Badges_launched_together_start_a_whole_160_to_199_units_from_the_first()
    {
        new PackReward(Pack, Pack, Pack).Execute(Game);
        pilot.Wait(1);

        var spots = Stage.Canvas.GetComponentsInChildren<RewardPopupContainerView>().Select(badge => badge.Node.Position).ToList();
        Assert.Equal(6, spots.Count);
        Assert.All(spots.Skip(1).Select(spot => (spot - spots[0]).Length), distance =>
        {
            Assert.InRange(Math.Round(distance), 160, 199);
            Assert.Equal(Math.Round(distance), distance, 0.001);
        });
    }

    [Fact]
    public void The_experience_of_a_collected_good_starts_80_units_left_of_its_hex()
    {
        (ResourceRewardPopupView.collectX, ResourceRewardPopupView.collectY) = (3, 5);
        ResourceRewardPopupView.CreateResourceReward(WHEAT, 1, CoinEventType.none, CoinEventID.none);
        (ResourceRewardPopupView.collectX, ResourceRewardPopupView.collectY, ResourceRewardPopupView.offset) = (3, 5, true);
        ResourceRewardPopupView.CreateExperienceReward(1, XPGainType.map, XPGainID.resource);
        pilot.Step();

        var spots = Stage.Canvas.GetComponentsInChildren<RewardPopupContainerView>().Select(badge => badge.Node.Position).ToList();
        Assert.Equal(2, spots.Count);
        Assert.Equal((-80, 0), (Math.Round(spots[1].X - spots[0].X, 3), Math.Round(spots[1].Y - spots[0].Y, 3)));
        // The position and the offset are static and must be cleared after use, or the next reward
        // would start from them too.
        Assert.Equal((0, false), (ResourceRewardPopupView.collectX, ResourceRewardPopupView.offset));
    }

    [Fact]
    public void A_wonder_that_stands_no_longer_lights_the_build_badge()
    {
        // By this level the pyramid is both allowed and granted.
        Gain(1000);
        // With the buildings marked as shown, the count of 1 cannot come from the pyramid being
        // new.
        Game.unlockedBuildingState.SetAsShown(_ => true);
        Assert.Equal(1, Badge());

        Build(Buildings.PYRAMID, 1);
        Assert.Equal(0, Badge());

        static int Badge() => Game.unlockedBuildingState.GetUnlockedOrAffordableBuildingCount(info => info.id == Buildings.PYRAMID);
    }

    [Fact]
    public void A_pack_is_pictured_by_its_building_or_else_its_first_resource_unless_that_is_coins()
    {
        var coins = new ResourceReward(COIN, 1000, CoinEventType.iap, CoinEventID.iap);
        var diggers = new ResourceReward(DIGGER, 2, CoinEventType.iap, CoinEventID.iap);

        Assert.Same(Art.art.igloo, new PackReward(diggers, new BuildingReward(Buildings.IGLOO, true, true)).GetIcon());
        // Without a building the first reward decides: diggers give the pickaxe, while coins in
        // front give the box of gems even with diggers behind them.
        Assert.Same(Art.art.pickaxe, new PackReward(diggers, coins).GetIcon());
        Assert.Same(Art.art.boxOfGems, new PackReward(coins, diggers).GetIcon());
    }
}
