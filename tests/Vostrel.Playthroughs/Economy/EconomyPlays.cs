using Vostrel.Pilot;
using Vostrel.Pilot.Network;
using static Vostrel.Game.Economics.Goods.ResourceType;

namespace Vostrel.Playthroughs.Economics;

public sealed class EconomyPlays : IDisposable
{
    private const string Email = "ada@example.com";
    private const string Password = "long enough";

    private readonly GamePilot _pilot = GamePilot.Start();

    public EconomyPlays() => _pilot.WaitForGame();

    private static StateManager Game => MainManager.stateManager;

    private static ResourceAmount[] Stock =>
    [
        .. EconomyResources.GetResources()
            .Select(info => new ResourceAmount(info.type, Game.ecoState.GetResource(info.type)))
            .Where(held => held.count > 0),
    ];

    public void Dispose() => _pilot.Dispose();

    [Fact]
    public void A_new_guest_has_the_starting_stock()
    {
        Assert.Equal([new(POP, 5), new(COIN, 165), new(WHEAT, 2), new(LUMBERJACK, 1), new(DIGGER, 1)], Stock);
        Assert.Equal(25, Game.gemState.gemCount);
        Assert.Equal("500", PopulationTextUtility.F(Game.ecoState.GetResource(POP)));
    }

    [Fact]
    public void A_farm_works_and_a_building_site_finishes_while_the_game_is_closed()
    {
        FarmWithTwoWheatQueued();
        Game.worldState.AddCP(2, 0, 1);
        Game.worldState.AddBuilding(2, 0, Buildings.SHEEP_FARM, 0);
        Game.worldState.GetPlayerHex(2, 0)!.buildingModel!.SetAsConstructionInProgress(BuildingModel.ConstructionReason.CREATION, 30);

        Reopen(secondsAway: 125);

        var farm = Game.worldState.GetPlayerHex(1, 0)!;
        Assert.Equal((2, WHEAT), (farm.storedResource, farm.storedType));
        Assert.Equal(BuildingModel.State.READY_TO_UNVEIL, Game.worldState.GetPlayerHex(2, 0)!.buildingModel!.state);
    }

    [Fact]
    public void A_full_store_leaves_the_unit_on_the_farm()
    {
        FarmWithTwoWheatQueued();
        Give(WOOD, 26);
        Reopen(secondsAway: 125);

        Game.worldState.CollectGeneratorFirst(1, 0);
        _pilot.Expect("You need a stronghold to store more resources");
        _pilot.Tap("OK");
        _pilot.Wait(3);

        Assert.Equal((28, 2), (Game.ecoState.GetTotalResource(), Game.worldState.GetPlayerHex(1, 0)!.storedResource));
    }

    [Fact]
    public void A_wonder_is_announced_with_its_effect()
    {
        new BuildingReward(Buildings.PYRAMID, showPopup: true, free: true).Execute(Game);

        _pilot.Expect("EFFECT: +10 free gems daily. Tap to collect");
        _pilot.Tap("OK");
        _pilot.ExpectGone("Wonder unlocked");
    }

    [Fact]
    public void The_trader_sells_six_lots_that_change_after_a_minute_or_for_a_gem()
    {
        Gain(50);
        var offers = Game.marketState.GetOffers();
        Assert.Equal((2, 6), (Game.levelState.GetLevel(), offers.Count));

        Game.ecoState.SetResource(COIN, offers[0].cost);
        var held = Game.ecoState.GetResource(offers[0].resourceType);
        Assert.True(Game.marketState.PurchaseOffer(offers[0]));
        _pilot.Wait(3);
        Assert.Equal((0, held + offers[0].count), (Game.ecoState.GetResource(COIN), Game.ecoState.GetResource(offers[0].resourceType)));
        Assert.False(Game.marketState.PurchaseOffer(offers[1]));

        _pilot.Skip(54);
        Assert.Same(offers, Game.marketState.GetOffers());
        _pilot.Skip(3);
        _pilot.Step();
        Assert.NotSame(offers, offers = Game.marketState.GetOffers());

        Assert.True(Game.marketState.PurchaseRefreshOffer());
        Assert.NotSame(offers, Game.marketState.GetOffers());
        Assert.Equal((24, 60), (Game.gemState.gemCount, Game.marketState.GetRefreshDuration()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_guests_gems_and_stock_follow_them_into_an_account(int troubleSeed)
    {
        Game.gemState.ReduceGemCount(5, GemEventType.rush, GemEventID.rush_resource);
        Give(WOOD, 7);
        Gain(3);
        var stock = Stock;
        _pilot.Wait(4);

        SignUp();
        if (troubleSeed > 0)
        {
            LoseRequestsAndAnswers(new Random(troubleSeed));
        }

        _pilot.Wait(15);
        LogOutAndIn();

        Assert.Equal(20, Game.gemState.gemCount);
        Assert.Equal(stock, Stock);
    }

    [Fact]
    public void Rewards_in_flight_at_a_logout_reach_the_account()
    {
        Gain(3);
        SignUp();
        _pilot.Wait(15);
        ResourceRewardPopupView.CreateGemReward(4, GemEventType.chest, GemEventID.chest);
        ResourceRewardPopupView.CreateGemReward(2, GemEventType.chest, GemEventID.chest);
        ResourceRewardPopupView.CreateResourceReward(WHEAT, 3, CoinEventType.chest, CoinEventID.chest);

        LogOutAndIn();

        Assert.Equal((31, 5), (Game.gemState.gemCount, Game.ecoState.GetResource(WHEAT)));
    }

    [Fact]
    public void A_player_without_a_connection_can_still_log_out()
    {
        SignUp();
        _pilot.Network.Break("/", Fault.Drop);

        Game.Logout();

        _pilot.WaitUntil(() => !Game.IsLoggedIn() && Game.Initialized, seconds: 6);
    }

    private static void Give(ResourceType type, int count) =>
        Game.ecoState.AddResource(type, count, CoinEventType.debug, CoinEventID.debug);

    private static void Gain(int experience) => Game.levelState.AddExperience(experience, XPGainType.debug, XPGainID.debug);

    private static void FarmWithTwoWheatQueued()
    {
        Gain(10);
        Game.worldState.AddCP(1, 0, 1);
        Game.worldState.AddBuilding(1, 0, Buildings.FARM, 0);
        Game.worldState.QueueGeneratorOrder(1, 0, WHEAT);
        Game.worldState.QueueGeneratorOrder(1, 0, WHEAT);
    }

    private void Reopen(int secondsAway)
    {
        _pilot.Restart(TimeSpan.FromSeconds(secondsAway));
        _pilot.WaitForGame();
        _pilot.Step(5);
    }

    private void SignUp()
    {
        SignUpError? result = null;
        Game.SignUp(Email, Password, "ada_walks", error => result = error);
        _pilot.WaitUntil(() => result == SignUpError.NONE);
    }

    /// <summary>The first tries always fail, so that the stock and a gem event are certain to be sent again.</summary>
    private void LoseRequestsAndAnswers(Random chance)
    {
        Fault[] faults = [Fault.LoseAnswer, Fault.Refuse, Fault.CutShort, Fault.Delay(0)];
        for (var round = 0; round < 8; round++)
        {
            _pilot.Network.Break("/gems", round == 0 ? Fault.LoseAnswer : faults[chance.Next(faults.Length)]);
            _pilot.Network.Break("/items", round == 0 ? Fault.Refuse : faults[chance.Next(faults.Length)]);
            _pilot.Wait(6);
            _pilot.Network.Mend();
        }
    }

    private void LogOutAndIn()
    {
        Game.Logout();
        _pilot.WaitForGame();
        Assert.Equal((false, 25, 2), (Game.IsLoggedIn(), Game.gemState.gemCount, Game.ecoState.GetTotalResource()));

        LogInError? result = null;
        Game.LogIn(Email, Password, error => result = error);
        _pilot.WaitUntil(() => result == LogInError.NONE);
        _pilot.Wait(1);
    }
}
