using Vostrel.Pilot;
using Vostrel.Pilot.Network;
using Vostrel.Playthroughs.Runs;

namespace Vostrel.Playthroughs.Server;

/// <summary>What a player has built travels through the server and comes back whole.</summary>
public sealed class RoundTripPlays : Playthrough
{
    /// <summary>Long enough for every periodic upload to have had its turn.</summary>
    private const double SyncSeconds = 12;

    public RoundTripPlays()
    {
        pilot.FrameRate = 20;
        SignUp();
    }

    [Fact]
    public void TheLastSecondsOfPlayOutliveALogoutAndReachASecondDevice()
    {
        // Nothing but the logout gets the chance to upload, and its first tries fail as well.
        using (pilot.Network.Break("POST /api/player/runs", Fault.Refuse))
        {
            pilot.RunOver(new Point(Here.x + 1, Here.y));
            pilot.Wait(3);
            DismissScreens();
        }

        Build();
        string[] before = Holdings();
        pilot.Network.Break("PUT /account.api/structures", Fault.Refuse, times: 1);
        pilot.Network.Break("PUT /account.api/account", Fault.Refuse, times: 1);

        // An impatient second press must not cut the uploads short.
        State.Logout();
        State.Logout();
        pilot.WaitUntil(() => State.Initialized, seconds: 2);
        Assert.Empty(World.GetEmpire());
        Assert.Equal(before, HoldingsAfterLogin());

        pilot.SwitchDevice("tablet");
        pilot.WaitForGame();
        Assert.Equal(before, HoldingsAfterLogin());
    }

    [Fact]
    public void ASpellOfBrokenAnswersLosesNothing()
    {
        Fault[] troubles = [Fault.CutShort, Fault.Answer(502, "<html>Bad gateway</html>"), Fault.LoseAnswer, Fault.Drop];
        Build();
        string[] before = Holdings();
        foreach (var trouble in troubles)
        {
            using var spell = pilot.Network.Break("", trouble);
            pilot.Wait(SyncSeconds);
        }

        // The last dropped requests must time out before their senders try again.
        pilot.Wait(30 + SyncSeconds);
        pilot.SwitchDevice("tablet");
        pilot.WaitForGame();

        Assert.Equal(before, HoldingsAfterLogin());
    }

    private static string[] Holdings() =>
    [
        .. World.GetEmpire().OrderBy(hex => hex.key).Select(hex =>
            $"{hex.x},{hex.y}: {hex.CP} points, building {hex.building}, level {hex.buildingModel?.level}, "
            + $"making {(hex.buildingModel as GeneratorBuildingModel)?.GetOrderInProgress()?.resource}"),
        .. State.runHistoryState.GetRuns().Select(run => $"run at {run.startDate}: {run.distanceRun:F0} m in {run.duration} s"),
        .. State.accountState.account.premiumItems.Order(),
        $"{Coins} coins, {Stock(ResourceType.WHEAT)} wheat, {Gems} gems",
        $"{State.levelState.GetExperience()} experience",
        $"sigil {State.accountState.GetBanner().sigilId}",
    ];

    private static void Build()
    {
        var camp = (GeneratorBuildingModel)GrantBuilding(Buildings.HUNTING_CAMP, level: 1).playerHex!.buildingModel!;
        camp.QueueOrder(State.levelState.GetResources()[0].type, productionDuration: 3600);
        Grant(ResourceType.COIN, 777);
        Grant(ResourceType.WHEAT, 3);
        GrantGems(9);
        State.levelState.experience.Value += 5;
        State.accountState.RegisterPremiumItem("tree-sigil");
        State.accountState.SetBannerCustomisation(BannerModel.SIGIL, "tree-sigil");
    }

    private string[] HoldingsAfterLogin()
    {
        LogInError? result = null;
        State.LogIn(Email, Password, error => result = error);
        pilot.WaitUntil(() => result is not null);
        Assert.Equal(LogInError.NONE, result);

        // The gem balance is fetched after the load.
        pilot.Wait(1);
        return Holdings();
    }
}
