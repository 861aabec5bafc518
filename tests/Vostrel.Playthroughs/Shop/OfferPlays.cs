using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Shop;

public sealed class OfferPlays : Playthrough
{
    private const int Day = TimerUtility.DAY;

    private static string[] Tabs => [.. Stage.Canvas.GetComponentsInChildren<OffersTabView>().Single().Offers.Select(offer => offer.iapId)];

    /// <summary>What each tab's countdown reads, in the order of <see cref="Tabs"/>.</summary>
    private static string[] Countdowns => [.. Stage.Canvas.GetComponentsInChildren<OfferTabView>()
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
        pilot.Tap("@boxOfGems");
        pilot.Tap("$4.99");
        pilot.Tap("Buy");
        pilot.WaitUntil(() => !Ui.showingAnyPopup);
        Assert.Empty(Tabs);

        Restart();
        Assert.Empty(Tabs);
        Assert.Equal((gems + 325, coins + 1800), (Gems, Coins));
    }

    [Fact]
    public void AnOfferThatEndsClosesItsPopupAndTheStripLosesItsLastTab()
    {
        pilot.Skip(Day - 600);
        SpendGemsDownTo(5);
        PackOfferScreen.SetAsShown(IAPManager.productIdLowOnGem);
        pilot.WaitUntil(() => Tabs.Length == 2);
        DismissScreens();
        OfferPopupManager.ShowCurrentOffer("tab", null);
        pilot.Expect("STARTER PACK");

        pilot.Skip(600);
        pilot.ExpectGone("OFFER ENDS", seconds: 2);
        pilot.WaitUntil(() => Tabs.Length == 1);
        Assert.Equal([IAPManager.productIdStarter], Tabs);
    }

    /// <summary>
    /// A tab stands for a place in the list of offers and keeps the offer it was made with: an offer that ends
    /// takes the last tab away and leaves its own, counting nothing, until a purchase lays the strip out anew.
    /// </summary>
    [Fact]
    public void EachTabKeepsItsPlaceAndItsOfferUntilAPurchase()
    {
        string[] ids =
        [
            IAPManager.productIdStarter, IAPManager.productIdLowOnGem, IAPManager.productIdLumberjackPack,
            IAPManager.productIdDiggerPack, IAPManager.productIdStrongholdPackI,
        ];
        Action[] opens =
        [
            () => SpendGemsDownTo(0),
            () => LocalSave.save.SetInt(LocalSave.LUMBERJACK_DEAL_START_AT, MainManager.clockManager.seconds),
            () => LocalSave.save.SetInt(LocalSave.DIGGER_DEAL_START_AT, MainManager.clockManager.seconds),
            () => GrantLevel(5),
        ];
        pilot.WaitUntil(() => Tabs.Length == 1);
        foreach (var (opened, open) in opens.Index())
        {
            open();
            OfferProvider.GetCurrentOffers().ToList().ForEach(offer => PackOfferScreen.SetAsShown(offer.iapId));
            pilot.WaitUntil(() => Tabs.Length == opened + 2);
            Assert.Equal(ids[..(opened + 2)], Tabs);
        }

        pilot.Skip(OfferProvider.LOW_ON_GEM_OFFER_DURATION);
        pilot.WaitUntil(() => Tabs.Length == 4);
        Assert.Equal(ids[..4], Tabs);
        Assert.Equal([false, true, false, false], Countdowns.Select(countdown => countdown == "-"));

        IAPManager.BuyIAP(IAPManager.productIdDiggerPack);
        pilot.Tap("Buy");
        pilot.WaitUntil(() => Tabs.Length == 3);
        Assert.Equal([ids[0], ids[2], ids[4]], Tabs);
    }

    [Fact]
    public void AScreenWhoseOfferHasJustEndedEndsAtOnce()
    {
        var screen = new PackOfferScreen();
        PackOfferScreen.ResetHasShown(IAPManager.productIdStarter);
        Assert.True(screen.Show(isOpening: false));
        LocalSave.save.SetInt(IAPManager.productIdStarter, 1);
        Assert.False(screen.Run().MoveNext());
    }

    [Fact]
    public void TheLowOnGemsOfferLastsAnHourAndReturnsAfterFiveDays()
    {
        const string id = IAPManager.productIdLowOnGem;
        pilot.Wait(4);
        SpendGemsDownTo(6);
        Assert.False(IsOffered(id));
        SpendGemsDownTo(5);
        AssertLasts(id, TimerUtility.HOUR);

        PackOfferScreen.SetAsShown(id);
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

        GrantLevel(Array.FindIndex(Levels.levels, level => level.era.rank == 2));
        AssertLasts(IAPManager.productIdIronPack, Day);
    }

    [Theory]
    [InlineData(IAPManager.productIdLumberjackPack, Foreigns.FOREST, ResourceType.LUMBERJACK)]
    [InlineData(IAPManager.productIdDiggerPack, Foreigns.ROCK, ResourceType.DIGGER)]
    public void ASpecialistDealStartsAtFiveObstaclesTooManyAndRunsOnce(string id, int obstacle, ResourceType specialist)
    {
        State.ecoState.SetResource(specialist, 1);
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
            Assert.Equal(Tabs[tab.Node.SiblingIndex], OfferPackPopupController.offer!.iapId);
            DismissScreens();
        }
    }

    [Fact]
    public void ATabStepsAsideFromAMarkerUnderItAndComesBackWhenTheMapMovesOn()
    {
        SpendGemsDownTo(0);
        pilot.WaitUntil(() => Tabs.Length > 0);
        DismissScreens();
        var farm = GrantBuilding(Buildings.FARM);
        pilot.Wait(1);
        var marker = (Element)Map.map.hexMapView.HexViewAtIndex(farm.x, farm.y)!.GetMapIndicator()!.Node;
        var tab = Stage.Canvas.GetComponentsInChildren<OfferTabView>().First().Element;

        Bring(marker, tab.ScreenRect.Center);
        Assert.False(new Sighting("", marker).IsCovered);
        Assert.DoesNotContain(tab.Descendants().OfType<Element>(), part => part.IsVisible && part.ScreenRect.Contains(marker.ScreenRect.Center));

        Bring(marker, new Vector2(Screen.Width, Screen.Height) / 2);
        pilot.Tap(tab);
        pilot.Expect("OFFER ENDS");
    }

    [Fact]
    public void FiveTabsShowThreeAtATime() =>
        Assert.Equal([1, 0, 4, 3, 2], Enumerable.Range(0, 5).Select(position => OffersTabView.RankOf(position, 0, 5)));

    /// <summary>Moves the map so that the middle of an element hanging in it comes to a place on the screen.</summary>
    private void Bring(Element onMap, Vector2 place)
    {
        var centre = new Vector2(Screen.Width, Screen.Height) / 2;
        var target = Map.map.ScreenCoordToLatLon(centre - (place - onMap.ScreenRect.Center));
        Map.map.Center(target.Y, target.X, animated: false);
        pilot.Wait(0.6);
    }

    private static bool IsOffered(string id) => OfferProvider.GetCurrentOffers().Any(offer => offer.iapId == id);

    private static void SpendGemsDownTo(int left) => State.gemState.ReduceGemCount(Gems - left, GemEventType.debug, GemEventID.debug);

    private void AssertLasts(string id, int seconds)
    {
        Assert.True(IsOffered(id));
        pilot.Skip(seconds - 2);
        Assert.True(IsOffered(id));
        pilot.Skip(4);
        Assert.False(IsOffered(id));
    }
}
