/*
 * Lays out the popup that sells one offer and fills it with that offer's art, contents and prices.
 * Build makes the node tree and keeps the parts that change in fields, OnCreate restyles the
 * purchase button, and Setup writes the offer into those parts. The fields are null until Build
 * has run, so Setup depends on it.
 */
namespace Vostrel.Game.Shop.Offers;

/// <summary>What an offer holds, before its era's horizon, with its discount and its price.</summary>
public sealed class OfferPackPopupView : PopupView
{
    /// <summary>
    /// Serves both as the grid's column count and as the cap on items shown, so the rewards stay on
    /// one row.
    /// </summary>
    private const int MAX_REWARDS = 3;

    public HeaderButton closeButton = null!;
    public HeaderButton purchaseButton = null!;
    public CountdownLabel offerText = null!;

    private Sheet sheet = null!;
    private EraBackgroundView background = null!;
    private Grid rewards = null!;
    private Node discountPriceGO = null!;
    private Label discountPriceText = null!;
    private Label discountPercentageText = null!;

    public override PopupController CreateController() => new OfferPackPopupController();

    public void Setup(OfferModel offer, IAPModel iap)
    {
        sheet.Title.Text = offer.name.ToUpperInvariant();
        sheet.Band.Color = offer.backgroundArt.gradient.topColor.Darker(0.25f);
        background.Setup(offer.backgroundArt, pack: true);
        // Only the display is cut at three; buying executes the whole reward. Nothing here empties
        // the grid first, so a second Setup would add to the earlier items.
        foreach (var item in iap.GetReward().GetItems().Take(MAX_REWARDS))
            rewards.AddView(new OfferPackRewardView(iconSize: 64)).Setup(item);

        purchaseButton.text.Text = iap.CostString;
        discountPriceText.Text = iap.UndiscountedCostString ?? "";
        // Hides the strike-through bar along with the text, since both sit in this element.
        discountPriceGO.Active = iap.UndiscountedCostString is not null;
        // The discount is a fraction, so 0.66 shows as 66%.
        discountPercentageText.Text = $"{iap.discountPercentage * 100:0}%\nOFF";
    }

    protected override void OnCreate() => purchaseButton.text.Style = TextStyle.Button with { Size = 20 };

    protected override Node Build() => sheet = new Sheet
    {
        (closeButton = new CloseButton()),
        new Box(Palette.Shade, radius: 12)
        {
            (background = new EraBackgroundView()),
            (rewards = new Grid(MAX_REWARDS, spacing: 6, Align.Center).DockedTop(new Insets(8, 16, 8, 0))),
        }.Sized(null, 230).Clipped(),
        (offerText = new CountdownLabel(TextStyle.Strong with { Color = Palette.Red }, "OFFER ENDS: ")),
        new Row
        {
            Box.Disc(Palette.Red, 56).Holding(discountPercentageText = new Label(TextStyle.Button)),
            (discountPriceGO = new Element
            {
                (discountPriceText = new Label(TextStyle.Amount with { Color = Palette.FadedInk })),
                new Box(Palette.Red) { Height = 2, Rotation = 8 }.Spanning(0, 0.5f, 1, 0.5f),
            }),
            (purchaseButton = new HeaderButton(Palette.Green) { Height = 52, Grow = 1 }),
        },
    };
}
