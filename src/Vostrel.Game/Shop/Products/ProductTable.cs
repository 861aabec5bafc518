/*
 * Builds the default catalogue of products sold for money and the list of ids to register with the
 * store. GemPack fills a model itself, while the other factories go through Pack, which wraps
 * their rewards in one PackReward. IAPManager.Init calls Build first, lets the balancing rows
 * change the models, and then passes them to Listings. No model is on sale as built, since isLive
 * is left false.
 */
using static Vostrel.Game.Shop.Products.IAPManager;

namespace Vostrel.Game.Shop.Products;

/// <summary>The products as they are built in, before the balancing data has its say.</summary>
internal static class ProductTable
{
    /// <summary>Ids that the store knows and that nothing in the game offers, after the product that they follow.</summary>
    private static readonly Dictionary<string, string[]> Reserved = new()
    {
        [productIdClassicalPack] =
        [
            "com.vostrel.medievalpack", "com.vostrel.renaissancepack", "com.vostrel.enlightenmentpack", "com.vostrel.steampack",
            "com.vostrel.dieselpack", "com.vostrel.atomicpack", "com.vostrel.informationpack", "com.vostrel.spacepack",
        ],
        [productIdClassicalPack_b] = ["com.vostrel.medievalpack_double"],
    };

    /// <summary>
    /// Read anew at each use, so TemplateStore.store must be set before Build runs.
    /// </summary>
    private static TemplateStore store => TemplateStore.store;

    /// <summary>
    /// The fraction after a pack's price is its advertised discount, from which the full price is
    /// worked back: 5.99 at 0.65 gives 5.99 / 0.35, shown as 17.11. The store's price later
    /// replaces the cost but not the fraction. The order here is the order of the catalogue.
    /// </summary>
    public static IAPModel[] Build() =>
    [
        GemPack(productIdHandfulOfGems, "Handful Of Gems", 4.99m, 50, null, store.handfulOfGems),
        GemPack(productIdPileOfGems, "Pile Of Gems", 9.99m, 132, "5% off", store.pileOfGems),
        GemPack(productIdSackOfGems, "Sack Of Gems", 19.99m, 280, "10% off", store.sackOfGems),
        GemPack(productIdChestOfGems, "Chest Of Gems", 34.99m, 625, "20% off", store.chestOfGems),
        GemPack(productIdVaultOfGems, "Vault Of Gems", 48.99m, 1430, "30% off", store.vaultOfGems),
        GemPack(productIdMountainOfGems, "Mountain of Gems", 99.99m, 5000, "50% off", store.mountainOfGems),
        Pack(productIdLowOnGem, "Low on gems?", "Low on gems", 0.99m, 0.38m, Gems(40, GemEventID.gem_purchase)),
        StarterPack(productIdStarter, 4.99m, gems: 325, coins: 1800),
        EraPack(productIdBronzePack, "Bronze age pack", 5.99m, 0.65m, 250, Buildings.CHALK_GIANT, 12000),
        EraPack(productIdIronPack, "Iron age pack", 6.99m, 0.60m, 275, Buildings.SPHINX, 17000),
        EraPack(productIdClassicalPack, "Classical age pack", 7.99m, 0.55m, 300, Buildings.AMPHITHEATER, 16000),
        StarterPack(productIdStarter_b, 9.99m, gems: 650, coins: 3600),
        EraPack(productIdBronzePack_b, "Bronze age pack", 11.99m, 0.6m, 500, Buildings.CHALK_GIANT, 24000),
        EraPack(productIdIronPack_b, "Iron age pack", 13.99m, 0.55m, 275, Buildings.SPHINX, 34000),
        EraPack(productIdClassicalPack_b, "Classical age pack", 15.99m, 0.5m, 600, Buildings.AMPHITHEATER, 32000),
        SpecialistPack(productIdLumberjackPack, "Logger heads", "Lumberjack pack", "tree-sigil", ResourceType.LUMBERJACK),
        SpecialistPack(productIdDiggerPack, "Breaking ground", "Breaking ground", "breaking-ground-sigil", ResourceType.DIGGER),
        StrongholdPack(productIdStrongholdPackI, "Stronghold pack I", 4.99m, 0.78m, each: 12),
        StrongholdPack(productIdStrongholdPackII, "Stronghold pack II", 5.99m, 0.61m, each: 8),
        StrongholdPack(productIdStrongholdPackIII, "Stronghold pack III", 6.99m, 0.63m, each: 10),
        StrongholdPack(productIdStrongholdPackIV, "Stronghold pack IV", 7.99m, 0.65m, each: 12),
        StrongholdPack(productIdStrongholdPackV, "Stronghold pack V", 8.99m, 0.68m, each: 15),
        StrongholdPack(productIdStrongholdPackVI, "Stronghold pack VI", 16.99m, 0.70m, each: 30),
        StrongholdPack(productIdStrongholdPackVII, "Stronghold pack VII", 24.99m, 0.71m, each: 45),
        StrongholdPack(productIdStrongholdPackVIII, "Stronghold pack VIII", 39.99m, 0.70m, each: 70),
    ];

    /// <summary>What to register with the store.</summary>
    public static IEnumerable<StoreListing> Listings(IEnumerable<IAPModel> products)
    {
        foreach (var product in products)
        {
            yield return new StoreListing(product.id, product.name, product.cost);
            // Reserved ids follow their product with no name or cost: the classical pack yields
            // its own listing and then eight more. A product without reserved ids falls back to an
            // empty array and adds nothing.
            foreach (string id in Reserved.GetValueOrDefault(product.id, []))
                yield return new StoreListing(id);
        }
    }

    /// <summary>
    /// The ribbon is plain text and the discount fraction stays 0, so a "5% off" does not enter the
    /// price calculation.
    /// </summary>
    private static IAPModel GemPack(string id, string name, decimal cost, int gems, string? ribbon, Sprite sprite) => new()
    {
        id = id,
        name = name,
        contentType = "Gems",
        cost = cost,
        reward = new PremiumReward(gems, GemEventType.iap, GemEventID.gem_purchase),
        sprite = sprite,
        bannerText = ribbon,
        isGemPurchase = true,
    };

    private static IAPModel StarterPack(string id, decimal cost, int gems, int coins)
    {
        var pack = Pack(
            id, "Starter Pack", "Starter pack", cost, 0.66m, Gems(gems), Goods(ResourceType.COIN, coins, CoinEventID.starter_pack));
        // The starter rule in OfferProvider reads this sprite as the icon of its offer.
        pack.sprite = store.starterPack;
        return pack;
    }

    /// <summary>
    /// The name doubles as the content type that checkout tracking sends. A balancing row can
    /// rename the product but leaves that type alone.
    /// </summary>
    private static IAPModel EraPack(string id, string name, decimal cost, decimal discount, int gems, int building, int coins) => Pack(
        id, name, name, cost, discount,
        Gems(gems), new BuildingReward(building, showPopup: false, free: true), Goods(ResourceType.COIN, coins, CoinEventID.era_pack));

    /// <summary>
    /// The specialist packs share one price, discount and set of amounts; only the texts, the sigil
    /// and the specialist differ.
    /// </summary>
    private static IAPModel SpecialistPack(string id, string name, string contentType, string sigil, ResourceType specialist) =>
        Pack(id, name, contentType, 5.99m, 0.51m, Gems(100), new BannerReward(sigil), Goods(specialist, 10, CoinEventID.era_pack));

    /// <summary>
    /// The amount is given for each of three kinds, so 12 means 36 units in all.
    /// </summary>
    private static IAPModel StrongholdPack(string id, string name, decimal cost, decimal discount, int each) => Pack(
        id, name, "Stronghold pack", cost, discount,
        Goods(ResourceType.BEAN_COUNTER, each), Goods(ResourceType.GUARD, each), Goods(ResourceType.ENGINEER, each));

    /// <summary>
    /// The price texts stay empty until the store answers. A balancing row that names contents
    /// replaces the whole reward made here.
    /// </summary>
    private static IAPModel Pack(
        string id, string name, string contentType, decimal cost, decimal discount, params Reward[] rewards) => new()
        {
            id = id,
            name = name,
            contentType = contentType,
            cost = cost,
            discountPercentage = discount,
            reward = new PackReward(rewards),
        };

    /// <summary>
    /// Packs that pass no reason book their gems as starter_pack; the low-on-gems pack passes
    /// gem_purchase.
    /// </summary>
    private static GemReward Gems(int count, GemEventID reason = GemEventID.starter_pack) => new(count, GemEventType.iap, reason);

    /// <summary>
    /// Stronghold packs pass no reason, so their goods are booked under none.
    /// </summary>
    private static ResourceReward Goods(ResourceType type, int count, CoinEventID reason = CoinEventID.none) =>
        new(type, count, CoinEventType.iap, reason);
}
