using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Competition;

public sealed class TrackPlays : Playthrough
{
    private static TrackState Population => State.trackState.populationTrack;

    [Fact]
    public void AClaimedRewardIsStillClaimedAfterARestart()
    {
        GrantLevel(5);
        Grant(ResourceType.POP, 4 - Stock(ResourceType.POP));
        Restart();
        Assert.False(Population.HasClaimedAtLeastOne());
        Assert.False(Population.Claim(0));

        Grant(ResourceType.POP, 56);
        pilot.WaitUntil(() => State.trackState.canClaimPopulationReward.Value);
        int gems = Gems;
        pilot.Tap("@Population");
        pilot.Expect("Population Size");
        pilot.Tap("ok");
        pilot.Expect("+5 gems");
        pilot.Wait(0.6);
        pilot.Shot("/tmp/tr_1.png");
        pilot.Tap("CLAIM");
        pilot.WaitUntil(() => Gems == gems + 5);

        Restart();
        Assert.False(Population.Claim(0));
        pilot.Tap("@Population");
        pilot.Expect("+1 " + Buildings.GetBuilding(Buildings.HANGING_GARDEN).name);
        pilot.Wait(0.6);
        pilot.Shot("/tmp/tr_2.png");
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
        Assert.Equal((true, true, false), (empire.CanClaim(0), empire.IsClaimed(1), empire.IsClaimed(4)));
        Assert.False(pilot.Shows("Wonder unlocked"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(-1)]
    public void TheLevelBoardOpensOnRealProgressToTheNextLevel(int nextLevel)
    {
        var next = Levels.levels[nextLevel < 0 ? Levels.MAX_LEVEL : nextLevel];
        GrantLevel(next.level - 1);
        State.levelState.AddExperience(3, XPGainType.debug, XPGainID.debug);
        DismissScreens();

        pilot.Tap("@Level");
        pilot.Tap("ok");
        pilot.Expect(next.technology.ToUpperInvariant());
        pilot.Expect($"3/{NumberUtility.F(next.expRequirement)}");
        pilot.Wait(0.6);
        pilot.Shot($"/tmp/tr_l{nextLevel}.png");
        File.WriteAllText("/tmp/tr_counts", string.Join(" ", Levels.levels.Select(l => l.unlocks.Count(u => u.ShowUnlock()))));
    }

    [Fact]
    public void EachBoardExplainsItselfOnceAndScrollingClosesItsBubble()
    {
        pilot.Tap("@Empire");
        pilot.Tap("ok");
        pilot.Expect("14 HEX EMPIRE");
        pilot.Wait(0.6);
        pilot.Shot("/tmp/tr_3.png");
        pilot.Tap("@level tab");
        pilot.Expect("Tech Level");
        pilot.Tap("ok");
        pilot.Tap("@empire size tab");
        pilot.Expect("EMPIRE SIZE");

        pilot.Tap("35");
        pilot.Expect("new pin");
        pilot.Wait(1);
        pilot.Shot("/tmp/tr_4.png");
        pilot.Drag((0.5, 0.3), (0.5, 0.5));
        pilot.ExpectGone("new pin");
    }
}
