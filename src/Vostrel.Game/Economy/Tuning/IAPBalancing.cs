namespace Vostrel.Game.Economics.Tuning;

/// <summary>Replaces the name, price and contents of the shop product whose id is <see cref="androidId"/>; a row that names no contents leaves the product's own.</summary>
public sealed class IAPBalancing
{
    public const int OFF_SALE = 1;

    public string androidId = "";
    public string iosId = "";
    public string name = "";
    public float cost;
    public float discount;

    /// <summary>Despite the name, <see cref="OFF_SALE"/> takes the product off sale and any other value puts it on.</summary>
    public int isLive;

    public int coin;
    public int gem;
    public int guard;
    public int beanCounter;
    public int engineer;
    public int bureaucrat;
    public int lumberjack;
    public int digger;
    public string bannerId = "";

    public string id => androidId;

    /// <summary>The row sets the product's contents: it names some coins, gems, specialists or a banner.</summary>
    public bool NamesContents =>
        coin > 0 || gem > 0 || guard != 0 || beanCounter != 0 || engineer != 0 || bureaucrat != 0 || lumberjack != 0 || digger != 0 ||
        !string.IsNullOrWhiteSpace(bannerId);

    /// <summary>Exactly what the row names. A row has no field for a building.</summary>
    public Reward GetReward()
    {
        Reward?[] parts =
        [
            coin > 0 ? new ResourceReward(ResourceType.COIN, coin, CoinEventType.iap, CoinEventID.iap) : null,
            gem > 0 ? new GemReward(gem, GemEventType.iap, GemEventID.iap) : null,
            Specialists(ResourceType.GUARD, guard),
            Specialists(ResourceType.BEAN_COUNTER, beanCounter),
            Specialists(ResourceType.ENGINEER, engineer),
            Specialists(ResourceType.BUREAUCRAT, bureaucrat),
            Specialists(ResourceType.LUMBERJACK, lumberjack),
            Specialists(ResourceType.DIGGER, digger),
            string.IsNullOrWhiteSpace(bannerId) ? null : new BannerReward(bannerId),
        ];
        Reward[] rewards = [.. parts.OfType<Reward>()];

        // Gems alone stay a gem pack, which the shop's cards insist on.
        return rewards is [GemReward] ? new PremiumReward(gem, GemEventType.iap, GemEventID.gem_purchase) : new PackReward(rewards);
    }

    private static ResourceReward? Specialists(ResourceType type, int count) =>
        count == 0 ? null : new ResourceReward(type, count, CoinEventType.iap, CoinEventID.none);
}
