namespace Vostrel.Game.Economics.Progression;

/// <summary>One player level: its own figures, and what all levels up to it add up to.</summary>
public sealed class LevelInfo
{
    /// <summary>The index, from 0; the player sees one more.</summary>
    public int level;

    public string technology = "";
    public Sprite technologyIcon = null!;
    public EraInfo era = null!;
    public int expPerHex;

    /// <summary>The experience that takes a player from the previous level to this one.</summary>
    public int expRequirement;

    public int coinPerGem;
    public WorkOrderGenerator workOrderGenerator = null!;
    public LevelUnlock[] unlocks = [];

    // Derived once by LevelFigures.
    internal Dictionary<int, int> _cacheBuildingCount = [];
    internal int _cacheOrderCount;
    internal List<ResourceInfo> _cacheResourceInfo = [];
    internal bool _cacheVillagerUnlock;
    internal bool _cacheCastleUnlock;
    internal bool _cacheLeagueUnlock;
    internal bool _cachePopulation;
    internal bool _eraStart;
    internal int _cacheMarketSlotCount;
    internal int _cacheCastleStolenCoin;
    internal float _cacheCastleCoinPerHour;
    internal int _cacheWarriorRank;

    public int GetExperienceRequirement() => expRequirement;

    public int CoinPerGem() => coinPerGem;

    public int GetMaxBuildingCount(int building) => _cacheBuildingCount.GetValueOrDefault(building);

    public IEnumerable<BuildingInfo> AvailableBuildings() => _cacheBuildingCount.Keys.Select(Buildings.GetBuilding);

    /// <summary>The work-order slots: one for each settlement allowed.</summary>
    public int GetOrderCount() => _cacheOrderCount;

    /// <summary>The goods in play, in the order they were unlocked.</summary>
    public List<ResourceInfo> GetResources() => _cacheResourceInfo;

    public bool HasPopulation() => _cachePopulation;

    public bool VillagerUnlocked() => _cacheVillagerUnlock;

    public bool CastleUnlocked() => _cacheCastleUnlock;

    public bool LeagueUnlocked() => _cacheLeagueUnlock;

    public bool IsEraStart() => _eraStart;

    public int MarketSlotCount() => _cacheMarketSlotCount;

    public float CastleCoinPerHour() => _cacheCastleCoinPerHour;

    public int GetMaxWarriorRank() => _cacheWarriorRank;
}
