/*
 * Runs the trader's stall: a set of random lots, the time at which it expires, and two purchases,
 * a lot for coins or a new set for gems. Load restores the saved set or draws one, Update replaces
 * it when its time is up, and Save stores both fields for the next Load. Each refresh builds a new
 * array and then raises onRefreshOrders, so a list taken from GetOffers is out of date after it.
 */
namespace Vostrel.Game.Economics.Trade;

/// <summary>The trader's offers, which change every minute.</summary>
public sealed class MarketState : State
{
    public const int MARKET_INITIAL_SLOT_COUNT = 6;

    /// <summary>Seconds that a set of offers stands.</summary>
    public const int REFRESH_DURATION = 60;

    private const int RefreshGemCost = 1;
    private const int MaxLotSize = 2;

    /// <summary>The trader stocks the goods of the player's level and of this many before it.</summary>
    private const int RecentLevels = 3;

    /// <summary>What the trader asks, as a multiple of a good's value.</summary>
    public static float BUY_PRICE_FACTOR = 3;

    /// <summary>What the trader pays, as a multiple of a good's value.</summary>
    public static float SELL_PRICE_FACTOR = 0.3f;

    private MarketOfferModel[] _offers = [];
    private int _nextRefreshTime;

    public event Action? onRefreshOrders;

    public override void Load(Action success, Action failure)
    {
        if (LocalSave.save.GetMarketCache() is { marketOffers.Length: > 0 } saved)
        {
            // The time may already have passed; the next Update then sees it and draws a new set.
            _nextRefreshTime = saved.nextRefreshTime;
            // A lot whose resource is no longer in the tables is replaced in its slot by a new
            // draw; the others keep their state, bought or not.
            _offers = [.. saved.marketOffers.Select(offer => EconomyResources.Exists(offer.resourceType) ? offer : GenerateOffer())];
        }
        else
        {
            RefreshOffers();
        }

        success();
    }

    public override void Update()
    {
        if (seconds >= _nextRefreshTime)
        {
            RefreshOffers();
            // Set only when a set runs out by itself, not after a paid refresh or the draw in
            // Load.
            LocalSave.save.SetInt(LocalSave.MARKET_NEW_OFFER, 1);
        }
    }

    public override void Save() =>
        LocalSave.save.CacheMarket(new Backup { marketOffers = _offers, nextRefreshTime = _nextRefreshTime });

    public IReadOnlyList<MarketOfferModel> GetOffers() => _offers;

    public int GetRefreshCost() => RefreshGemCost;

    /// <summary>
    /// Zero or negative once the set is due, until Update replaces it.
    /// </summary>
    public int GetRefreshDuration() => _nextRefreshTime - seconds;

    public void RefreshOffers()
    {
        // Counted from now, so a paid refresh restarts the full minute: bought at 1000 with 1030
        // due, the next change comes at 1060.
        _nextRefreshTime = seconds + REFRESH_DURATION;
        _offers = [.. Enumerable.Range(0, state.levelState.GetLevelInfo().MarketSlotCount()).Select(_ => GenerateOffer())];
        onRefreshOrders?.Invoke();
    }

    public bool PurchaseOffer(MarketOfferModel offer)
    {
        // At a factor of 3, a lot of 2 goods worth 10 each costs 60; a player with 45 coins is 15
        // short, and nothing is charged.
        var missing = offer.cost - state.ecoState.GetResource(ResourceType.COIN);
        if (missing > 0)
        {
            ItemPurchasePopupController.Show(
                ResourceType.COIN, missing, "Insufficient coins", "You need more coins to buy this offer",
                false, GemEventType.gems_for_coins, GemEventID.gems_for_coins, null);
            return false;
        }

        state.ecoState.AddResource(ResourceType.COIN, -offer.cost, CoinEventType.market, CoinEventID.market_purchase_offer);
        ResourceRewardPopupView.CreateResourceReward(offer.resourceType, offer.count, CoinEventType.none, CoinEventID.none);
        // Changes the lot held in _offers itself, so the next Save records the sale.
        offer.available = false;
        AchievementState.TriggerEvent(new MarketAchievementEventModel());
        return true;
    }

    public bool PurchaseRefreshOffer()
    {
        var missing = RefreshGemCost - state.gemState.gemCount;
        if (missing > 0)
        {
            SmallShopPopupController.ShowSmallShop(missing, "refresh_market", "You need more gems to refresh the trader's offers.");
            return false;
        }

        state.gemState.ReduceGemCount(RefreshGemCost, GemEventType.market, GemEventID.market_refresh);
        RefreshOffers();
        return true;
    }

    private MarketOfferModel GenerateOffer()
    {
        var oldest = state.levelState.GetLevel() - RecentLevels;
        // At level 10 this admits goods unlocked from level 7 on. A random key for each good makes
        // MinBy a random pick; if none qualifies it returns null and the lot is wheat. Slots draw
        // independently, so two may offer the same good.
        var good = state.levelState.GetResources().Where(info => info.unlockLevel >= oldest).MinBy(_ => Rng.Range(0f, 1f));
        var count = Rng.Range(1, MaxLotSize + 1);
        return new MarketOfferModel { resourceType = good?.type ?? ResourceType.WHEAT, count = count, available = true };
    }

    /// <summary>The saved form.</summary>
    public sealed class Backup
    {
        public MarketOfferModel[] marketOffers = [];
        public int nextRefreshTime;
    }
}
