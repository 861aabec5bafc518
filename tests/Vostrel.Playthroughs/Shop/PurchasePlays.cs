/*
 * Buys gems, packs and missing goods through the game's popups and compares the player's balances
 * before and after. A play opens a popup by a tap or a direct call, answers the purchase dialog
 * with Buy or Cancel, and lets the balance or the popups settle before it asserts. One play works
 * on the product table itself and applies balancing rows to see what they change.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Shop;

public sealed class PurchasePlays : Playthrough
{
    [Fact]
    public void ARushWithoutGemsOffersThreePacksAndADoubleClickBuysOnce()
    {
        State.gemState.ReduceGemCount(Gems, GemEventType.debug, GemEventID.debug);
        // With these two products off sale the popup is left with three packs, the cheapest of
        // them at $4.99.
        IAPManager.IAPs[IAPManager.productIdLowOnGem].isLive = false;
        IAPManager.IAPs[IAPManager.productIdPileOfGems].isLive = false;
        var site = GrantBuilding(Buildings.FARM);
        site.playerHex!.buildingModel!.SetAsConstructionInProgress(BuildingModel.ConstructionReason.CREATION, TimerUtility.HOUR);
        TapHex(site);
        pilot.Tap("FINISH");
        var price = pilot.Reach("$4.99");
        var prices = pilot.Texts().Select(seen => seen.Text).Where(text => text.StartsWith('$'));
        Assert.Equal(["$4.99", "$19.99", "$34.99"], prices);

        // Both taps use the control that was reached before the first, as a double click would.
        pilot.Tap(price);
        pilot.Tap(price);
        pilot.Expect("No money is taken");
        var buy = pilot.Reach("Buy");
        pilot.Tap(buy);
        pilot.Tap(buy);
        pilot.WaitUntil(() => !Ui.foregroundPopup.showingPopup);

        // The balance was emptied at the start, so 50 is one pack; a second purchase would have
        // made it 100.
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

    /// <summary>The built-in balancing row of an era pack names no contents, so the pack keeps its building.</summary>
    [Fact]
    public void APackIsSavedBeforeItsBadgesLandAndKeepsItsBuilding()
    {
        var (gems, coins) = (Gems, Coins);
        IAPManager.BuyIAP(IAPManager.productIdBronzePack);
        pilot.Tap("Buy");
        // Two steps are too short for the bought goods to fly to their counters, so what is there
        // after the kill had been saved with the purchase.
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
        // Two gems' worth of coins and one coin more round up to 3 gems; at 10 coins a gem, 21
        // coins cost 3. The goods add their own gem cost, at least 1 for the pair.
        int price = 3 + Math.Max(1, good.gemCost * 2);
        var answers = new List<bool>();

        Offer(new(ResourceType.COIN, (2 * perGem) + 1), new(good.type, 2));
        pilot.Tap($"BUY FOR {price}");
        Assert.Equal((gems - price, coins + (2 * perGem) + 1, goods + 2), (Gems, Coins, Stock(good.type)));

        Offer(new ResourceAmount(ResourceType.COIN, 1));
        pilot.Expect("BUY FOR 1");
        // Closing waits until the popup has finished opening.
        pilot.WaitUntil(() => Ui.popup.animator.state == PopupContainerState.SHOWING);
        pilot.Tap("@Close");

        Offer(new ResourceAmount(ResourceType.COIN, (Gems + 15) * perGem));
        pilot.Tap($"BUY FOR {Gems + 15}");
        pilot.Expect("You need more gems to purchase the item");
        Assert.Equal((15, gems - price), (SmallShopPopupController.requiredGems, Gems));
        // The list has one true, from the purchase, and one false for the two offers that were not
        // bought.
        Assert.Equal([true, false], answers);

        void Offer(params ResourceAmount[] items) => ItemPurchasePopupController.Show(
            items, "Missing", "Buy them?", false, GemEventType.resource, GemEventID.missing_ingredient, answers.Add);
    }

    /// <summary>
    /// Every product is on sale. A row can name no building, so the era packs' rows name no contents, and the packs keep
    /// their own, and with them their pictures; a row that names some replaces them.
    /// </summary>
    [Fact]
    public void TheBuiltInRowsPutEveryProductOnSaleLeaveThePacksOfBuildingsTheirOwnAndAFullDiscountHasNoOldPrice()
    {
        Assert.All(IAPManager.IAPs.Values, iap => Assert.True(iap.isLive, iap.id));
        (string pack, int building)[] eraPacks =
        [
            (IAPManager.productIdBronzePack, Buildings.CHALK_GIANT), (IAPManager.productIdBronzePack_b, Buildings.CHALK_GIANT),
            (IAPManager.productIdIronPack, Buildings.SPHINX), (IAPManager.productIdIronPack_b, Buildings.SPHINX),
            (IAPManager.productIdClassicalPack, Buildings.AMPHITHEATER), (IAPManager.productIdClassicalPack_b, Buildings.AMPHITHEATER),
        ];
        Assert.All(eraPacks, era => Assert.Equal(Buildings.GetSprite(era.building, 0), IAPManager.IAPs[era.pack].GetReward().GetIcon()));
        var starter = IAPManager.IAPs[IAPManager.productIdStarter];
        Assert.Equal("$14.68", starter.UndiscountedCostString);

        // The row asks for the product to be live, yet a discount of 1 takes it off sale and
        // leaves no old price to show.
        starter.Apply(new IAPBalancing { discount = 1, gem = 5, isLive = 1 });
        Assert.Equal((false, null), (starter.isLive, starter.UndiscountedCostString));
        Assert.IsType<PremiumReward>(starter.reward);

        var bronze = IAPManager.IAPs[IAPManager.productIdBronzePack];
        // Naming coins is enough to replace the pack's contents, so the building is gone and +10
        // is the only item.
        bronze.Apply(new IAPBalancing { name = "Bronze age pack", coin = 10 });
        Assert.Equal(["+10"], bronze.GetReward().GetItems().Select(item => item.description));
    }
}
