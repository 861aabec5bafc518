/*
 * Checks that stock, gems and orders survive what interrupts play: closing the game, a full store,
 * signing up, logging out and a bad connection. Most figures build on a new guest's 25 gems and
 * two stored goods. The account tests change that stock, sign up, then use LogOutAndIn, which
 * passes through a fresh guest, so that what returns must come from the account. Network faults
 * are set on paths and last until they are mended or used up.
 */
using Vostrel.Pilot;
using Vostrel.Pilot.Network;
using static Vostrel.Game.Economics.Goods.ResourceType;

namespace Vostrel.Playthroughs.Economics;

public sealed class EconomyPlays : Playthrough
{
    /// <summary>
    /// Types with a count of zero are left out, so two holdings compare equal when the player owns
    /// the same things.
    /// </summary>
    private static ResourceAmount[] Holdings =>
    [
        .. EconomyResources.GetResources()
            .Select(info => new ResourceAmount(info.type, Stock(info.type)))
            .Where(held => held.count > 0),
    ];

    [Fact]
    public void A_new_guest_has_the_starting_stock()
    {
        Assert.Equal([new(POP, 5), new(COIN, 165), new(WHEAT, 2), new(LUMBERJACK, 1), new(DIGGER, 1)], Holdings);
        Assert.Equal(25, Gems);
        // Population is shown in hundreds: a stock of 5 reads as 500.
        Assert.Equal("500", PopulationTextUtility.F(Stock(POP)));
    }

    [Fact]
    public void A_farm_works_and_a_building_site_finishes_while_the_game_is_closed()
    {
        var farm = FarmWithTwoWheatQueued();
        var site = GrantBuilding(Buildings.SHEEP_FARM);
        Own(site).buildingModel!.SetAsConstructionInProgress(BuildingModel.ConstructionReason.CREATION, 30);

        // The 125 seconds away cover both wheat orders as well as the 30 seconds of building.
        Restart(away: TimeSpan.FromSeconds(125));

        Assert.Equal((2, WHEAT), (Own(farm).storedResource, Own(farm).storedType));
        Assert.Equal(BuildingModel.State.READY_TO_UNVEIL, Own(site).buildingModel!.state);
    }

    [Fact]
    public void A_full_store_leaves_the_unit_on_the_farm()
    {
        var farm = FarmWithTwoWheatQueued();
        // With the two goods a guest starts with, 26 wood makes 28 and fills the store. The two
        // wheat must then stay on the farm and the total must not move.
        Grant(WOOD, 26);
        Restart(away: TimeSpan.FromSeconds(125));

        TapHex(farm);
        pilot.Expect("You need a stronghold to store more resources");
        pilot.Tap("OK");
        pilot.Wait(3);

        Assert.Equal((28, 2), (State.ecoState.GetTotalResource(), Own(farm).storedResource));
    }

    [Fact]
    public void A_wonder_is_announced_with_its_effect()
    {
        new BuildingReward(Buildings.PYRAMID, showPopup: true, free: true).Execute(State);

        pilot.Expect("EFFECT: +10 free gems daily. Tap to collect");
        pilot.Tap("OK");
        pilot.ExpectGone("Wonder unlocked");
    }

    [Fact]
    public void The_trader_sells_six_lots_that_change_after_a_minute_or_for_a_gem()
    {
        GrantLevel(2);
        var offers = State.marketState.GetOffers();
        Assert.Equal((2, 6), (State.levelState.GetLevel(), offers.Count));

        // The coins are set to the first offer's exact price, so buying it leaves 0 and the second
        // offer has to be refused.
        State.ecoState.SetResource(COIN, offers[0].cost);
        var held = Stock(offers[0].resourceType);
        Assert.True(State.marketState.PurchaseOffer(offers[0]));
        pilot.Wait(3);
        Assert.Equal((0, held + offers[0].count), (Coins, Stock(offers[0].resourceType)));
        Assert.False(State.marketState.PurchaseOffer(offers[1]));

        // With the 3 seconds waited above this makes 57, so the offers are still the same object.
        // Another 3 complete the minute and bring a new list.
        pilot.Skip(54);
        Assert.Same(offers, State.marketState.GetOffers());
        pilot.Skip(3);
        pilot.Step();
        // Arguments are evaluated from left to right: the old list is passed first, then the
        // variable takes the new one, which the paid refresh below is compared with.
        Assert.NotSame(offers, offers = State.marketState.GetOffers());

        Assert.True(State.marketState.PurchaseRefreshOffer());
        Assert.NotSame(offers, State.marketState.GetOffers());
        // One gem of the 25 went on the refresh, which also set the countdown back to 60.
        Assert.Equal((24, 60), (Gems, State.marketState.GetRefreshDuration()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_guests_gems_and_stock_follow_them_into_an_account(int troubleSeed)
    {
        // Leaves 20 of the 25 gems. Seed 0 runs without faults, and the other seeds each give a
        // fault sequence that can be repeated.
        State.gemState.ReduceGemCount(5, GemEventType.rush, GemEventID.rush_resource);
        Grant(WOOD, 7);
        var stock = Holdings;
        pilot.Wait(4);

        SignUp();
        if (troubleSeed > 0)
        {
            LoseRequestsAndAnswers(new Random(troubleSeed));
        }

        // The connection is mended by now, and this wait leaves time to send again what was lost.
        pilot.Wait(15);
        LogOutAndIn();

        Assert.Equal(20, Gems);
        Assert.Equal(stock, Holdings);
    }

    [Fact]
    public void Rewards_in_flight_at_a_logout_reach_the_account()
    {
        SignUp();
        pilot.Wait(15);
        // The logout follows with no wait, while the rewards are still on their way. They must add
        // up all the same: 25 + 4 + 2 gems is 31, and 2 + 3 wheat is 5.
        ResourceRewardPopupView.CreateGemReward(4, GemEventType.chest, GemEventID.chest);
        ResourceRewardPopupView.CreateGemReward(2, GemEventType.chest, GemEventID.chest);
        ResourceRewardPopupView.CreateResourceReward(WHEAT, 3, CoinEventType.chest, CoinEventID.chest);

        LogOutAndIn();

        Assert.Equal((31, 5), (Gems, Stock(WHEAT)));
    }

    [Fact]
    public void A_logout_waits_for_a_long_gem_ledger_on_a_slow_connection()
    {
        // Ten separate gifts make a ledger of ten entries instead of one sum, so with slow answers
        // the logout has to hold on until 25 + 10 gems are stored.
        for (var gift = 0; gift < 10; gift++)
        {
            GrantGems(1);
        }

        pilot.Network.Break("/gems", Fault.Delay(1), times: 11);
        SignUp();

        LogOutAndIn();

        Assert.Equal(35, Gems);
    }

    [Fact]
    public void A_player_without_a_connection_can_still_log_out()
    {
        SignUp();
        pilot.Network.Break("/", Fault.Drop);

        State.Logout();

        // Nothing gets through, so the logout may not wait for an answer and has to reach a ready
        // game within 6 seconds.
        pilot.WaitUntil(() => !State.IsLoggedIn() && State.Initialized, seconds: 6);
    }

    private static HexModel FarmWithTwoWheatQueued()
    {
        GrantLevel(1);
        var farm = GrantBuilding(Buildings.FARM);
        World.QueueGeneratorOrder(farm.x, farm.y, WHEAT);
        World.QueueGeneratorOrder(farm.x, farm.y, WHEAT);
        return farm;
    }

    /// <summary>The player's hex as it is now; a restart replaces the object.</summary>
    private static PlayerHexModel Own(HexModel hex) => World.GetPlayerHex(hex.x, hex.y)!;

    /// <summary>The first tries always fail, so that the stock and a gem event are certain to be sent again.</summary>
    private void LoseRequestsAndAnswers(Random chance)
    {
        Fault[] faults = [Fault.LoseAnswer, Fault.Refuse, Fault.CutShort, Fault.Delay(0)];
        // Each round draws one fault for the gems and one for the items, lets play go on under
        // them, and mends both so that no fault carries over into the next round.
        for (var round = 0; round < 8; round++)
        {
            pilot.Network.Break("/gems", round == 0 ? Fault.LoseAnswer : faults[chance.Next(faults.Length)]);
            pilot.Network.Break("/items", round == 0 ? Fault.Refuse : faults[chance.Next(faults.Length)]);
            pilot.Wait(6);
            pilot.Network.Mend();
        }
    }

    private void LogOutAndIn()
    {
        State.Logout();
        pilot.WaitForGame();
        // The guest after a logout starts from the plain starting stock. This rules out that the
        // figures checked after the login were merely left on the device.
        Assert.Equal((false, 25, 2), (State.IsLoggedIn(), Gems, State.ecoState.GetTotalResource()));

        LogInError? result = null;
        State.LogIn(Email, Password, error => result = error);
        // The result stays null until the answer comes. Any error other than NONE never satisfies
        // the wait, so a refused login fails here.
        pilot.WaitUntil(() => result == LogInError.NONE);
        pilot.Wait(1);
    }
}
