using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Shop;

public sealed class PurchasePlays : Playthrough
{
    [Fact]
    public void ARushWithoutGemsOffersThreePacksAndADoubleClickBuysOnce()
    {
        State.gemState.ReduceGemCount(Gems, GemEventType.debug, GemEventID.debug);
        IAPManager.IAPs[IAPManager.productIdLowOnGem].isLive = false;
        IAPManager.IAPs[IAPManager.productIdPileOfGems].isLive = false;
        var site = GrantBuilding(Buildings.FARM);
        site.playerHex!.buildingModel!.SetAsConstructionInProgress(BuildingModel.ConstructionReason.CREATION, TimerUtility.HOUR);
        TapHex(site);
        pilot.Tap("FINISH");
        var price = pilot.Reach("$4.99");
        var prices = pilot.Texts().Select(seen => seen.Text).Where(text => text.StartsWith('$'));
        Assert.Equal(["$4.99", "$19.99", "$34.99"], prices);

        pilot.Tap(price);
        pilot.Tap(price);
        pilot.Expect("No money is taken");
        var buy = pilot.Reach("Buy");
        pilot.Tap(buy);
        pilot.Tap(buy);
        pilot.WaitUntil(() => !Ui.foregroundPopup.showingPopup);

        Assert.Equal(50, Gems);
        Assert.True(pilot.Shows("NEED MORE GEMS?"));
    }

    [Fact]
    public void CancellingChangesNothingAndTheNextTryWorks()
    {
        int gems = Gems;
        SmallShopPopupController.ShowSmallShop(1, "rush", "Hurry up");
        pilot.Tap("$9.99");
        pilot.Tap("Cancel");
        pilot.Expect("PURCHASE FAILED");
        pilot.Tap("OK");
        Assert.Equal((gems, false), (Gems, IAPManager.IsBought(IAPManager.productIdPileOfGems)));

        pilot.Tap("$9.99");
        pilot.Tap("Buy");
        pilot.WaitUntil(() => Gems == gems + 132);
    }

    /// <summary>No built-in balancing row stands in for an era pack, since none could name its building.</summary>
    [Fact]
    public void APackIsSavedBeforeItsBadgesLandAndKeepsItsBuilding()
    {
        var (gems, coins) = (Gems, Coins);
        IAPManager.BuyIAP(IAPManager.productIdBronzePack);
        pilot.Tap("Buy");
        pilot.Step(2);
        pilot.Kill();
        pilot.WaitForGame();

        Assert.Equal((gems + 250, coins + 12000, 1), (Gems, Coins, State.ecoState.FreeBuildingCount(Buildings.CHALK_GIANT)));
    }

    [Fact]
    public void MissingGoodsAndCoinsAreSoldForGemsOrLeadToTheShop()
    {
        int perGem = State.levelState.GetLevelInfo().CoinPerGem();
        var good = State.levelState.GetResources()[0];
        var (gems, coins, goods) = (Gems, Coins, Stock(good.type));
        int price = 3 + Math.Max(1, good.gemCost * 2);
        var answers = new List<bool>();

        Offer(new(ResourceType.COIN, (2 * perGem) + 1), new(good.type, 2));
        pilot.Tap($"BUY FOR {price}");
        Assert.Equal((gems - price, coins + (2 * perGem) + 1, goods + 2), (Gems, Coins, Stock(good.type)));

        Offer(new ResourceAmount(ResourceType.COIN, 1));
        pilot.Expect("BUY FOR 1");
        pilot.WaitUntil(() => Ui.popup.animator.state == PopupContainerState.SHOWING);
        pilot.Tap("@Close");

        Offer(new ResourceAmount(ResourceType.COIN, (Gems + 15) * perGem));
        pilot.Tap($"BUY FOR {Gems + 15}");
        pilot.Expect("You need more gems to purchase the item");
        Assert.Equal((15, gems - price), (SmallShopPopupController.requiredGems, Gems));
        Assert.Equal([true, false], answers);

        void Offer(params ResourceAmount[] items) => ItemPurchasePopupController.Show(
            items, "Missing", "Buy them?", false, GemEventType.resource, GemEventID.missing_ingredient, answers.Add);
    }

    /// <summary>
    /// A row can name no building, so a pack that holds one has no built-in row: it keeps its own contents, and with
    /// them its picture, and is off sale. Every other product is on sale.
    /// </summary>
    [Fact]
    public void TheBuiltInRowsPutEveryProductWithoutABuildingOnSaleAndAFullDiscountHasNoOldPrice()
    {
        var offSale = IAPManager.IAPs.Values.Where(iap => !iap.isLive).ToList();
        Assert.Equal(
            [
                IAPManager.productIdBronzePack, IAPManager.productIdIronPack, IAPManager.productIdClassicalPack,
                IAPManager.productIdBronzePack_b, IAPManager.productIdIronPack_b, IAPManager.productIdClassicalPack_b,
            ],
            offSale.Select(iap => iap.id));
        Assert.Equal(
            new[] { Buildings.CHALK_GIANT, Buildings.SPHINX, Buildings.AMPHITHEATER }.Select(building => Buildings.GetSprite(building, 0)),
            offSale.Take(3).Select(iap => iap.GetReward().GetIcon()));
        var starter = IAPManager.IAPs[IAPManager.productIdStarter];
        Assert.Equal("$14.68", starter.UndiscountedCostString);

        starter.Apply(new IAPBalancing { discount = 1, gem = 5, isLive = 1 });
        Assert.Equal((false, null), (starter.isLive, starter.UndiscountedCostString));
        Assert.IsType<PremiumReward>(starter.reward);
    }
}
