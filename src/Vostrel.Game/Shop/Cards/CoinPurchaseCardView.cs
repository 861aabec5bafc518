/*
 * Sells a fixed number of coins for a fixed number of gems. Build makes the nodes, Setup then
 * fills them and keeps both amounts, and Purchase works from those amounts when the button is
 * clicked.
 */
namespace Vostrel.Game.Shop.Cards;

/// <summary>Coins for gems, on the store page.</summary>
public sealed class CoinPurchaseCardView : VostrelBehaviour
{
    private Picture image = null!;
    private IconLabel coinText = null!;
    private ShopRibbon banner = null!;
    private HeaderButton purchaseButton = null!;
    private int coinReward;
    private int gemCost;

    public void Setup(int coinReward, int gemCost, string? bannerTag, Sprite sprite)
    {
        (this.coinReward, this.gemCost) = (coinReward, gemCost);
        coinText.Label.Text = $"{coinReward}";
        purchaseButton.text.Text = $"{gemCost}";
        image.Sprite = sprite;
        banner.Show(bannerTag);
    }

    protected override Node Build() => new MenuCard("COINS", Palette.Coin.Darker(0.25f), Colors.colors.coinBackgroundColor)
    {
        (image = new Picture().Growing()),
        (coinText = new IconLabel(Art.art.coinIcon)),
        (purchaseButton = new HeaderButton(Palette.Green, Purchase) { new Picture(store.gemIcon, 20) }),
        (banner = new ShopRibbon().At(Anchor.TopRight, -4, -32)),
    };

    private void Purchase()
    {
        // A balance equal to the cost is enough: at a cost of 50, 50 gems buy the coins, while 49
        // open the small shop instead. That click then takes no gems and gives no coins.
        if (state.gemState.gemCount < gemCost)
        {
            SmallShopPopupController.ShowSmallShop(gemCost, "gem_for_coins", "You need more gems to buy this offer");
            return;
        }

        state.gemState.ReduceGemCount(gemCost, GemEventType.gems_for_coins, GemEventID.gems_for_coins);
        ResourceRewardPopupView.CreateResourceReward(ResourceType.COIN, coinReward, CoinEventType.gem_for_coins, CoinEventID.gem_for_coins);
    }
}
