namespace Vostrel.Game.Settlement.Markets;

/// <summary>The trader's panel: a tab of goods to sell, and a tab of offers to buy.</summary>
public sealed class MarketInspectorView : BaseInspectorView
{
    private const int COLUMNS = 3;

    /// <summary>Room for two rows of offers and the line about new stock; more rows scroll.</summary>
    private const float STALL_HEIGHT = 296;

    public HeaderButton sellButton = null!;
    public HeaderButton buyButton = null!;
    public HeaderButton refreshButton = null!;
    public Label refreshGemText = null!;
    public Label refreshTimerText = null!;

    private ScrollView scroller = null!;
    private Grid cardContainer = null!;
    private Row offerRefreshGO = null!;
    private IMarketInspectorDelegate? _delegate;

    public override BaseInspectorController GetController() => new MarketInspectorController();

    public override void UpdateView() => _delegate?.UpdateView();

    public void ScrollToTop() => scroller.Offset = 0;

    /// <summary>Shows the offers, then a locked card for each place that a later level adds.</summary>
    public void ShowBuyCards(IMarketInspectorDelegate buyer, IEnumerable<MarketOfferModel> offers)
    {
        OpenTab(buyer);
        foreach (var offer in offers)
        {
            cardContainer.AddView(new MarketCardView()).Setup(buyer, offer);
        }

        for (int level = state.levelState.GetLevel() + 1; level <= Levels.MAX_LEVEL; level++)
        {
            if (Levels.levels[level].unlocks.OfType<MarketSlotUnlock>().Any())
            {
                cardContainer.Add(new MarketLockedCardView(level));
            }
        }
    }

    /// <summary>Shows the goods of the player's level, the largest stock first.</summary>
    public void ShowSellCards()
    {
        OpenTab(null);
        foreach (var resource in state.levelState.GetResources().OrderByDescending(good => state.ecoState.GetResource(good.type)))
        {
            cardContainer.AddView(new MarketCardView()).Setup(resource);
        }
    }

    protected override Node Build() => new InspectorPanel("TRADER")
    {
        new Row(spacing: 8, Align.Stretch)
        {
            (sellButton = new HeaderButton("SELL", Palette.Shade)),
            (buyButton = new HeaderButton("BUY", Palette.Shade)),
        },
        new Column
        {
            (scroller = new ScrollView { (cardContainer = new Grid(COLUMNS, spacing: 6)) }.Growing().EachFrame(EndBetweenRows)),
            (offerRefreshGO = new Row
            {
                new Picture(store.clockSprite, 22),
                (refreshTimerText = new Label(TextStyle.Body with { Size = 12 }, Align.Start).Growing()),
                (refreshButton = new HeaderButton(SpriteLibrary.Get("refreshIcon"), Palette.Blue)
                {
                    new Picture(store.gemIcon, 20),
                    (refreshGemText = new Label(TextStyle.Button)),
                }.Named("Restock").Sized(84, 40)),
            }),
        }.Sized(null, STALL_HEIGHT),
    };

    /// <summary>A longer list ends in the gap under its last whole row, and the room left over stays under it.</summary>
    private void EndBetweenRows()
    {
        float room = scroller.Rect.Height + scroller.Margin.Bottom;
        float window = scroller.WholeRowsWithin(room, cardContainer);
        scroller.Margin = scroller.Margin with { Bottom = room - window };
    }

    private void OpenTab(IMarketInspectorDelegate? buyer)
    {
        _delegate = buyer;
        bool buying = buyer != null;
        buyButton.SetColor(buying ? Palette.Blue : Palette.Shade);
        sellButton.SetColor(buying ? Palette.Shade : Palette.Blue);
        offerRefreshGO.Active = buying;
        cardContainer.DestroyChildren();
    }
}
