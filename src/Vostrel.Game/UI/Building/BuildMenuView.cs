/*
 * Lays out the tabs and the scrolling row of cards, and leaves the choice of cards to
 * BuildMenuController. ShowCards is the way in: it destroys the old cards, creates the new ones in
 * the given order, points an arrow at one if asked, and then sets the scroll offset. Build assigns
 * the public elements that the controller wires up and writes to, so it must have run before the
 * controller uses the view.
 */
namespace Vostrel.Game.UI.Building;

/// <summary>The panel that sells buildings and gems: a row of tabs over a row of cards.</summary>
public sealed class BuildMenuView : BaseInspectorView
{
    /// <summary>Where the coin offers lie along the store's cards.</summary>
    private const float CoinOffersPosition = 0.65f;

    private const float CardSpacing = 6;
    private const float Edge = 8;

    /// <summary>The tabs keep this far from the sides, so that the count on the last one is not cut by the edge.</summary>
    private const float TabsEdge = 14;
    private const float ArrowDistance = 10;
    private const float ArrowSize = 2;

    public ScrollView scrollRect = null!;
    public Label titleText = null!;
    public Label sectionText = null!;
    public BuildingCategoryView gemCategoryButton = null!;
    public BuildingCategoryView wonderCategoryButton = null!;
    public BuildingCategoryView generatorCategoryButton = null!;
    public BuildingCategoryView converterCategoryButton = null!;
    public BuildingCategoryView houseCategoryButton = null!;
    public BuildingCategoryView specialCategoryButton = null!;
    public BuildingCategoryView cosmeticCategoryButton = null!;

    private TutorialArrow? _arrow;

    /// <summary>
    /// The field keeps its arrow after that has been destroyed, so a null check alone would go on
    /// saying true.
    /// </summary>
    public bool IsPointingAtCard => _arrow is { IsDestroyed: false };

    public Element cardContainer => scrollRect.Content;

    public override BaseInspectorController GetController() => new BuildMenuController();

    /// <summary>
    /// The cards appear in the order given; sorting is up to the caller. An arrowOnCard that
    /// matches no id leaves the row at its start, unless centerOnCoin moves it.
    /// </summary>
    public void ShowCards(IEnumerable<CardFactory> cards, int arrowOnCard, bool centerOnCoin)
    {
        ClearCards();
        Component? pointedAt = null;
        foreach (var (id, create) in cards)
        {
            var card = cardContainer.AddView(create());
            if (id == arrowOnCard)
            {
                // If several cards shared the id, each would be pointed at, and the last would
                // decide the scroll.
                PointAt(pointedAt = card);
            }
        }

        // Waits until all cards are in the row, because the scroll range that caps the offset
        // depends on their total width.
        scrollRect.Offset = OffsetOf(pointedAt);
        if (centerOnCoin)
        {
            scrollRect.NormalizedPosition = CoinOffersPosition;

            // Many offers push the coins further along than that.
            var firstCoins = cardContainer.GetComponentsInChildren<CoinPurchaseCardView>().FirstOrDefault();
            // Takes whichever lies further along. If the fixed position comes to 600 and five
            // cards of 140 stand before the first coins, 5 * (140 + 6) = 730 wins, provided the
            // range reaches that far. On a page without coin cards OffsetOf gives 0 and the fixed
            // position stands.
            scrollRect.Offset = Math.Max(scrollRect.Offset, OffsetOf(firstCoins));
        }
    }

    public void ClearCards() => cardContainer.DestroyChildren();

    protected override Node Build()
    {
        var art = Art.art;
        var panel = new InspectorPanel(spacing: 6)
        {
            new Row(spacing: 4, Align.Stretch)
            {
                (gemCategoryButton = new("Store", store.gemIcon)),
                (wonderCategoryButton = new("Wonders", art.pyramid)),
                (generatorCategoryButton = new("Gathering", art.wheat)),
                (converterCategoryButton = new("Crafting", art.bronzeTools)),
                (houseCategoryButton = new("Settlements", art.settlement[0])),
                (specialCategoryButton = new("Civic", SpriteLibrary.Get("crownIcon"))),
                (cosmeticCategoryButton = new("Decorations", art.moaiHead1)),
            }.Margined((TabsEdge, 0)),
            (scrollRect = new ScrollView(CardSpacing, horizontal: true) { Height = MenuCard.CardHeight }),
        };
        panel.Body.Padding = (0, Edge);
        // cardContainer reads scrollRect, so this has to follow the tree above that assigns it.
        cardContainer.Padding = (Edge, 0);

        titleText = panel.Title;
        titleText.Margin = titleText.Margin with { Bottom = 14 };
        panel.Band.Padding = panel.Band.Padding with { Top = 4, Bottom = 4 };
        sectionText = panel.Band.AddChild(new Label(TextStyle.Strong with { Color = Palette.Shade }).At(Anchor.Bottom, y: 6));
        return panel;
    }

    /// <summary>
    /// Only standard cards have a buy button to point at; any other card is still scrolled to, but
    /// gets no arrow.
    /// </summary>
    private void PointAt(Component card)
    {
        if (card is BaseBuildingCardView standard)
        {
            _arrow = TutorialArrow.CreateTutorialArrow(standard.buyButton, Vector2.UnitY, ArrowDistance, ArrowSize);
        }
    }

    /// <summary>The scroll offset that brings a card as near to the left edge as it can come; 0 for no card.</summary>
    private float OffsetOf(Component? card)
    {
        // Adds up the cards before this one, each with its spacing. The third card of width 140
        // lies at 2 * (140 + 6) = 292, but with a range of 200 the result is 200.
        var before = cardContainer.Children.OfType<Element>().Take(card?.Node.SiblingIndex ?? 0);
        return Math.Min(before.Sum(other => other.Size.X + CardSpacing), scrollRect.Range);
    }
}
