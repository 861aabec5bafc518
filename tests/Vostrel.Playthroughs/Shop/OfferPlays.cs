/*
 * Plays through the shop's timed offers: when they open and end, how their tabs join and leave the
 * strip, and how their popups open and are bought from. A play brings an offer about by changing
 * game state such as gems, level, obstacles or a saved start time, then moves the clock and
 * compares the strip or the provider's list with what is due. Where the tabs are the subject, the
 * open offers are first marked as shown and the tabs awaited. The static helpers read the live
 * game, so their results change between calls.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Shop;

public sealed class OfferPlays : Playthrough
{
    private const int Day = TimerUtility.DAY;

    /// <summary>
    /// Read from the strip itself and not from the provider, so it tells what the player has on
    /// screen; Single throws if the canvas does not hold exactly one strip.
    /// </summary>
    private static string[] Tabs => [.. Stage.Canvas.GetComponentsInChildren<OffersTabView>().Single().Offers.Select(offer => offer.iapId)];

    /// <summary>The tabs on the screen, in the order of <see cref="Tabs"/>.</summary>
    private static List<OfferTabView> TabViews => [.. Stage.Canvas.GetComponentsInChildren<OfferTabView>()];

    /// <summary>What each tab's countdown reads, in the order of <see cref="Tabs"/>.</summary>
    private static string[] Countdowns => [.. TabViews
        .Select(tab => tab.Node.GetComponentsInChildren<Label>().Single(label => label.PlainText.Length > 0).PlainText)];

    [Fact]
    public void TheMapLoadingPopupWaitsUntilAnOpenOfferIsClosed()
    {
        PackOfferScreen.ResetHasShown(IAPManager.productIdStarter);
        pilot.Expect("OFFER ENDS");

        // Unmapped land comes into view behind the offer.
        Map.map.CenterOnHex(Here.x + 60, Here.y + 60, animated: false);
        pilot.WaitUntil(() => WorldFetcher.hexMeshRequestCount > 0);
        Assert.False(pilot.TryWaitUntil(() => Stage.Canvas.GetComponentsInChildren<MapLoadingPopupView>().Any(), 2));
        pilot.Expect("OFFER ENDS");

        pilot.Tap("@Close");
        pilot.ExpectGone("OFFER ENDS");
        // The requests may have been answered while the offer was being closed, and then there is
        // no loading popup to wait for.
        if (WorldFetcher.hexMeshRequestCount > 0)
        {
            pilot.WaitUntil(() => Stage.Canvas.GetComponentsInChildren<MapLoadingPopupView>().Any());
        }

        pilot.WaitUntil(() => !Ui.showingAnyPopup);
    }

    [Fact]
    public void TheStarterPackIsOfferedOnceAndBuyingItRemovesItsTabForGood()
    {
        PackOfferScreen.ResetHasShown(IAPManager.productIdStarter);
        pilot.Expect("OFFER ENDS");
        pilot.Tap("@Close");
        pilot.ExpectGone("OFFER ENDS");
        Assert.False(pilot.TryWaitUntil(() => pilot.Shows("OFFER ENDS"), 3));

        var (gems, coins) = (Gems, Coins);
        pilot.Tap("@starterPack");
        pilot.Tap("$4.99");
        pilot.Tap("Buy");
        pilot.WaitUntil(() => !Ui.showingAnyPopup);
        Assert.Empty(Tabs);

        // Tabs and balances are read after a restart, so they show what was saved and not merely
        // what was on screen.
        Restart();
        Assert.Empty(Tabs);
        Assert.Equal((gems + 325, coins + 1800), (Gems, Coins));
    }

    [Fact]
    public void AnOfferThatEndsClosesItsPopupAndTakesItsOwnTabAway()
    {
        // Leaves the starter offer 600 seconds of its day, less than the hour that the offer for
        // few gems runs, so the later skip ends the first and not the second.
        pilot.Skip(Day - 600);
        SpendGemsDownTo(5);
        PackOfferScreen.SetAsShown(IAPManager.productIdLowOnGem);
        pilot.WaitUntil(() => Tabs.Length == 2);
        // The view itself is kept, so that the last assertion can tell a surviving tab from a new
        // one made for the same offer.
        var lowOnGems = TabViews[1];
        DismissScreens();
        OfferPopupManager.ShowCurrentOffer("tab", null);
        pilot.Expect("STARTER PACK");

        pilot.Skip(600);
        pilot.ExpectGone("OFFER ENDS", seconds: 2);
        pilot.WaitUntil(() => Tabs.Length == 1);
        Assert.Equal([IAPManager.productIdLowOnGem], Tabs);
        Assert.Same(lowOnGems, Assert.Single(TabViews));
    }

    /// <summary>
    /// A tab keeps the offer it was made with and follows it through the list of offers: offers that open between
    /// others get tabs of their own, one that ends takes only its own tab away, and a purchase lays the strip out anew.
    /// </summary>
    [Fact]
    public void EachOfferKeepsItsOwnTabWhileOthersOpenAndEnd()
    {
        const string starter = IAPManager.productIdStarter, lowOnGems = IAPManager.productIdLowOnGem;
        const string lumberjack = IAPManager.productIdLumberjackPack, digger = IAPManager.productIdDiggerPack;
        const string stronghold = IAPManager.productIdStrongholdPackI;
        (Action open, string[] tabs)[] steps =
        [
            (() => LocalSave.save.SetInt(LocalSave.LUMBERJACK_DEAL_START_AT, MainManager.clockManager.seconds), [starter, lumberjack]),
            (() => GrantLevel(5), [starter, lumberjack, stronghold]),
            (() => SpendGemsDownTo(0), [starter, lowOnGems, lumberjack, stronghold]),
            (() => LocalSave.save.SetInt(LocalSave.DIGGER_DEAL_START_AT, MainManager.clockManager.seconds),
                [starter, lowOnGems, lumberjack, digger, stronghold]),
        ];
        pilot.WaitUntil(() => Tabs.Length == 1);
        foreach (var (open, tabs) in steps)
        {
            open();
            // Repeated after each step, because a step opens an offer that was not in the list
            // when the others were marked.
            OfferProvider.GetCurrentOffers().ToList().ForEach(offer => PackOfferScreen.SetAsShown(offer.iapId));
            pilot.WaitUntil(() => Tabs.Length == tabs.Length);
            pilot.Wait(2.5);
            Assert.Equal(tabs, Tabs);
        }

        // Position 1 is the offer for few gems, whose time runs out in the skip below; the other
        // four last longer and must keep the same views in the same order.
        var stayers = TabViews.Where((_, position) => position != 1).ToList();
        pilot.Skip(OfferProvider.LOW_ON_GEM_OFFER_DURATION);
        pilot.WaitUntil(() => Tabs.Length == 4);
        Assert.Equal([starter, lumberjack, digger, stronghold], Tabs);
        Assert.Equal(stayers, TabViews);
        Assert.DoesNotContain("-", Countdowns);

        IAPManager.BuyIAP(digger);
        pilot.Tap("Buy");
        pilot.WaitUntil(() => Tabs.Length == 3);
        Assert.Equal([starter, lumberjack, stronghold], Tabs);
    }

    /// <summary>The starter pack shows its own picture, and an era pack its building, where a balancing row would show gems.</summary>
    [Fact]
    public void EachOfferTabShowsAPictureOfItsOwn()
    {
        GrantLevel(9);
        SpendGemsDownTo(0);
        LocalSave.save.SetInt(LocalSave.LUMBERJACK_DEAL_START_AT, MainManager.clockManager.seconds);
        LocalSave.save.SetInt(LocalSave.DIGGER_DEAL_START_AT, MainManager.clockManager.seconds);
        OfferProvider.lastPurchaseTime = float.MinValue;
        OfferProvider.GetCurrentOffers().ToList().ForEach(offer => PackOfferScreen.SetAsShown(offer.iapId));
        pilot.WaitUntil(() => Tabs.Length == 6);

        var icons = Stage.Canvas.GetComponentsInChildren<OffersTabView>().Single().Offers.Select(offer => offer.icon).ToList();
        Assert.Equal([TemplateStore.store.starterPack, Buildings.GetSprite(Buildings.CHALK_GIANT, 0)], icons[..2]);
        Assert.Distinct(icons);
    }

    [Fact]
    public void AScreenWhoseOfferHasJustEndedEndsAtOnce()
    {
        var screen = new PackOfferScreen();
        PackOfferScreen.ResetHasShown(IAPManager.productIdStarter);
        Assert.True(screen.Show(isOpening: false));
        // Ends the offer after Show has agreed to it and before Run begins.
        LocalSave.save.SetInt(IAPManager.productIdStarter, 1);
        // Run is an iterator, so a first MoveNext of false means that it ended before its first
        // yield.
        Assert.False(screen.Run().MoveNext());
    }

    [Fact]
    public void TheLowOnGemsOfferLastsAnHourAndReturnsAfterFiveDays()
    {
        const string id = IAPManager.productIdLowOnGem;
        pilot.Wait(4);
        // The threshold is tried from both sides: 6 gems bring no offer, 5 do.
        SpendGemsDownTo(6);
        Assert.False(IsOffered(id));
        SpendGemsDownTo(5);
        AssertLasts(id, TimerUtility.HOUR);

        PackOfferScreen.SetAsShown(id);
        // The hour and two seconds used by AssertLasts come on top: 4 days and an hour after its
        // start the offer is still away, and after 5 days and an hour it is back, with its shown
        // mark cleared.
        pilot.Skip(4 * Day);
        Assert.False(IsOffered(id));
        pilot.Skip(Day);
        Assert.True(IsOffered(id));
        Assert.False(PackOfferScreen.HasShown(id));

        OfferProvider.SignalLowOnGemOfferPurchase();
        Assert.False(IsOffered(id));
    }

    [Fact]
    public void ALevelsAndAnErasOfferEachLastADay()
    {
        GrantLevel(5);
        AssertLasts(IAPManager.productIdStrongholdPackI, Day);
        GrantLevel(9);
        Assert.True(IsOffered(IAPManager.productIdStrongholdPackII));
        GrantLevel(10);
        Assert.False(IsOffered(IAPManager.productIdStrongholdPackII));

        // The index of the first level of that era serves as the level number; FindIndex would
        // give -1 if no level had the rank.
        GrantLevel(Array.FindIndex(Levels.levels, level => level.era.rank == 2));
        AssertLasts(IAPManager.productIdIronPack, Day);
    }

    [Theory]
    [InlineData(IAPManager.productIdLumberjackPack, Foreigns.FOREST, ResourceType.LUMBERJACK)]
    [InlineData(IAPManager.productIdDiggerPack, Foreigns.ROCK, ResourceType.DIGGER)]
    public void ASpecialistDealStartsAtFiveObstaclesTooManyAndRunsOnce(string id, int obstacle, ResourceType specialist)
    {
        State.ecoState.SetResource(specialist, 1);
        // With one specialist the sixth obstacle makes 6 - 1 = 5 too many. A pass checks before it
        // adds, so the offer is seen to be absent with 0 to 5 obstacles added, and AssertLasts
        // finds it open at 6.
        for (int i = 0; i < 6; i++)
        {
            Assert.False(IsOffered(id));
            var hex = GrantHex();
            hex.foreignHex = new ForeignHexModel { x = hex.x, y = hex.y, id = obstacle };
        }

        AssertLasts(id, Day);
    }

    [Fact]
    public void MoreTabsThanFitTakeTurnsSoThatEachCanBeTapped()
    {
        GrantLevel(9);
        SpendGemsDownTo(0);
        LocalSave.save.SetInt(LocalSave.DIGGER_DEAL_START_AT, MainManager.clockManager.seconds);
        OfferProvider.lastPurchaseTime = float.MinValue;
        OfferProvider.GetCurrentOffers().ToList().ForEach(offer => PackOfferScreen.SetAsShown(offer.iapId));
        pilot.WaitUntil(() => Tabs.Length > OfferTabView.VISIBLE_RANKS);

        foreach (var tab in Stage.Canvas.GetComponentsInChildren<OfferTabView>().ToList())
        {
            pilot.Tap(tab.Element);
            pilot.Expect("OFFER ENDS");
            // A tab's place among its siblings is its position in the strip's list, which links
            // the tapped view to the offer that should open.
            Assert.Equal(Tabs[tab.Node.SiblingIndex], OfferPackPopupController.offer!.iapId);
            DismissScreens();
        }
    }

    /// <summary>A tab stays over whatever the map shows under it: a marker there is reached by moving the map.</summary>
    [Fact]
    public void EveryTabInSightIsInSightAndOpensItsOfferWhereverTheMapIs()
    {
        GrantLevel(5);
        SpendGemsDownTo(0);
        OfferProvider.GetCurrentOffers().ToList().ForEach(offer => PackOfferScreen.SetAsShown(offer.iapId));
        pilot.WaitUntil(() => Tabs.Length == OfferTabView.VISIBLE_RANKS);
        DismissScreens();
        var home = Here;
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        for (int dx = -6; dx <= 6; dx += 3)
        {
            for (int dy = -6; dy <= 6; dy += 3)
            {
                Reach(new Point(home.x + dx, home.y + dy));
                foreach (var (tab, offer) in TabViews.Zip(Tabs))
                {
                    var place = tab.Element.ScreenRect;
                    string where = $"At {dx}, {dy} the tab of {offer}";
                    Assert.True(tab.Element.IsVisible && tab.Node.Opacity == 1 && screen.Contains(new Vector2(place.Left, place.Bottom)) && screen.Contains(new Vector2(place.Right, place.Top)), $"{where} is out of sight.");
                    Assert.False(new Sighting(offer, tab.Element).IsCovered, $"{where} is covered.");
                    pilot.Tap(tab.Element);
                    pilot.WaitUntil(() => Ui.popup.animator.currentPopup is OfferPackPopupView);
                    Assert.Equal(offer, OfferPackPopupController.offer!.iapId);
                    DismissScreens();
                }
            }
        }
    }

    /// <summary>
    /// The ranks run backwards round the strip as (1 - position) modulo 5: position 0 has rank 1,
    /// position 1 rank 0, and position 4 gives -3, which wraps to 2.
    /// </summary>
    [Fact]
    public void FiveTabsShowThreeAtATime() =>
        Assert.Equal([1, 0, 4, 3, 2], Enumerable.Range(0, 5).Select(position => OffersTabView.RankOf(position, 0, 5)));

    private static bool IsOffered(string id) => OfferProvider.GetCurrentOffers().Any(offer => offer.iapId == id);

    /// <summary>
    /// ReduceGemCount takes the amount to remove: with 25 gems and 5 to be left it is given 20. The
    /// player must hold at least as many as are to be left.
    /// </summary>
    private static void SpendGemsDownTo(int left) => State.gemState.ReduceGemCount(Gems - left, GemEventType.debug, GemEventID.debug);

    /// <summary>
    /// Expects an offer that has just opened and looks two seconds either side of its end: for an
    /// hour, open at 3598 seconds and gone at 3602. The clock stays moved, so the caller goes on
    /// two seconds after the end.
    /// </summary>
    private void AssertLasts(string id, int seconds)
    {
        Assert.True(IsOffered(id));
        pilot.Skip(seconds - 2);
        Assert.True(IsOffered(id));
        pilot.Skip(4);
        Assert.False(IsOffered(id));
    }
}
