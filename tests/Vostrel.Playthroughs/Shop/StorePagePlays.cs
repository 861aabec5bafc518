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
        Assert.Equal($"{gems + 5000 - Gems}", price.text.Text);
    }
}
