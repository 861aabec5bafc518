/*
 * Follows the population, empire size and level boards from progress to claimed reward. Tests
 * raise a stock, an empire or a level, open the board by its button, and close its explanation
 * with OK before they touch a node. Restarts in between show that claims and the chosen pin are
 * kept.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Competition;

public sealed class TrackPlays : Playthrough
{
    private static TrackState Population => State.trackState.populationTrack;

    [Fact]
    public void AClaimedRewardIsStillClaimedAfterARestart()
    {
        GrantLevel(5);
        // Brings the population to exactly 4 whatever it was; from 5 the grant is -1. That is
        // short of the first reward.
        Grant(ResourceType.POP, 4 - Stock(ResourceType.POP));
        Restart();
        Assert.False(Population.HasClaimedAtLeastOne());
        Assert.False(Population.Claim(0));

        // From 4 to 60 reaches the first two rewards, the gems and the garden. The gems are
        // claimed before the restart and the garden after it, which leaves nothing to claim.
        Grant(ResourceType.POP, 56);
        pilot.WaitUntil(() => State.trackState.canClaimPopulationReward.Value);
        int gems = Gems;
        pilot.Tap("@Population");
        pilot.Expect("POPULATION SIZE");
        pilot.Tap("OK");
        pilot.Expect("+5 gems");
        pilot.Tap("CLAIM");
        pilot.WaitUntil(() => Gems == gems + 5);

        Restart();
        Assert.False(Population.Claim(0));
        pilot.Tap("@Population");
        pilot.Expect("+1 " + Buildings.GetBuilding(Buildings.HANGING_GARDEN).name);
        pilot.Tap("CLAIM");
        pilot.Expect("Wonder unlocked");
        Assert.False(State.trackState.canClaimPopulationReward.Value);
        Assert.Equal(gems + 5, Gems);
    }

    [Fact]
    public void TheBuildMenuClaimsReachedWondersQuietlyAndNothingElse()
    {
        while (World.GetEmpire().Count < 20)
        {
            GrantHex();
        }

        DismissScreens();
        pilot.Tap("BUILD");
        pilot.Wait(1);

        var empire = State.trackState.empireTrack;
        // Opening the build menu has claimed the reached wonder at index 1. The reward at 0 is
        // reached but still waits for the player, and the one at 4 is not claimed.
        Assert.Equal((true, true, false), (empire.CanClaim(0), empire.IsClaimed(1), empire.IsClaimed(4)));
        Assert.False(pilot.Shows("Wonder unlocked"));
    }

    [Fact]
    public void AClaimedPinIsWornAndKept()
    {
        while (World.GetEmpire().Count < 35)
        {
            GrantHex();
        }

        DismissScreens();
        pilot.Tap("@Empire");
        pilot.Tap("OK");
        pilot.Tap("35");
        pilot.Expect("new pin");
        pilot.Tap("CLAIM");
        pilot.Expect("New location pin");

        Restart();
        Assert.Same(Pins.GetSprite(Pins.PIN_2), State.pinState.GetCurrentPin());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void TheLevelBoardOpensOnRealProgressToTheNextLevel(int nextLevel)
    {
        // A negative argument picks the last level. The player is put one level below the target
        // with 3 experience, so the board must show 3 of what that level requires.
        var next = Levels.levels[nextLevel < 0 ? Levels.MAX_LEVEL : nextLevel];
        GrantLevel(next.level - 1);
        State.levelState.AddExperience(3, XPGainType.debug, XPGainID.debug);
        DismissScreens();

        pilot.Tap("@Level");
        pilot.Tap("OK");
        pilot.Expect(next.technology.ToUpperInvariant());
        pilot.Expect($"3/{NumberUtility.F(next.expRequirement)}");
    }

    [Fact]
    public void EachBoardExplainsItselfOnceAndScrollingClosesItsBubble()
    {
        pilot.Tap("@Empire");
        pilot.Tap("OK");
        pilot.Expect("14 HEX EMPIRE");
        pilot.Tap("@level tab");
        pilot.Expect("TECH LEVEL");
        pilot.Tap("OK");
        // Back on the empire board no second OK is needed, and the node can be tapped straight
        // away.
        pilot.Tap("@empire size tab");
        pilot.Expect("EMPIRE SIZE");

        pilot.Tap("35");
        pilot.Expect("new pin");
        pilot.Wait(1);
        pilot.Drag(new Vector2(0.5f, 0.7f), new Vector2(0.5f, 0.5f));
        pilot.ExpectGone("new pin");
    }
}
