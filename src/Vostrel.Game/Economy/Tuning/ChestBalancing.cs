namespace Vostrel.Game.Economics.Tuning;

/// <summary>
/// The contents of one kind of chest: how many draws it makes, and the weight of each prize in a draw. The piles come in the six
/// sizes of the chest quantities, from tiny to colossal; the giant piles of the chests built in code have no column here. So,
/// once balanced, the platinum league chest holds large and huge piles of goods, coins and gems, and the gem league chest huge
/// and colossal ones.
/// </summary>
public sealed class ChestBalancing
{
    public string id = "";
    public string name = "";

    /// <summary>The number of draws; below 1 means 3.</summary>
    public int roll;

    public int resourceTiny;
    public int resourceSmall;
    public int resourceMedium;
    public int resourceLarge;
    public int resourceHuge;
    public int resourceColossal;

    public int coinTiny;
    public int coinSmall;
    public int coinMedium;
    public int coinLarge;
    public int coinHuge;
    public int coinColossal;

    public int gemTiny;
    public int gemSmall;
    public int gemMedium;
    public int gemLarge;
    public int gemHuge;
    public int gemColossal;

    public int guard;
    public int beanCounter;
    public int engineer;
    public int bureaucrat;
    public int lumberjack;
    public int digger;

    // The weights of the piles, from the smallest size to the largest.
    public int[] ResourceWeights() =>
        [resourceTiny, resourceSmall, resourceMedium, resourceLarge, resourceHuge, resourceColossal];

    public int[] CoinWeights() =>
        [coinTiny, coinSmall, coinMedium, coinLarge, coinHuge, coinColossal];

    public int[] GemWeights() =>
        [gemTiny, gemSmall, gemMedium, gemLarge, gemHuge, gemColossal];
}
