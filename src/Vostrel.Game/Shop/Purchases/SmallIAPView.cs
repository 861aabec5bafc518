/*
 * Shows one gem pack as a card, and passes the pack's id to the callback given to Setup when its
 * button is tapped.
 */
namespace Vostrel.Game.Shop.Purchases;

/// <summary>One gem pack of the small shop.</summary>
public sealed class SmallIAPView : VostrelBehaviour
{
    private Picture productImage = null!;
    private ShopRibbon banner = null!;
    private IconLabel gemGainedText = null!;
    private HeaderButton buyButton = null!;

    public void Setup(IAPModel pack, string ribbon, Action<string> onBuy)
    {
        // The card needs a gem quantity, so any other reward is logged and leaves the card without
        // texts or a click handler.
        if (pack.reward is not PremiumReward gems)
        {
            Log.Error("Don't handle non gem IAP");
            return;
        }

        productImage.Sprite = pack.sprite;
        banner.Show(ribbon);
        gemGainedText.Label.Text = $"{gems.quantity}";
        buyButton.text.Text = pack.CostString;
        // Each call adds a handler, so a card is set up once.
        buyButton.onClick += () => onBuy(pack.id);
    }

    protected override Node Build() => new Card(Colors.colors.gemBackgroundColor)
    {
        (productImage = new Picture { Height = 64 }),
        (gemGainedText = new IconLabel(store.gemIcon, iconSize: 18)),
        (buyButton = new HeaderButton(Palette.Green)),
        (banner = new ShopRibbon().CenteredOn(Anchor.Top)),
    }.Padded(new Insets(4, 14, 4, 6));
}
