namespace Vostrel.Game.Economics.Tuning;

/// <summary>Replaces the name, price and contents of the shop product whose id is <see cref="androidId"/>.</summary>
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

    /// <summary>Exactly what the row names. A building in the built-in product is not kept: a row has no field for one.</summary>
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
