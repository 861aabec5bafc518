/*
 * Runs the build menu: HandleShow claims wonders, lists the pages, wires their tabs and opens the
 * first page. Each turn of a page goes through SwitchToPage, which has the view replace its cards,
 * then marks the page's buildings as shown and refreshes the tabs. A page holds card factories
 * rather than cards, so ids can be searched and sorted without creating anything. One building
 * predicate per page serves both to pick the cards and to count for the tab. HandleShow must run
 * before the other instance methods, as it sets the view and the pages.
 */
namespace Vostrel.Game.UI.Building;

/// <summary>Decides which cards each page of the build menu holds, and in which order.</summary>
public sealed class BuildMenuController : BaseInspectorController
{
    /// <summary>
    /// Passed when no card is to be pointed at, so it must differ from every card id.
    /// </summary>
    private const int NoCard = -1;
    /// <summary>
    /// These two are positions in the list from CreatePages, where 1 is the wonders page;
    /// reordering that list means changing them too.
    /// </summary>
    private const int StorePage = 0;
    private const int FirstBuildingPage = 1;

    // The store is sorted by id: daily gems, offers, gem packs by price, coin offers by price.
    private const int DailyGemsId = 0;
    /// <summary>
    /// All offers share this id. OrderBy is stable, so they keep the order in which the provider
    /// lists them.
    /// </summary>
    private const int OfferId = 1;
    /// <summary>
    /// The price in hundredths is added, so a pack at 5.00 gets 10,500. Packs stay ahead of the
    /// coin offers as long as prices are below 9,900.
    /// </summary>
    private const int GemPackIds = 10_000;
    private const int CoinOfferIds = 1_000_000;

    /// <summary>Pages open scrolled to where the store has its coin offers.</summary>
    public static bool showCoins;

    /// <summary>The menu that was opened last.</summary>
    public static BuildMenuController? tutorial;

    /// <summary>
    /// Shared by all menus and valid for the level in cacheLevelOffers; GetCoinOffers hands out
    /// this very array, so callers must not change it.
    /// </summary>
    private static CoinOfferModel[]? cacheCoinOffers;
    private static int cacheLevelOffers = -1;

    private BuildMenuView _view = null!;
    private List<Page> _pages = [];
    private PurchaseHelper? _handler;

    /// <summary>The card that <see cref="SwitchToCard"/> turned to is still on show.</summary>
    public bool IsPointingAtCard => _view.IsPointingAtCard;

    /// <summary>
    /// Rebuilds the offers only when the level differs from the cached one, because the coins per
    /// gem depend on it. The tag states the rounded discount against the plain rate: 750 gems buy
    /// what 1073 would, and 1 - 750/1073 is about 30%. At 10 coins per gem that offer gives 10,730
    /// coins. Tags are plain text, so they have to be changed along with the figures.
    /// </summary>
    public static CoinOfferModel[] GetCoinOffers()
    {
        var level = state.levelState.GetLevelInfo();
        if (cacheCoinOffers is null || cacheLevelOffers != level.level)
        {
            var (art, coinPerGem) = (Art.art, level.CoinPerGem());
            cacheLevelOffers = level.level;
            cacheCoinOffers =
            [
                new(art.coinOffer1, 25, 25 * coinPerGem, ""),
                new(art.coinOffer2, 63, 67 * coinPerGem, "5% off"),
                new(art.coinOffer3, 188, 211 * coinPerGem, "10% off"),
                new(art.coinOffer4, 375, 469 * coinPerGem, "20% off"),
                new(art.coinOffer5, 750, 1073 * coinPerGem, "30% off"),
                new(art.coinOffer6, 1875, 3750 * coinPerGem, "50% off"),
            ];
        }

        return cacheCoinOffers;
    }

    public override void HandleShow(BaseInspectorView view, HexModel? hex)
    {
        tutorial = this;
        // Comes before the pages are made, so the cards are set up from the state after the claim.
        ClaimWondersQuietly();

        _view = (BuildMenuView)view;
        _pages = CreatePages();
        foreach (var page in _pages)
        {
            page.category.button.onClick += () => SwitchToPage(page, NoCard);
        }

        // A one-time request: it is cleared as soon as it is read, so the next opening starts on
        // the buildings again.
        bool showShop = state.uiState.showShop;
        state.uiState.showShop = false;
        SwitchToPage(_pages[showShop ? StorePage : FirstBuildingPage], NoCard);
        _handler = new PurchaseHelper();
    }

    public override void HandleHide()
    {
        _handler?.Dispose();
        _handler = null;
    }

    public void SwitchToBuildings() => SwitchToPage(_pages[FirstBuildingPage], NoCard);

    /// <summary>Turns to the page of a building and points at its card.</summary>
    public void SwitchToCard(int cardId)
    {
        // The store's ids are only its order: an offer shares its id with a building.
        if (_pages.Find(page => page.buildingPredicate is not null && page.cardFactories().Any(card => card.id == cardId)) is { } found)
        {
            // The first matching page in list order wins, and without a match the current page
            // stays. The search reads ids only; the cards are created here, when the page is
            // shown.
            SwitchToPage(found, cardId);
        }
    }

    private static void ClaimWondersQuietly()
    {
        // The flag is static and would outlive this call, so the finally block lowers it even when
        // the claim throws.
        BuildingReward.NO_POPUP = true;
        try
        {
            state.trackState.ClaimWonders();
        }
        finally
        {
            BuildingReward.NO_POPUP = false;
        }
    }

    /// <summary>
    /// Without a catalogue the page draws on the buildings available at the current level. The
    /// catalogue is asked again at each listing, so a level gained while the menu is open shows up
    /// at the next turn of a page.
    /// </summary>
    private static Page BuildingPage(
        string id, string name, BuildingCategoryView category, Func<int, float> order, Predicate<BuildingInfo> belongs,
        Func<IEnumerable<BuildingInfo>>? catalogue = null)
    {
        catalogue ??= state.levelState.AvailableBuildings;
        return new Page(id, name, "Structures", category, order, () => catalogue().Where(belongs.Invoke).Select(CardOf), belongs);
    }

    /// <summary>
    /// The card is created and set up when the factory is called, not here. The building needs a
    /// card template, and its card must be a BuildingCardView, or the factory throws.
    /// </summary>
    private static CardFactory CardOf(BuildingInfo info) => new(info.id, () =>
    {
        var card = (BuildingCardView)info.GetCardTemplate()!.Instantiate();
        card.Setup(info);
        return card;
    });

    /// <summary>
    /// Only the first output decides: a generator whose first output needs no input belongs here,
    /// whatever the later ones need. One without outputs matches neither this nor Crafts.
    /// </summary>
    private static bool Gathers(BuildingInfo info) => info is GeneratorBuildingInfo { outputs: [{ noInput: true }, ..] };

    private static bool Crafts(BuildingInfo info) => info is GeneratorBuildingInfo { outputs: [{ noInput: false }, ..] };

    /// <summary>
    /// The page lists a single building, which passes by its id. The wider type test matters where
    /// the predicate is used for the tab's count and for marking buildings as shown.
    /// </summary>
    private static bool Houses(BuildingInfo info) => info is SettlementBuildingInfo or { id: Buildings.SETTLEMENT };

    /// <summary>New buildings first, those at their limit last, and the catalogue's order within each group.</summary>
    private static float BuildingMetric(int id) =>
        Buildings.GetBuilding(id).order / 100f
        + (state.unlockedBuildingState.IsBuildingUnlocked(id) ? 0 : 1)
        + (state.worldState.BuildingCount(id) >= state.worldState.GetMaxBuildingCount(id) ? 1 : 0);

    /// <summary>Wonders that are won but not built yet come first.</summary>
    private static float WonderMetric(int id) =>
        Buildings.GetBuilding(id).order - (state.worldState.AvailableBuilding(id) && state.worldState.BuildingCount(id) == 0 ? 100 : 0);

    /// <summary>
    /// BuildingMetric adds whole numbers to order / 100, so its groups stay apart only while orders
    /// lie from 0 to below 100. Order 40 gives 0.4 for a new building, 1.4 for a known one and 2.4
    /// for a known one at its limit. Decorations sort by -id, which puts the highest id first.
    /// </summary>
    private List<Page> CreatePages() =>
    [
        new Page("Build_Menu_Shop", "Gem packs & Offers", "Store", _view.gemCategoryButton, id => id, StoreCards, null),
        BuildingPage("Build_Wonder", "Wonders", _view.wonderCategoryButton, WonderMetric, info => info is WonderBuildingInfo,
            Buildings.GetBuildings),
        BuildingPage("Build_Menu_Production", "Gathering", _view.generatorCategoryButton, BuildingMetric, Gathers),
        BuildingPage("Build_Menu_Manufacturing", "Crafting", _view.converterCategoryButton, BuildingMetric, Crafts),
        BuildingPage("Build_Menu_Housing", "Settlements", _view.houseCategoryButton, BuildingMetric, Houses,
            () => [Buildings.GetBuilding(Buildings.SETTLEMENT)]),
        BuildingPage("Build_Menu_Government", "Civic", _view.specialCategoryButton, BuildingMetric, info => info is SpecialBuildingInfo),
        BuildingPage("Build_Menu_Cosmetic", "Decorations", _view.cosmeticCategoryButton, id => -id, info => info is CosmeticBuildingInfo),
    ];

    /// <summary>
    /// SwitchToPage sorts these by id, so the order of the yields matters only among cards with
    /// equal ids.
    /// </summary>
    private IEnumerable<CardFactory> StoreCards()
    {
        if (state.wonderState.Activated(Buildings.PYRAMID))
        {
            yield return CardFactory.Of(DailyGemsId, store.subscriptionGemCard);
        }

        foreach (var offer in OfferProvider.GetCurrentOffers())
        {
            yield return CardFactory.Of(OfferId, store.offerCard, card => card.Setup(offer));
        }

        foreach (var product in IAPManager.IAPs.Values.Where(product => product.isGemPurchase && product.isLive))
        {
            yield return CardFactory.Of(GemPackIds + (int)(product.cost * 100), store.gemCard, card =>
            {
                card.Initialize();
                card.Setup(product);
                // The helper is looked up at the click, not now: HandleShow creates it only after
                // the first page is shown, and after HandleHide the click does nothing.
                card.onClick += () => _handler?.HandleOptionClick(product.id);
            });
        }

        foreach (var offer in GetCoinOffers())
        {
            yield return CardFactory.Of(
                CoinOfferIds + offer.gemCost, store.coinCard, card => card.Setup(offer.coinReward, offer.gemCost, offer.tag, offer.sprite));
        }
    }

    private void SwitchToPage(Page page, int arrowOnCard)
    {
        // Creates the cards at once, while the new buildings still count as new. showCoins is read
        // for every page and not cleared here, so it holds until its setter changes it.
        _view.ShowCards([.. page.cardFactories().OrderBy(card => page.orderMetric(card.id))], arrowOnCard, showCoins);
        _view.titleText.Text = page.title;
        _view.sectionText.Text = page.pageName;

        // Only now that the cards have read which buildings are new.
        var unlocked = state.unlockedBuildingState;
        if (page.buildingPredicate is { } shown)
        {
            unlocked.SetAsShown(shown);
        }

        // Runs after SetAsShown so that the tabs count from the updated state. The store has no
        // predicate and passes 0, which hides its badge.
        foreach (var other in _pages)
        {
            other.category.selector.Active = other == page;
            other.category.ShowCount(other.buildingPredicate is { } belongs ? unlocked.GetUnlockedOrAffordableBuildingCount(belongs) : 0);
        }

        Analytics.TrackScreen(page.pageId);
    }

    /// <summary>One page. Its cards are listed anew each time, in rising order of the metric; the store has no predicate.</summary>
    private sealed record Page(
        string pageId, string pageName, string title, BuildingCategoryView category, Func<int, float> orderMetric,
        Func<IEnumerable<CardFactory>> cardFactories, Predicate<BuildingInfo>? buildingPredicate);
}
