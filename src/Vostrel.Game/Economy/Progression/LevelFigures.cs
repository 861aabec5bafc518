/*
 * Turns the unlock lists into running totals in one pass over the levels, lowest first. Each level
 * starts from a copy of the previous level's figures and adds its own unlocks, so the table must
 * be in order and the resource and building catalogues must be ready, with balanced coin values.
 * The pass also writes to shared objects: unlock levels and gem costs on goods, ranks on eras, and
 * lastly the list of goods on each generator.
 */
namespace Vostrel.Game.Economics.Progression;

/// <summary>Works out from the unlock lists what each level allows, so that play only has to read a field.</summary>
internal static class LevelFigures
{
    /// <summary>A held castle earns the price of the best good in play in this many hours.</summary>
    private const float CastleHoursPerGood = 60f;

    public static void Caching(LevelInfo[] levels)
    {
        // Stands in as the level before the first: no buildings, goods or era, only the initial
        // market slots.
        var previous = new LevelInfo { _cacheMarketSlotCount = MarketState.MARKET_INITIAL_SLOT_COUNT };
        foreach (var level in levels)
        {
            // Counts come first because OpenFeatures reads them.
            CountBuildings(level, previous);
            ListGoods(level, previous);
            OpenFeatures(level, previous);
            PlaceInEra(level, previous);
            PriceOutputs(level);
            previous = level;
        }

        foreach (var generator in Buildings.GetGenerators())
        {
            // Holds one single-good array per good, by level and then by coin value: goods
            // unlocked at levels 2 and 5 give two arrays in that order.
            generator._cacheResourcePerLevel =
                [.. levels.SelectMany(level => NewOutputs(level, generator)).Select(good => new[] { good })];
        }
    }

    private static void CountBuildings(LevelInfo level, LevelInfo previous)
    {
        // A copy, since adding to a shared dictionary would also raise the counts of earlier
        // levels.
        level._cacheBuildingCount = new Dictionary<int, int>(previous._cacheBuildingCount);
        foreach (var unlock in level.unlocks.OfType<BuildingUnlock>())
        {
            var allowed = level.GetMaxBuildingCount(unlock.building);
            // True only when nothing was allowed before. Unlocks of 2 and then 1 give 0 to 2,
            // which is new, and 2 to 3, which is not.
            unlock.isNew = allowed == 0;
            level._cacheBuildingCount[unlock.building] = allowed + unlock.count;
        }
    }

    private static void ListGoods(LevelInfo level, LevelInfo previous)
    {
        var goods = new List<ResourceInfo>(previous._cacheResourceInfo);
        foreach (var good in UnlockedGoods(level))
        {
            good.unlockLevel = level.level;
            goods.Add(good);
        }

        // Runs after the unlocks, so a good in both lists of one level ends up out of play.
        foreach (var depreciation in level.unlocks.OfType<ResourceDepreciation>())
        {
            var good = EconomyResources.GetResource(depreciation.resource);
            good.depreciationLevel = level.level;
            goods.Remove(good);
        }

        level._cacheResourceInfo = goods;
        // Max throws on an empty list, so the first level must unlock a good and no level may
        // retire the last one.
        level._cacheCastleStolenCoin = goods.Max(good => good.coinValue);
        // With a best good worth 120 coins this gives 120 / 60 = 2 coins per hour.
        level._cacheCastleCoinPerHour = level._cacheCastleStolenCoin / CastleHoursPerGood;
    }

    private static void OpenFeatures(LevelInfo level, LevelInfo previous)
    {
        level._cacheOrderCount = level.GetMaxBuildingCount(Buildings.SETTLEMENT);
        level._cacheVillagerUnlock = level.GetMaxBuildingCount(Buildings.VILLAGER_BUILDING) > 0;
        level._cacheLeagueUnlock = level.GetMaxBuildingCount(Buildings.LEAGUE_BUILDING) > 0;
        level._cachePopulation = level.AvailableBuildings().OfType<HouseBuildingInfo>().Any();
        level._cacheCastleUnlock = previous._cacheCastleUnlock || level.unlocks.OfType<CastleUnlock>().Any();
        // Without a new warrior the previous rank carries over. It starts at 0, which is also the
        // first warrior's rank, so CastleUnlocked has to tell the two apart.
        level._cacheWarriorRank = level.unlocks.OfType<WarriorUnlock>().LastOrDefault()?.rank ?? previous._cacheWarriorRank;
        level._cacheMarketSlotCount =
            previous._cacheMarketSlotCount + level.unlocks.OfType<MarketSlotUnlock>().Sum(slots => slots.count);
    }

    private static void PlaceInEra(LevelInfo level, LevelInfo previous)
    {
        // Must be read before the era is inherited below, or every level would look like a start.
        // The table should name an era only on its first level, as naming it again would raise its
        // rank.
        level._eraStart = level.era != null;
        if (level.era == null)
        {
            level.era = previous.era;
        }
        else
        {
            level.era.rank = previous.era == null ? 0 : previous.era.rank + 1;
        }
    }

    /// <summary>A good costs in gems what rushing it would, plus its ingredients as far as they are priced by then.</summary>
    private static void PriceOutputs(LevelInfo level)
    {
        // The floor of 1 keeps the divisor above zero.
        var secondsPerGem = Math.Max(1, TimerUtility.RUSH_MINUTE_PER_GEM) * 60;
        var unlocked = level.unlocks.OfType<BuildingUnlock>().Select(unlock => Buildings.GetBuilding(unlock.building));
        foreach (var output in unlocked.OfType<GeneratorBuildingInfo>().SelectMany(generator => generator.outputs))
        {
            // Whole-number division, at least 1. At 300 seconds per gem, 1000 seconds cost 3; two
            // ingredients at 4 gems each bring the good to 3 + 8 = 11.
            var time = Math.Max(1, output._productionDuration / secondsPerGem);
            // An ingredient not priced yet counts as 0. When a later level unlocks the generator
            // again, its outputs are priced anew with what is known by then.
            var ingredients = output.requirements.Sum(need => need.count * EconomyResources.GetResource(need.type)._cacheGemCost);
            EconomyResources.GetResource(output.resourceType)._cacheGemCost = Math.Max(1, time + ingredients);
        }
    }

    private static IEnumerable<ResourceInfo> NewOutputs(LevelInfo level, GeneratorBuildingInfo generator) =>
        UnlockedGoods(level).Where(good => generator.GetOutputInfo(good.type) != null).OrderBy(good => good.coinValue);

    private static IEnumerable<ResourceInfo> UnlockedGoods(LevelInfo level) =>
        level.unlocks.OfType<ResourceUnlock>().Select(unlock => EconomyResources.GetResource(unlock.resource));
}
