/*
 * Plays through the market: selling goods, the order in which they are offered, and buying an
 * offer. The plays set the stock by hand before the panel opens, press its buttons and compare
 * stock and coins afterwards. New stock comes either by skipping the refresh time or by paying for
 * a restock.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Settlement;

public sealed class TraderPlays : Playthrough
{
    [Fact]
    public void The_trader_buys_one_unit_a_tap_while_there_are_any()
    {
        GrantLevel(6);
        DismissScreens();
        State.levelState.GetResources().ForEach(good => State.ecoState.SetResource(good.type, 0));
        Grant(ResourceType.WOOL, 2);
        // The trader pays 30 percent of the value, rounded down but at least 1. A value of 15
        // gives 4 a unit, so 8 for two; a value of 2 gives 0.6, which is raised to 1.
        int expected = Coins + 2 * Math.Max(1, (int)(0.3f * EconomyResources.GetResource(ResourceType.WOOL).coinValue));
        TapHex(GrantBuilding(Buildings.MARKET));

        var sell = (Element)Stage.Canvas.Find("Sell")!;
        pilot.Tap(sell);
        pilot.Tap(sell);
        // The third tap finds the stock empty and must neither pay nor take it below zero.
        pilot.Tap(sell);
        pilot.Wait(4);

        Assert.Equal((0, expected), (Stock(ResourceType.WOOL), Coins));
    }

    [Fact]
    public void New_stock_deals_the_goods_to_sell_again_the_largest_stock_first()
    {
        GrantLevel(6);
        DismissScreens();
        var goods = State.levelState.GetResources();
        goods.ForEach(good => State.ecoState.SetResource(good.type, 0));
        var (first, last) = (goods[0].type, goods[^1].type);
        Grant(first, 1);
        TapHex(GrantBuilding(Buildings.MARKET));
        // This stock arrives while the panel is open, so it moves to the front only when the goods
        // are dealt again. The first Sell button then takes one of these five and leaves the other
        // good at 1.
        Grant(last, 5);

        pilot.Skip(State.marketState.GetRefreshDuration());
        pilot.Step();
        pilot.Tap((Element)Stage.Canvas.Find("Sell")!);

        Assert.Equal((1, 4), (Stock(first), Stock(last)));
    }

    [Fact]
    public void An_offer_is_sold_once_and_comes_back_with_new_stock()
    {
        GrantLevel(3);
        DismissScreens();
        Grant(ResourceType.COIN, 500);
        State.marketState.RefreshOffers();
        // Raises the mark for new offers by hand, to see that opening the market clears it.
        LocalSave.save.SetInt(LocalSave.MARKET_NEW_OFFER, 1);
        TapHex(GrantBuilding(Buildings.MARKET));
        Assert.Equal(0, LocalSave.save.GetInt(LocalSave.MARKET_NEW_OFFER));
        var offer = State.marketState.GetOffers()[0];
        var (coins, stock, gems) = (Coins, Stock(offer.resourceType), Gems);

        pilot.Tap("BUY");
        pilot.Tap((Element)Stage.Canvas.Find("Buy")!);
        pilot.Expect("SOLD");
        // The bought goods reach the stock some time after the tap, so the play waits for them.
        pilot.WaitUntil(() => Stock(offer.resourceType) == stock + offer.count);
        Assert.Equal(coins - offer.cost, Coins);

        pilot.Tap("@Restock");
        Assert.False(pilot.Shows("SOLD"));
        Assert.Equal(gems - 1, Gems);

        var nextSlot = Levels.levels.First(level => level.level > 3 && level.unlocks.OfType<MarketSlotUnlock>().Any());
        // Labels count levels from one, so the level with index 4 would read LEVEL 5.
        pilot.Reach($"LEVEL {nextSlot.level + 1}");
    }
}
