/*
 * Shows one offer with its rewards and a running countdown, and opens the offer's popup on a
 * click. Build makes the nodes, Setup fills them from the offer and its product, and OnFrame
 * renews the time left.
 */
namespace Vostrel.Game.Shop.Cards;

/// <summary>A current offer on the store page.</summary>
public sealed class OfferCardView : VostrelBehaviour
{
    private const int MAX_REWARDS = 6;
    private const float HEADER_SHADE = 0.2f;
    private const float REWARD_WIDTH = 88;

    private MenuCard card = null!;
    private CountdownLabel durationText = null!;
    private Box cooldownBackground = null!;
    private EraBackgroundView backgroundView = null!;
    private Row rewards = null!;
    private OfferModel? _offer;

    public void Setup(OfferModel offer)
    {
        // Kept before the lookup, so the countdown and the button have their offer even when the
        // product is unknown and the rest stays unfilled.
        _offer = offer;
        if (!IAPManager.IAPs.TryGetValue(offer.iapId, out var iap))
            return;

        foreach (var item in iap.GetReward().GetItems().Take(MAX_REWARDS))
            rewards.AddView(new OfferPackRewardView(iconSize: 40)).Setup(item);
        // Widens the card when the rewards need it: six take 6 * 88 = 528 plus the padding. Setup
        // adds to the row without clearing it, so call it once for a card.
        card.Width = Math.Max(MenuCard.CardWidth, (rewards.Children.Count * REWARD_WIDTH) + card.Body.Padding.Horizontal);

        card.Title.Text = offer.name.ToUpperInvariant();
        card.Band.Color = offer.backgroundArt.gradient.topColor.Darker(HEADER_SHADE);
        cooldownBackground.Color = offer.backgroundArt.gradient.topColor;
        backgroundView.Setup(offer.backgroundArt, pack: true);
    }

    protected override Node Build() => card = new MenuCard
    {
        new Box(Palette.Shade, radius: 8)
        {
            (backgroundView = new EraBackgroundView()),
            new Column(spacing: 0)
            {
                (cooldownBackground = new Box(Palette.Timber) { Height = 18 }.Holding(durationText = new CountdownLabel(TextStyle.Strong))),
                (rewards = new Row(spacing: 4, Align.Stretch).Growing().Padded(4)),
            },
        }.Growing().Clipped(),
        new HeaderButton("VIEW OFFER", Palette.Green, HandleClick),
    };

    protected override void OnFrame()
    {
        if (_offer is not null)
            durationText.Show(_offer.endAt - seconds);
    }

    private void HandleClick() => OfferPopupManager.ShowOffer("build_menu", _offer, CloseMenuIfOfferIsGone);

    private void CloseMenuIfOfferIsGone()
    {
        // Matched by product id, so the offer still counts as current when the provider returns it
        // as a different object.
        if (!OfferProvider.GetCurrentOffers().Any(offer => offer.iapId == _offer!.iapId))
            state.uiState.DeselectHex();
    }
}
