/*
 * Holds the catalogue of money and gem products and carries a purchase from the request to the
 * saved reward. Init builds the money products from ProductTable, applies the balancing rows,
 * builds the gem products and then asks the store to initialise; prices arrive later through the
 * listener and TakePrices. BuyIAP only starts a purchase, and CompletePurchase grants it when the
 * store reports success. The catalogue is static, so other classes read it directly, but IAPs and
 * premiumProducts are null until Init has filled them.
 */
using System.Globalization;

namespace Vostrel.Game.Shop.Products;

/// <summary>The catalogue of products, and the link to the store that sells them.</summary>
public sealed class IAPManager : BaseManager, IStoreListener
{
    public const string MISSING_COST_TEXT = "BUY";

    /// <summary>
    /// Each product id is also the LocalSave key of its bought flag, so changing one loses that
    /// flag as well as the match with the store.
    /// </summary>
    public const string productIdHandfulOfGems = "com.vostrel.handful";
    public const string productIdPileOfGems = "com.vostrel.pile";
    public const string productIdSackOfGems = "com.vostrel.sack";
    public const string productIdChestOfGems = "com.vostrel.chest";
    public const string productIdVaultOfGems = "com.vostrel.vault";
    public const string productIdMountainOfGems = "com.vostrel.mountain";
    public const string productIdLowOnGem = "com.vostrel.lowongempack";
    public const string productIdStarter = "com.vostrel.starter";
    public const string productIdStarter_b = "com.vostrel.starter_double";
    public const string productIdBronzePack = "com.vostrel.bronzepack";
    public const string productIdIronPack = "com.vostrel.ironpack";
    public const string productIdClassicalPack = "com.vostrel.classicalpack";
    public const string productIdBronzePack_b = "com.vostrel.bronzepack_double";
    public const string productIdIronPack_b = "com.vostrel.ironpack_double";
    public const string productIdClassicalPack_b = "com.vostrel.classicalpack_double";
    public const string productIdLumberjackPack = "com.vostrel.lumberjackpack";
    public const string productIdDiggerPack = "com.vostrel.diggerpack";
    public const string productIdStrongholdPackI = "com.vostrel.strongholdpacki";
    public const string productIdStrongholdPackII = "com.vostrel.strongholdpackii";
    public const string productIdStrongholdPackIII = "com.vostrel.strongholdpackiii";
    public const string productIdStrongholdPackIV = "com.vostrel.strongholdpackiv";
    public const string productIdStrongholdPackV = "com.vostrel.strongholdpackv";
    public const string productIdStrongholdPackVI = "com.vostrel.strongholdpackvi";
    public const string productIdStrongholdPackVII = "com.vostrel.strongholdpackvii";
    public const string productIdStrongholdPackVIII = "com.vostrel.strongholdpackviii";

    /// <summary>Money was spent, and no gem since.</summary>
    public static bool purchaseMade;

    public static event Action<IAPModel>? onPurchaseSuccess;

    /// <summary>
    /// Carries both the refusals of BuyIAP and the failures that the store reports.
    /// </summary>
    public static event Action<string>? onPurchaseFailure;

    public static event Action<PremiumProductModel>? onPurchasePremiumItem;

    /// <summary>The products sold for money, by id.</summary>
    public static OrderedDictionary<string, IAPModel> IAPs { get; private set; } = null!;

    /// <summary>The products sold for gems, by id.</summary>
    public static Dictionary<string, PremiumProductModel> premiumProducts { get; private set; } = null!;

    /// <summary>Null until the store has answered.</summary>
    public static IStore? storeController { get; private set; }

    /// <summary>
    /// Stays false when the store failed to initialise, not only while it is still answering.
    /// </summary>
    public static bool IsInitialized => storeController is not null;

    public static bool IsBought(string productId) => LocalSave.save.GetInt(productId) == 1;

    /// <summary>
    /// A purchase needs a store that has answered, a product that it can sell and a catalogue
    /// entry. If one of these is missing, the reason goes to onPurchaseFailure and no purchase is
    /// started.
    /// </summary>
    public static void BuyIAP(string productId)
    {
        if (storeController is null)
        {
            HandleIAPFailure("Store not initialized");
        }
        else if (storeController.FindProduct(productId) is { AvailableToPurchase: true } product
            && IAPs.TryGetValue(productId, out var iap))
        {
            // Tracked before the store is asked, so cancelled and failed purchases count as
            // checkouts too.
            TrackCheckout(iap, product);
            storeController.InitiatePurchase(product);
        }
        else
        {
            HandleIAPFailure("Unknown or unavailable product");
        }
    }

    public static void HandleIAPFailure(string error) => onPurchaseFailure?.Invoke(error);

    /// <summary>Buys an item for gems, and answers whether that went through.</summary>
    public static bool BuyPremiumProduct(string premiumProductId, GemEventType type)
    {
        if (!premiumProducts.TryGetValue(premiumProductId, out var product))
        {
            Log.Error("[IAPManager] Premium product doesn't exist");
            return false;
        }

        if (state.gemState.gemCount < product.actualGemCost)
        {
            Log.Error("[IAPManager] Insufficient gems");
            return false;
        }

        // Both checks come before this, so a refusal leaves the gems untouched. The banner
        // products carry an empty reward; what the player gains is the registration of the id.
        state.gemState.ReduceGemCount(product.actualGemCost, type, product.id);
        product.reward.Execute(state);
        state.accountState.RegisterPremiumItem(product.id);
        onPurchasePremiumItem?.Invoke(product);
        return true;
    }

    public override void Init(Action onInit)
    {
        // Keeps the table's order; a duplicate id throws here.
        IAPs = new(ProductTable.Build().Select(product => KeyValuePair.Create(product.id, product)));
        // A row for an unknown id is skipped. A product without a row stays off sale, because only
        // a row sets isLive.
        foreach (var row in mainManager._balancingManager.balancing.iaps)
            IAPs.GetValueOrDefault(row.id)?.Apply(row);

        BuildPremiumProducts(ArtDesign.design.banners);
        // Comes after the rows, so the store is given the balanced names and costs. The onInit
        // call below does not wait for the store's prices.
        Services.Get<IStore>().Initialize([.. ProductTable.Listings(IAPs.Values)], this);
        onInit();
    }

    /// <summary>
    /// The listener methods post their work to the game host instead of doing it directly in the
    /// store's call.
    /// </summary>
    void IStoreListener.OnInitialized(IStore controller) => GameHost.Current.Post(() => TakePrices(controller));

    void IStoreListener.OnInitializeFailed(string reason) =>
        GameHost.Current.Post(() => Log.Error("[IAPManager] OnInitializeFailed InitializationFailureReason:" + reason));

    void IStoreListener.OnPurchaseCompleted(StoreProduct product) =>
        GameHost.Current.Post(() => mainManager.RunRoutine(CompletePurchase(IAPs[product.Id])));

    void IStoreListener.OnPurchaseFailed(StoreProduct product, string reason) => GameHost.Current.Post(() => HandleIAPFailure(reason));

    private static void BuildPremiumProducts(BannerArt banners)
    {
        var nothing = new NoopReward();
        BannerCustomisation[] customisations = [.. banners.colors, .. banners.shapes, .. banners.sigils];
        premiumProducts = [];
        // A later item with the same id replaces an earlier one.
        foreach (var item in customisations)
            premiumProducts[item.id] = new PremiumProductModel(item.id, item.name, item.gemCost, nothing);
    }

    private static void TakePrices(IStore controller)
    {
        storeController = controller;
        foreach (var iap in IAPs.Values)
            _TransferProductToIAPModel(controller, iap, monthCount: 1);
    }

    /// <summary>Gives the entry the store's price. An entry that the store does not know keeps its own.</summary>
    private static void _TransferProductToIAPModel(IStore controller, IAPModel iap, int monthCount)
    {
        if (controller.FindProduct(iap.id) is { } product)
            iap.Apply(product, monthCount);
        else
            Log.Warning($"[IAPManager] IAP {iap.id} ({iap.name}) doesn't exist");
    }

    private static IEnumerator CompletePurchase(IAPModel iap)
    {
        // The reward changes the player's state, so the routine waits, one step at a time, until
        // that state is initialized.
        while (!state.Initialized)
            yield return null;

        // What was paid for is credited and saved now, not when its badge lands: a crash in between must not lose it.
        iap.GetReward().Execute(state);
        OwedGrant.SettleAll();
        // Closes the deal, as DayOffer and SpecialistDeal give no offer for a bought id. The
        // low-on-gems rule ignores this flag and is closed by the signal below.
        LocalSave.save.SetInt(iap.id, 1);
        OfferProvider.lastPurchaseTime = GameTime.Now;
        purchaseMade = true;
        if (iap.id == productIdLowOnGem)
            OfferProvider.SignalLowOnGemOfferPurchase();

        // Saved before the event is raised, so a subscriber that throws cannot keep this step from
        // running.
        state.Save(saveHeavy: false);
        onPurchaseSuccess?.Invoke(iap);
    }

    private static void TrackCheckout(IAPModel iap, StoreProduct product)
    {
        Analytics.Track("fb_mobile_initiated_checkout", new()
        {
            ["fb_content_id"] = iap.id,
            ["fb_content_type"] = iap.contentType,
            ["fb_num_items"] = 1,
            ["fb_currency"] = product.CurrencyCode,
            ["Price"] = product.Price,
        });
        // This service gets its values as text. The invariant culture keeps the decimal point, so
        // 4.99 is not sent as 4,99 under some locales.
        Services.Get<IAttributionService>().TrackEvent("af_initiated_checkout", new()
        {
            ["af_price"] = product.Price.ToString(CultureInfo.InvariantCulture),
            ["af_content_type"] = iap.contentType,
            ["af_content_id"] = iap.id,
            ["af_quantity"] = "1",
            ["af_currency"] = product.CurrencyCode,
        });
    }
}
