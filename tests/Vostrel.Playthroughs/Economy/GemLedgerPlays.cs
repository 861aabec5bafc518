using Vostrel.Pilot;
using Vostrel.Pilot.Network;

namespace Vostrel.Playthroughs.Economics;

/// <summary>One account that spends its gems on two devices, against the server that the game ships with.</summary>
public sealed class GemLedgerPlays : Playthrough
{
    private const string Posts = "POST /account.api/player/gems";

    [Fact]
    public void A_balance_spent_twice_over_on_two_devices_goes_below_nothing_and_the_ledger_goes_on()
    {
        SignUp();
        pilot.WaitUntil(() => State.gemState.Backlog == 0 && Gems == 25, seconds: 10);

        // The phone spends while its gem events cannot get through, and is put away.
        using (pilot.Network.Break(Posts, Fault.Refuse))
        {
            State.gemState.ReduceGemCount(20, GemEventType.debug, GemEventID.debug);
            Assert.Equal(5, Gems);
            pilot.SwitchDevice("tablet");
        }

        // The tablet spends the same gems, which the server still holds.
        pilot.WaitForGame();
        LogIn();
        pilot.WaitUntil(() => Gems == 25, seconds: 10);
        State.gemState.ReduceGemCount(20, GemEventType.debug, GemEventID.debug);
        pilot.WaitUntil(() => State.gemState.Backlog == 0, seconds: 10);

        SwitchDevice(null);
        pilot.WaitUntil(() => State.gemState.Backlog == 0, seconds: 10);
        Assert.Equal(-15, Gems);
        pilot.Expect("-15", seconds: 3);

        // Later events still reach the server, and the balance that it gives back is taken as it stands.
        GrantGems(4);
        pilot.WaitUntil(() => State.gemState.Backlog == 0, seconds: 10);
        pilot.Wait(6);
        Assert.Equal(-11, Gems);
        Assert.Equal(200, pilot.Network.Sent(Posts)[^1].Response.StatusCode);
        Assert.Contains("-11", pilot.Network.Sent("GET /account.api/player/gems")[^1].ResponseText);
    }

    private void LogIn()
    {
        LogInError? result = null;
        State.LogIn(Email, Password, error => result = error);
        pilot.WaitUntil(() => result is not null);
        Assert.Equal(LogInError.NONE, result);
    }
}
