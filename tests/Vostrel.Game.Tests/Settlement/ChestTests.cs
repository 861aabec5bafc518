/*
 * Checks what chests draw and how their prizes are paid. Chests are shared static state that
 * Chests.Initialize builds again from a balancing, and SetOptions swaps the options of one of them
 * to make its prizes predictable. Draws are then read straight from Generate, or a chest is opened
 * through ChestOpeningPopupController and the prizes are counted in the game.
 */
using Vostrel.Game.Tests.Economics;
using Vostrel.Pilot;

namespace Vostrel.Game.Tests.Settlement;

public sealed class ChestTests : EconomyFixture
{
    /// <summary>The balancing knows six sizes of pile, so the giant piles of the two richest league chests are gone from it.</summary>
    [Fact]
    public void TheShippedBalancingLeavesEveryChestsOddsAsTheyAreButForTheGiantPiles()
    {
        Assert.False(pilot.HasLogged("[Chests]"));
        // ToList takes the odds now; a lazy query would run after Initialize and compare the
        // chests in code with themselves.
        var balanced = Chests.chests.Values.Select(Odds).ToList();
        Chests.Initialize(new Balancing());
        foreach (var chest in Chests.chests.Values)
        {
            chest.SetOptions([.. chest.Options.Where(option => option.quantity != "giant")]);
        }

        Assert.Equal(Chests.chests.Values.Select(Odds), balanced);
    }

    [Fact]
    public void ABalancingRowReplacesAChestWholly()
    {
        // An empty row leaves nothing of the old chest and falls back to three draws of one coin.
        // The forest row gives two draws of its only prize, and an id unknown to the code is just
        // logged.
        ChestBalancing[] rows = [new() { id = Chests.RUIN }, new() { id = Chests.FOREST, roll = 2, gemHuge = 1 }, new() { id = "x" }];
        Chests.Initialize(new() { chests = rows });
        Assert.Equal(Enumerable.Repeat(ChestRollModel.Of(ResourceType.COIN, 1), 3), Chests.GetChest(Chests.RUIN).Generate());
        Assert.Equal(Enumerable.Repeat(ChestRollModel.OfGems(1), 2), Chests.GetChest(Chests.FOREST).Generate());
        Assert.True(pilot.HasLogged("in balancing, not in code"));
        Assert.Equal(Chests.TIMED_MAP, Chests.GetChest("Village").id);
    }

    /// <summary>A balancing written for the chests built in code may still carry their giant piles; none of them is taken.</summary>
    [Fact]
    public void ABalancingRowBuildsItsPilesInSixSizesWithNoGiantOne()
    {
        var balancing = Json.Read<Balancing>("""
            {"chestQuantities": [{"id": "giant", "name": "giant", "gemQuantity": 50}],
             "chests": [{"id": "platinum", "name": "platinum", "roll": 3, "resourceGiant": 9, "coinHuge": 1, "coinGiant": 9, "gemGiant": 9}]}
            """)!;
        Chests.Initialize(balancing);
        Assert.Equal(["huge"], Chests.GetChest(Chests.PLATINUM_LEAGUE).Options.Select(option => option.quantity));
    }

    /// <summary>
    /// Weights 1 and 3 act as 1 and 2, so the first option has a chance of 1 in 3: about 1000 of
    /// 3000 draws. Counting the last weight in full would give about 750, outside the range.
    /// </summary>
    [Fact]
    public void TheLastOptionCountsOneLessThanItsWeight()
    {
        var chest = Chests.GetChest(Chests.RUIN);
        chest.SetOptions([new GemChestOption(1, gems: 1, ""), new GemChestOption(3, gems: 2, "")]);
        Assert.InRange(Enumerable.Range(0, 3000).Count(_ => chest.GenerateRoll().count == 1), 900, 1100);
    }

    /// <summary>
    /// The usual number of draws is three, which the daily bonus keeps as a control.
    /// </summary>
    [Theory]
    [InlineData(Buildings.HANGING_GARDEN, 4, 3)]
    [InlineData(Buildings.COLOSSUS, 3, 4)]
    public void AWonderAddsADrawToItsOwnKindOfChest(int wonder, int ruinDraws, int castleDraws)
    {
        Build(wonder, 1);
        Restart();
        string[] kinds = [Chests.RUIN, Chests.CASTLE, Chests.DAILY_BONUS];
        Assert.Equal([ruinDraws, castleDraws, 3], kinds.Select(id => Chests.GetChest(id).Generate().Count));
    }

    [Fact]
    public void OnlyTheFirstVillageChestIsFixed()
    {
        // The options hold guards alone, so the other specialists can only come from the fixed
        // first opening, and the three guards from the second.
        var village = Chests.GetChest(Chests.VILLAGE);
        village.SetOptions([new SpecialistChestOption(1, ResourceType.GUARD)]);
        ChestOpeningPopupController.Show(village, null);
        ChestOpeningPopupController.Show(village, null);
        OwedGrant.SettleAll();
        ResourceType[] specialists = [ResourceType.LUMBERJACK, ResourceType.DIGGER, ResourceType.BUREAUCRAT, ResourceType.GUARD];
        Assert.Equal([2, 2, 1, 3], specialists.Select(Held));
    }

    [Theory]
    [InlineData("closed")]
    [InlineData("quit")]
    [InlineData("logout")]
    public void ChestsThatPushEachOtherAsideAreEachPaidOnceToTheirOwner(string ending)
    {
        int ended = 0;
        // Amounts of 1, 10 and 100 keep the chests apart in the sum: three draws of each make 333,
        // and a chest paid twice or not at all would show in its own digit.
        foreach (var (id, gems) in new[] { (Chests.RUIN, 1), (Chests.FOREST, 10), (Chests.ROCKY, 100) })
        {
            Chests.GetChest(id).SetOptions([new GemChestOption(1, gems, "")]);
            ChestOpeningPopupController.Show(Chests.GetChest(id), () => ended++);
        }

        pilot.Wait(1);
        // The third chest is still open; the two it pushed aside have already reported their end.
        Assert.Equal(2, ended);
        Action end = ending switch
        {
            "closed" => () => MainManager.uiManager.foregroundPopup.HidePopup(),
            "quit" => () => Restart(),
            _ => Game.Logout,
        };
        end();
        pilot.Wait(2 * Flight);
        pilot.WaitForGame();
        // After a logout the next player has only the starting 25 gems, as the prizes belong to
        // the one who left.
        Assert.Equal(ending == "logout" ? 25 : 25 + 333, Game.gemState.gemCount);
    }

    /// <summary>Each prize with the number of draws that pick it.</summary>
    private static string Odds(ChestInfo chest)
    {
        // The last option counts one less, as in the draw itself. Grouping and sorting make two
        // lists equal if their odds are, however the options are split or ordered.
        var prizes = chest.Options
            .GroupBy(
                option => (option.name, option.quantity, Prize(option)),
                option => option.weight - (option == chest.Options[^1] ? 1 : 0))
            .Select(prize => $"{prize.Key} {prize.Sum()}");
        return $"{chest.name} x{chest.NormalRollCount}: {string.Join(", ", prizes.Order())}";

        static ChestRollModel Prize(ChestOption option)
        {
            // The same seed before each prize makes equal options generate equal prizes.
            Rng.Seed(1);
            return option.Generate(Game);
        }
    }
}
