/*
 * Enters the store from the small shop, the coin counter and the build button, and checks that
 * coins can be reached there and that its cards sell or hand out what they show.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Shop;

public sealed class StorePagePlays : Playthrough
{
    [Fact]
    public void TheSmallShopLeadsToTheStorePageWhereGemsAndCoinsAreSold()
    {
        var (gems, coins) = (Gems, Coins);
        SmallShopPopupController.ShowSmallShop(1, "rush", "Hurry up");
        pilot.Tap("GO TO THE SHOP");
        pilot.Tap("$99.99");
        pilot.Tap("Buy");
        pilot.WaitUntil(() => Gems == gems + 5000 && !Ui.showingAnyPopup);

        var card = Stage.Canvas.GetComponentsInChildren<CoinPurchaseCardView>().First();
        var price = card.Node.GetComponentsInChildren<HeaderButton>().Single();
        pilot.Tap(price);
        pilot.WaitUntil(() => Coins > coins);
        // The gems missing from the balance after the first purchase are what the coins cost, and
        // the button must have named that sum.
        Assert.Equal($"{gems + 5000 - Gems}", price.text.Text);
    }

    [Fact]
    public void TheCoinCounterLeadsToCoinsHoweverManyOffersComeFirst()
    {
        GrantLevel(9);
        LocalSave.save.SetInt(LocalSave.DIGGER_DEAL_START_AT, MainManager.clockManager.seconds);
        LocalSave.save.SetInt(LocalSave.LUMBERJACK_DEAL_START_AT, MainManager.clockManager.seconds);
        // Offers already marked as shown do not put their own screens in front of the coin
        // counter.
        OfferProvider.GetCurrentOffers().ToList().ForEach(offer => PackOfferScreen.SetAsShown(offer.iapId));
        DismissScreens();

        pilot.Tap("@Coins");
        pilot.Expect("COINS", seconds: 1);
    }

    [Fact]
    public void ThePyramidsCardHandsOutItsGemsOnce()
    {
        GrantBuilding(Buildings.PYRAMID);
        int gems = Gems;
        pilot.Tap("BUILD");
        var card = Stage.Canvas.GetComponentsInChildren<SubscriptionGemCardView>().Single();
        var claim = card.Node.Descendants().OfType<HeaderButton>().Single();

        pilot.Tap(claim);
        // The button is dead at once, before the gems have been counted, so there is no second
        // claim while they are on their way.
        Assert.False(claim.Active);
        pilot.WaitUntil(() => Gems == gems + SubscriptionState.SUBSCRIPTION_GEM);
    }
}
