namespace Vostrel.Game.Shop.Cards;

/// <summary>A current offer on the store page.</summary>
public sealed class OfferCardView : VostrelBehaviour
{
    private const int MAX_REWARDS = 6;
    private const float HEADER_SHADE = 0.2f;
    private const float REWARD_WIDTH = 66;

    private Label nameText = null!;
    private Label durationText = null!;
    private Box headerBackground = null!;
    private Box cooldownBackground = null!;
    private EraBackgroundView backgroundView = null!;
    private Row rewards = null!;
    private OfferModel? _offer;

    public void Setup(OfferModel offer)
    {
        _offer = offer;
        if (!IAPManager.IAPs.TryGetValue(offer.iapId, out var iap))
            return;

        foreach (var item in iap.GetReward().GetItems().Take(MAX_REWARDS))
            rewards.AddView(new OfferPackRewardView(iconSize: 40)).Setup(item);
        this.Element.Width = Math.Max(this.Element.MinWidth, rewards.Children.Count * (REWARD_WIDTH + rewards.Spacing) + 8);

        nameText.Text = offer.name;
        headerBackground.Color = offer.backgroundArt.gradient.topColor.Darker(HEADER_SHADE);
        cooldownBackground.Color = offer.backgroundArt.gradient.topColor;
        backgroundView.Setup(offer.backgroundArt, pack: true);
    }

    protected override Node Build() => new Box(Palette.Paper, radius: 10)
    {
        (backgroundView = new EraBackgroundView()),
        new Column(spacing: 0)
        {
            (headerBackground = new Box(Palette.Timber) { Padding = (6, 3) }.Holding(nameText = new Label(TextStyle.Button))),
            (cooldownBackground = new Box(Palette.Timber).Holding(durationText = new Label(TextStyle.Strong with { Size = 11 }))),
            (rewards = new Row(spacing: 4, Align.Stretch).Growing().Padded(4)),
            new HeaderButton("VIEW OFFER", Palette.Green, HandleClick).Margined(new Insets(6, 0, 6, 6)),
        },
    }.Clipped();

    protected override void OnCreate() => (this.Element.MinWidth, this.Element.MinHeight) = (150, 150);

    protected override void OnFrame()
    {
        if (_offer is not null)
            durationText.Text = TimerUtility.FullTimerText(seconds, _offer.endAt);
    }

    private void HandleClick() => OfferPopupManager.ShowOffer("build_menu", _offer, CloseMenuIfOfferIsGone);

    private void CloseMenuIfOfferIsGone()
    {
        if (!OfferProvider.GetCurrentOffers().Any(offer => offer.iapId == _offer!.iapId))
            state.uiState.DeselectHex();
    }
}
