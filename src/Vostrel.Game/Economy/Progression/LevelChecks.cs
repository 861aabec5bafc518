/*
 * Checks the finished level table and logs flaws without changing anything or stopping the
 * start-up. It reads the figures that LevelFigures derives, such as building counts, goods in play
 * and unlock levels, so it must run after them. Validate goes through the table topic by topic,
 * and each check walks the levels in ascending order. The table must hold at least one level,
 * since the first and last are read directly.
 */
using static Vostrel.Game.Economics.Tuning.TableCheck;

namespace Vostrel.Game.Economics.Progression;

/// <summary>Logs what looks wrong in the level table.</summary>
internal static class LevelChecks
{
    public static void Validate(LevelInfo[] levels)
    {
        CheckLevels(levels);
        CheckGoods(levels);
        CheckBuildings(levels);
        Report(!levels[^1].VillagerUnlocked(), "[Levels] Villagers never unlocked");
        CheckOrderSlots(levels);
        if (FindWarriorFlaw(levels) is { } flaw)
        {
            Log.Error(flaw);
        }
    }

    private static void CheckLevels(LevelInfo[] levels)
    {
        // The first level is compared with itself, which passes. Equal neighbours pass too; only a
        // drop is reported.
        var previous = levels[0];
        foreach (var level in levels)
        {
            var subject = $"[Levels] Level {level.level}";
            Report(level.expPerHex < previous.expPerHex, subject + " decreases expPerHex");
            Report(level.expRequirement < previous.expRequirement, subject + " decreases expRequirement");
            // A level without its own era inherits the previous one, so this fires only for levels
            // ahead of the first era.
            Report(level.era == null, subject + " has no era");
            Report(string.IsNullOrEmpty(level.technology), subject + " has no technology");
            Report(level.technologyIcon == null, subject + " has no technology icon");
            previous = level;
        }
    }

    private static void CheckGoods(LevelInfo[] levels)
    {
        var unlocks = levels.SelectMany(level => level.unlocks).ToList();
        // A lookup gives an empty group for a good without an unlock, so the counts below need no
        // test for a missing key.
        var unlocked = unlocks.OfType<ResourceUnlock>().ToLookup(unlock => unlock.resource);
        var depreciated = unlocks.OfType<ResourceDepreciation>().ToLookup(unlock => unlock.resource);
        foreach (var good in EconomyResources.GetEraResources())
        {
            var subject = $"[Levels] Resource {good.name}";
            // A good unlocked and depreciated at the same level is added and removed in one step,
            // so it never shows in a level's list and is reported here as well as below.
            Report(FirstInPlay(levels, good) == null, subject + " is never unlocked");
            // The defaults are 90000 and 100000, so a good with neither unlock passes. One
            // depreciated at level 5 but never unlocked fails, as 90000 >= 5.
            Report(good.unlockLevel >= good.depreciationLevel, subject + " is depreciated before unlock");
            Report(unlocked[good.type].Count() > 1, subject + " is unlocked more than once");
            Report(depreciated[good.type].Count() > 1, subject + " is depreciated more than once");
        }
    }

    private static void CheckBuildings(LevelInfo[] levels)
    {
        foreach (var building in Buildings.GetBuildings())
        {
            var first = Array.Find(levels, level => level.GetMaxBuildingCount(building.id) > 0);
            // Wonders are exempt: the level table need not unlock them.
            Report(first == null && building is not WonderBuildingInfo, $"[Levels] Building {building.name} is never unlocked");
            if (first != null && building is GeneratorBuildingInfo generator)
            {
                CheckGenerator(levels, generator, first);
            }
        }
    }

    private static void CheckGenerator(LevelInfo[] levels, GeneratorBuildingInfo generator, LevelInfo unlockedAt)
    {
        var goods = generator.outputs.Select(output => EconomyResources.GetResource(output.resourceType)).ToList();
        // One good in play at that level is enough; the others may follow later.
        Report(
            !goods.Exists(unlockedAt.GetResources().Contains),
            $"[Levels] Building {generator.name} has no resources it can produce when unlocked");

        // Players start with some wheat, so it may be in play before the farm.
        foreach (var good in goods.Where(good => good.type != ResourceType.WHEAT))
        {
            // A good that never comes into play gives null, and null < number is false, so
            // CheckGoods alone reports it. A good from level 7 with a generator from level 9 is
            // reported; both at 9 is fine.
            Report(
                FirstInPlay(levels, good)?.level < unlockedAt.level,
                $"[Levels] Resource {good.name} is unlocked earlier than generator {generator.name}");
        }
    }

    private static void CheckOrderSlots(LevelInfo[] levels)
    {
        const int slots = WorkOrders.WORK_ORDER_COUNT;
        foreach (var level in levels)
        {
            Report(level.GetOrderCount() > slots, $"[Levels] Level {level.level} has more than the maximum amount of work orders");
        }

        // The loop above only sets a ceiling; the last level must reach it exactly.
        Report(levels[^1].GetOrderCount() != slots, $"[Levels] Exactly {slots} work order slots need to be unlocked");
    }

    /// <summary>
    /// Returns the first flaw only, because one wrong rank would throw off the comparison for the
    /// levels after it.
    /// </summary>
    private static string? FindWarriorFlaw(LevelInfo[] levels)
    {
        var nextRank = 0;
        foreach (var level in levels)
        {
            // The order of cases matters: once none and several are dealt with, the rest can
            // assume a single warrior. A level with neither warrior nor castle unlock matches no
            // case and is passed over.
            switch (level.unlocks.OfType<WarriorUnlock>().ToArray())
            {
                case [] when level.unlocks.OfType<CastleUnlock>().Any():
                    return "[Levels] No warrior unlocked at the same time as castles";
                case { Length: > 1 }:
                    return $"[Levels] Level {level.level} has more than one warrior unlock";
                // CastleUnlocked includes this level's own unlocks, so castle and first warrior
                // may arrive together.
                case [_] when !level.CastleUnlocked():
                    return "[Levels] Warrior unlocked before castle";
                // Ranks must run 0, 1, 2 without gaps: after 0 and 1, a warrior of rank 3 meets
                // nextRank 2 and is reported.
                case [var warrior] when warrior.rank != nextRank:
                    return "[Levels] Incorrect warrior unlock order";
                case [_]:
                    nextRank++;
                    break;
            }
        }

        return null;
    }

    /// <summary>
    /// Contains compares references, which works because the level lists hold the catalogue's own
    /// objects.
    /// </summary>
    private static LevelInfo? FirstInPlay(LevelInfo[] levels, ResourceInfo good) =>
        Array.Find(levels, level => level.GetResources().Contains(good));
}
