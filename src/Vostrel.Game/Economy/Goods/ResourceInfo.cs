namespace Vostrel.Game.Economics.Goods;

/// <summary>One entry of the resource catalogue.</summary>
public sealed class ResourceInfo
{
    private const float CollectionExpPerCoin = 0.1f;

    public ResourceType type;
    public string name = "";
    public Sprite icon = null!;

    /// <summary>A good: generators make it, levels unlock it and it takes up storage.</summary>
    public bool isEraResource;

    public bool isSpecialist;
    public int coinValue;

    /// <summary>When above 0, the worth in gems whatever the player's level.</summary>
    public int customGemValue;

    /// <summary>The gem price that the level table derives from a good's recipe; 0 for other resources.</summary>
    internal int _cacheGemCost;

    /// <summary>The index of the level that brings the good into play; out of reach until a level does.</summary>
    public int unlockLevel = 90000;

    /// <summary>The index of the level that takes the good out of play; out of reach unless a level does.</summary>
    public int depreciationLevel = 100000;

    public float gemValue => customGemValue > 0
        ? customGemValue
        : (float)coinValue / MainManager.stateManager.levelState.GetLevelInfo().CoinPerGem();

    public int gemCost => _cacheGemCost != 0 ? _cacheGemCost : (int)gemValue;

    public int collectionExp => Math.Max(1, (int)(coinValue * CollectionExpPerCoin));

    public int coinWorkOrderValue => 2 * coinValue;
}
