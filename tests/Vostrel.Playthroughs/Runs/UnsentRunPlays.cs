using Vostrel.Pilot;
using Vostrel.Pilot.Network;

namespace Vostrel.Playthroughs.Runs;

/// <summary>A run that the server has not taken is never thrown away by a logout.</summary>
public sealed class UnsentRunPlays : Playthrough
{
    private const string Posts = "POST /api/player/runs";
    private const string FullDisk = """{"status": 507, "error": "InsufficientStorage", "message": "The server's disk is full."}""";

    private static RunHistoryState History => State.runHistoryState;

    [Fact]
    public void Runs_that_the_server_refused_until_the_logout_are_sent_when_the_account_logs_in_again_here()
    {
        SignUp();
        DismissScreens();
        using (pilot.Network.Break(Posts, Fault.Answer(507, FullDisk)))
        {
            pilot.StartRun();
            pilot.WalkSouth(0.5);
            pilot.FinishRun();
            pilot.LeaveResults();
            pilot.WaitUntil(() => pilot.HasLogged("[RunSyncer] Failed to sync server"));

            State.Logout();
            pilot.WaitUntil(() => State.Initialized, seconds: 10);
            Assert.Empty(History.GetRuns());

            // Another account that plays on this device meanwhile does not get them.
            int posted = pilot.Network.Sent(Posts).Count;
            SignUp("other@example.com", "Other");
            pilot.Wait(6);
            Assert.Empty(History.GetRuns());
            Assert.Equal(posted, pilot.Network.Sent(Posts).Count);
            State.Logout();
            pilot.WaitUntil(() => State.Initialized, seconds: 10);
        }

        // They wait on the device, which may be closed and opened meanwhile.
        Restart();

        int before = pilot.Network.Sent(Posts).Count;
        LogIn();
        pilot.WaitUntil(() => pilot.Network.Sent(Posts).Count > before && History.GetRuns().All(run => !run.requireSend));
        Assert.NotEmpty(Json.Read<RunResource>(pilot.Network.Sent(Posts)[^1].RequestText)!.runDataPoints);
        var sent = Assert.Single(History.GetRuns());

        // The server has it whole: another device gets it from there.
        pilot.SwitchDevice("tablet");
        pilot.WaitForGame();
        LogIn();
        var fetched = Assert.Single(History.GetRuns());
        Assert.Equal((sent.startDate, sent.distanceRun), (fetched.startDate, fetched.distanceRun), new NearDistance());
        Assert.NotEqual(0, fetched.id);
    }

    // The server keeps these apart, while folding both to lower case gives one text: the first letter of the second is the
    // sign for kelvins.
    [Fact]
    public void Kept_runs_go_back_to_their_own_account_alone_though_another_address_looks_the_same_in_lower_case()
    {
        const string Kai = "kai@example.com", Kelvin = "\u212Aai@example.com";
        SwitchDevice("tablet");
        SignUp(Kelvin, "Kelvin");
        SwitchDevice(null);

        SignUp(Kai, "Kai");
        DismissScreens();
        using (pilot.Network.Break(Posts, Fault.Answer(507, FullDisk)))
        {
            pilot.StartRun();
            pilot.WalkSouth(0.5);
            pilot.FinishRun();
            pilot.LeaveResults();
            pilot.WaitUntil(() => pilot.HasLogged("[RunSyncer] Failed to sync server"));
            State.Logout();
            pilot.WaitUntil(() => State.Initialized, seconds: 10);
        }

        // The other account neither gets the run nor, as it leaves with nothing to keep, wipes it.
        int posted = pilot.Network.Sent(Posts).Count;
        LogIn(Kelvin);
        pilot.Wait(6);
        Assert.Empty(History.GetRuns());
        Assert.Equal(posted, pilot.Network.Sent(Posts).Count);
        State.Logout();
        pilot.WaitUntil(() => State.Initialized, seconds: 10);

        LogIn(Kai);
        pilot.WaitUntil(() => pilot.Network.Sent(Posts).Count > posted && History.GetRuns().All(run => !run.requireSend));
        Assert.Single(History.GetRuns());
    }

    private void LogIn(string email = Email)
    {
        LogInError? result = null;
        State.LogIn(email, Password, error => result = error);
        pilot.WaitUntil(() => result is not null && State.Initialized);
        Assert.Equal(LogInError.NONE, result);
    }

    /// <summary>The server keeps a distance to the metre.</summary>
    private sealed class NearDistance : IEqualityComparer<(int StartDate, float Distance)>
    {
        public bool Equals((int StartDate, float Distance) x, (int StartDate, float Distance) y) =>
            x.StartDate == y.StartDate && Math.Abs(x.Distance - y.Distance) < 1;

        public int GetHashCode((int StartDate, float Distance) obj) => obj.StartDate;
    }
}
