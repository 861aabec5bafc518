/*
 * Builds wonders and checks what each one changes: a stave in the settings, chest sizes, villager
 * capacity, production time, and daily gifts of gems or a specialist. A wonder bought in the menu
 * has to be unveiled by a tap before it acts, while the other tests grant theirs directly. The
 * daily gifts also depend on the game's clock, which those checks move on.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Competition;

public sealed class WonderPlays : Playthrough
{
    /// <summary>
    /// Adds up all kinds of specialist, so the tomb's gift is noticed whichever kind it is.
    /// </summary>
    private static int Specialists => EconomyResources.GetSpecialists().Sum(good => Stock(good.type));

    [Fact]
    public void AWonderIsFreeInTheBuildMenuAndActsOnceUnveiled()
    {
        var site = GrantHex();
        int coins = Coins;
        TapHex(site);
        pilot.Tap("@Wonders");
        pilot.Tap("@Buy statue of zeus");
        pilot.Tap("CONFIRM");
        pilot.Wait(6);
        // Placed, yet without effect: the stave comes with the tap that unveils the statue.
        Assert.Equal((true, false), (State.wonderState.Placed(Buildings.STATUE_OF_ZEUS), State.wonderState.HasGoldStave()));

        TapHex(site);
        pilot.WaitUntil(State.wonderState.HasGoldStave);
        Assert.Equal(coins, Coins);
        DismissScreens();
        pilot.Tap("@Settings");
        pilot.Expect("@proStave");
    }

    [Fact]
    public void EachStandingWonderChangesItsOwnFigureAndNoOther()
    {
        var recipe = Buildings.GetGenerators().First().outputs[0];
        int[] Figures() =>
        [
            Chests.GetChest(Chests.FOREST).Generate().Count,
            Chests.GetChest(Chests.CASTLE).Generate().Count,
            State.villagerState.VillagerCapacity(),
            recipe.productionDuration,
        ];

        // The expected figures build up, since wonders granted earlier go on working. Each step
        // changes the entry at its own index and compares all four, so a side effect on another
        // figure fails. The last is whole-number arithmetic: 60 would become 54.
        int[] expected = Figures();
        (int Wonder, int Value)[] effects =
        [
            (Buildings.HANGING_GARDEN, expected[0] + 1),
            (Buildings.COLOSSUS, expected[1] + 1),
            (Buildings.LIGHTHOUSE, expected[2] + 3),
            (Buildings.TEMPLE_OF_ARTEMIS, expected[3] * 9 / 10),
        ];
        foreach (var (figure, (wonder, value)) in effects.Index())
        {
            GrantBuilding(wonder);
            pilot.Step(4);
            expected[figure] = value;
            Assert.Equal(expected, Figures());
        }
    }

    [Fact]
    public void ThePyramidAndTheTombGiveDailyAndEachCountsDownItsOwnWait()
    {
        var pyramid = GrantBuilding(Buildings.PYRAMID);
        var tomb = GrantBuilding(Buildings.TOMB_OF_MAUSOLUS);
        int gems = Gems, specialists = Specialists;
        TapHex(pyramid);
        pilot.WaitUntil(() => Gems == gems + 10);
        TapHex(tomb);
        pilot.WaitUntil(() => Specialists == specialists + 1);

        // Play begins at nine: the gems return at midnight, the specialist in a day.
        TapHex(pyramid);
        pilot.Expect("14h 59m");

        // The pyramid's hex is let go first, so the countdown read next is the tomb's.
        State.uiState.DeselectHex();
        TapHex(tomb);
        pilot.Expect("23h 59m");

        // Once the wait is over and the specialist is not yet collected, the countdown has nothing to count.
        pilot.Skip(TimeSpan.FromHours(25));
        pilot.Wait(1);
        Assert.Contains(pilot.Texts(), seen => seen.Text == "-");
        Assert.DoesNotContain(pilot.Texts(), seen => seen.Text == "0s");
    }
}
