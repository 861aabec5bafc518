/*
 * Draws one card in the trader's grid, either for an offer to buy or for a good to sell. Build
 * makes the nodes that both roles share, then one of the two Setup overloads fills them and hooks
 * up the button. Setup writes to fields that only Build assigns, so the card must be built first.
 * Purchases go out through the delegate, while a sale is carried out here against the economy
 * state.
 */
using R3;

namespace Vostrel.Game.Settlement.Markets;

/// <summary>A card at the trader: an offer to buy, or a good to sell one at a time.</summary>
public sealed class MarketCardView : VostrelBehaviour
{
    public const float HEIGHT = 108;

    private Picture resourceImage = null!;
    private Label countText = null!;
    private Picture tickGO = null!;
    private Label soldGO = null!;
    private HeaderButton purchaseButton = null!;
    private Label costText = null!;

    public void Setup(IMarketInspectorDelegate buyer, MarketOfferModel offer)
    {
        Show(EconomyResources.GetResource(offer.resourceType), sold: !offer.available);
        countText.Text = $"x{offer.count}";
        costText.Text = $"{offer.cost}";
        purchaseButton.Named("Buy").onClick += () => buyer.HandlePurchase(offer);
        // Only the colour follows the coins: the button still takes clicks when grey, and the
        // buyer handles them. AddTo ends the subscription with the card, which matters because the
        // grid destroys its cards whenever a tab is dealt.
        state.ecoState.GetResourceObservable(ResourceType.COIN)
            .Subscribe(coins => purchaseButton.SetColor(coins >= offer.cost ? Colors.colors.green : Colors.colors.gray))
            .AddTo(this);
    }

    public void Setup(ResourceInfo resource)
    {
        // The cast drops the fraction and Max keeps the price at one coin or more: a product of
        // 2.9 pays 2, and 0.4 pays 1 instead of 0.
        int price = Math.Max(1, (int)(MarketState.SELL_PRICE_FACTOR * resource.coinValue));
        Show(resource, sold: false);
        costText.Text = $"+{price} each";
        costText.Style = costText.Style with { Size = 11 };
        purchaseButton.Named("Sell").onClick += () => SellOne(resource.type, price);
        state.ecoState.GetResourceObservable(resource.type).Subscribe(ShowStock).AddTo(this);
    }

    protected override Node Build()
    {
        purchaseButton = new HeaderButton(Palette.Green) { new Picture(Art.art.coinIcon, 16), (costText = new Label(TextStyle.Button)) };
        purchaseButton.topGraphic.Padding = (2, 3);
        purchaseButton.content.Spacing = 2;
        return new Card(spacing: 2)
        {
            new Element
            {
                (resourceImage = new Picture(side: 56)),
                (countText = new Label(TextStyle.Amount with { Outline = Palette.Paper }).At(Anchor.BottomRight, -2)),
                (tickGO = new Picture(Art.art.tickIcon, 36) { Color = Palette.Green }),
            },
            purchaseButton,
            (soldGO = new Label("SOLD", TextStyle.Amount with { Color = Palette.FadedInk }) { Height = 40 }),
        }.Padded(4).Sized(null, HEIGHT);
    }

    private static void SellOne(ResourceType resource, int price)
    {
        // Stock is read again at the click, since a grey button still responds. At zero nothing is
        // taken and nothing is paid.
        if (state.ecoState.GetResource(resource) > 0)
        {
            state.ecoState.AddResource(resource, -1, CoinEventType.none, CoinEventID.none);
            ResourceRewardPopupView.CreateResourceReward(
                ResourceType.COIN, price, CoinEventType.market, CoinEventID.market_sell_resource);
        }
    }

    private void Show(ResourceInfo resource, bool sold)
    {
        resourceImage.Sprite = resource.icon;
        resourceImage.Opacity = sold ? 0.35f : 1;
        // The tick and the SOLD label take the place of the count and the button, so a sold offer
        // cannot be clicked again.
        soldGO.Active = tickGO.Active = sold;
        countText.Active = purchaseButton.Active = !sold;
    }

    private void ShowStock(int stock)
    {
        countText.Text = $"x{stock}";
        purchaseButton.SetColor(stock > 0 ? Colors.colors.blue : Colors.colors.gray);
    }
}
