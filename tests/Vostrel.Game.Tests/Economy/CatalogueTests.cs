/*
 * Checks the economy's tables of resources, buildings and levels, both as the built-in record
 * leaves them and after other records are applied. Tests of the first kind read the static tables
 * of the game that the base class has started. The others call Rebuild, which initialises the same
 * tables from a given record, and read the result back. Since the tables are static, whatever a
 * test wants to compare must be taken before it rebuilds them, as Describe does by writing them
 * out as text.
 */
using static Vostrel.Game.Economics.Goods.ResourceType;

namespace Vostrel.Game.Tests.Economics;

public sealed class CatalogueTests : EconomyFixture
{
    [Fact]
    public void Every_good_can_be_made_when_it_comes_into_play_and_every_level_can_be_reached()
    {
        Assert.Equal((103, 68, 55), (EconomyResources.GetResources().Count(), Buildings.GetBuildings().Count(), Levels.levels.Length));
        foreach (var good in EconomyResources.GetEraResources())
        {
            var maker = Assert.Single(Buildings.GetGenerators(), generator => generator.GetOutputInfo(good.type) != null);
            // unlockLevel is a zero-based index into the levels, so the maker must be allowed at
            // the very level that brings the good into play.
            Assert.True(Levels.levels[good.unlockLevel].GetMaxBuildingCount(maker.id) > 0, good.name);
            Assert.True(maker.CanGenerateAtLevel(good.type, maker.GetLevelCount() - 1), good.name);
            Assert.All(
                maker.GetOutputInfo(good.type)!.requirements,
                need => Assert.True(EconomyResources.GetResource(need.type).unlockLevel <= good.unlockLevel, good.name));
        }

        Assert.All(Buildings.GetGenerators(), generator => Assert.Equal(generator.GetLevelCount(), generator.GetMaxLevel() + 1));
        // Experience counts from zero within a level. With a requirement of 10, gaining 9 changes
        // nothing and 1 more moves up with nothing left over, so the next round can again stop one
        // point short.
        foreach (var next in Levels.levels[1..])
        {
            Gain(next.expRequirement - 1);
            Assert.Equal(next.level - 1, Game.levelState.GetLevel());
            Gain(1);
            Assert.Equal(next.level, Game.levelState.GetLevel());
        }
    }

    [Theory]
    [InlineData(0, 1, 0, 6, 0, "stone age")]
    [InlineData(3, 3, 0, 8, 0, "stone age")]
    [InlineData(7, 4, 2, 12, 0, "bronze age")]
    [InlineData(14, 7, 3, 16, 1, "iron age")]
    [InlineData(54, 9, 5, 17, 4, "renaissance age")]
    public void Unlocks_add_up_over_the_levels(int index, int settlements, int mines, int traderSlots, int warriorRank, string era)
    {
        var level = Levels.levels[index];

        Assert.Equal(
            (settlements, mines, traderSlots, warriorRank, era),
            (level.GetOrderCount(), level.GetMaxBuildingCount(Buildings.MINE), level.MarketSlotCount(),
                level.GetMaxWarriorRank(), level.era.name));
    }

    [Fact]
    public void Features_eras_prices_and_generator_levels_follow_from_the_unlocks()
    {
        // Gives a zero-based level index, or -1 if no level has the feature.
        static int First(Predicate<LevelInfo> has) => Array.FindIndex(Levels.levels, has);

        Assert.Equal((3, 8, 12), (First(l => l.VillagerUnlocked()), First(l => l.CastleUnlocked()), First(l => l.LeagueUnlocked())));
        Assert.Equal(
            [(0, 0), (6, 1), (13, 2), (19, 3), (29, 4), (42, 5)],
            Levels.levels.Where(level => level.IsEraStart()).Select(level => (level.level, level.era.rank)));
        Assert.Equal(
            [("+1 Palace", true), ("+1 lumber camp", true), ("wood", true), ("Trader slot", false), ("+1 settlement", false)],
            Levels.levels[3].unlocks.Select(unlock => unlock.GetUnlockModel()).Select(line => (line.text, line.isNew)));
        Assert.Equal(3, Levels.levels[0].unlocks.Count(unlock => unlock.ShowUnlock()));

        // Bread stands first among the hearth's outputs, but the cheaper meat opens first.
        Assert.Equal(
            [SMOKED_MEAT, BREAD], Buildings.GetGenerator(BREAD)!.GetResourcePerLevel().Take(2).Select(goods => goods.Single().type));
        Assert.Equal([1, 3, 16, 0], new[] { WHEAT, BREAD, DIGGER, COIN }.Select(type => EconomyResources.GetResource(type).gemCost));
    }

    [Fact]
    public void Rows_replace_whole_levels_and_whole_recipes()
    {
        // Level numbers in the farm's rows start at 1, so the rows for 3 and 1 fill places 2 and
        // 0. Of two rows for the same level the later one wins, and the missing level 2 costs 0,
        // which gives 2, 0, 7.
        Rebuild(new Balancing
        {
            buildings =
            [
                new() { id = Buildings.FARM, level = 3, cost = 7 },
                new() { id = Buildings.FARM, level = 1, cost = 1 },
                new() { id = Buildings.FARM, level = 1, cost = 2 },
                new() { id = Buildings.SETTLEMENT, level = 0, cost = 9, exp = 4 },
                new() { id = 3, level = 1 },
            ],
            resources =
            [
                new() { id = (int)BREAD, name = "loaf", coinValue = 12 },
                new() { id = (int)WOOL, name = "wool", coinValue = 1, prodDuration = 5,
                    ingredientId1 = 4, ingredientId3 = 3, ingredientCount3 = 2 },
                new() { id = 999, name = "amber" },
            ],
            levels = [new() { level = 56 }],
        });

        var bread = Buildings.GetGenerator(BREAD)!.GetOutputInfo(BREAD)!;
        var wool = Buildings.GetGenerator(WOOL)!.GetOutputInfo(WOOL)!;
        Assert.Equal([2, 0, 7], Buildings.GetBuilding(Buildings.FARM).cost);
        // The settlement's single row, at level 0, supplies the experience even for level index 3.
        Assert.Equal(4, Buildings.GetBuilding(Buildings.SETTLEMENT).GetExpReward(3));
        Assert.Equal((true, 900), (bread.noInput, bread.productionDuration));
        Assert.StartsWith("You can use this building to make loaf.", Buildings.GetGenerator(BREAD)!.description);
        // The first ingredient has no count and is dropped, and the empty second place does not
        // hide the third, so 2 wood is all that remains.
        Assert.Equal((new ResourceAmount(WOOD, 2), 5), (wool.requirements.Single(), wool.productionDuration));
        // Rows for unknown ids are logged and do not stop the rebuild; the table has 55 levels, so
        // 56 is the first one too many.
        Assert.True(pilot.HasLogged("[Resources] Resource amber in balancing, not in code"));
        Assert.True(pilot.HasLogged("[Levels] Level 56 in balancing, not in code"));
    }

    [Fact]
    public void The_built_in_record_is_whole_and_retunes_three_levels_only()
    {
        // ToList copies the messages now, so warnings raised by the rebuild below are not counted.
        var complaints = pilot.Log.Where(entry => entry.Severity >= LogSeverity.Warning).Select(entry => entry.Message).ToList();
        var tuned = Describe();
        Rebuild(new Balancing());

        // That level does ask for a little less than the one before it.
        Assert.Equal(["[Levels] Level 25 decreases expRequirement"], complaints);
        // Except keeps the lines that the empty record does not reproduce, and the text before the
        // colon names the row.
        Assert.Equal(["level 1", "level 2", "level 18"], tuned.Except(Describe()).Select(line => line.Split(':')[0]));
    }

    /// <summary>
    /// The row named X is passed over because names are matched by case, and the second x, with 2,
    /// loses to the first. 2.5 is no whole number, so the integer falls back to 9; a decimal comma
    /// and NaN fall back in both forms.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2.5f, 9)]
    [InlineData("4", 4f, 4)]
    [InlineData("2,5", 9f, 9)]
    [InlineData("NaN", 9f, 9)]
    public void A_constant_is_its_first_row_or_the_default(string text, float asFloat, int asInt)
    {
        var record =
            new Balancing { constants = [new() { name = "X", value = "1" }, new() { name = "x", value = text }, new() { name = "x", value = "2" }] };

        Assert.Equal((asFloat, asInt), (record.GetConstantFloat("x", 9), record.GetConstantInt("x", 9)));
    }

    private static void Rebuild(Balancing record)
    {
        EconomyResources.Initialize(record);
        Buildings.Initialize(record);
        Levels.Initialize(record);
    }

    /// <summary>
    /// Values are joined into plain strings at once, so the list keeps the old state when the
    /// tables are rebuilt afterwards.
    /// </summary>
    private static List<string> Describe() =>
    [
        .. Levels.levels.Select(l =>
            $"level {l.level + 1}: {(l.technology, l.expPerHex, l.expRequirement, l.coinPerGem, l.workOrderGenerator.AverageCoinValue())}"),
        .. EconomyResources.GetResources().Select(r => $"{r.type}: {(r.name, r.coinValue, r.gemCost)}"),
        .. Buildings.GetBuildings().Select(b =>
            $"{b.name}: {string.Join(' ', b.cost.Zip(b.buildDuration, Enumerable.Range(0, b.GetLevelCount()).Select(b.GetExpReward)))}"),
        .. Buildings.GetGenerators().SelectMany(g => g.outputs)
            .Select(o => $"{o.resourceType}: {o.productionDuration} {string.Join(' ', o.requirements)}"),
    ];
}
