/*
 * Writes 4,000 hex cooldowns into the local save, sends them up with the account, restarts and
 * checks that the same cooldowns are read back.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Server;

/// <summary>The game's own settings go up with the account and come back with it, however long they have grown.</summary>
public sealed class RestedHexesPlays : Playthrough
{
    private const string AccountFetch = "GET /account.api/account";
    private const string AccountUpload = "PUT /account.api/account";

    [Fact]
    public void APlayerWhoHasRestedThousandsOfHexesRestartsAndLoads()
    {
        SignUp();
        // Each hex has its own key and its own time, so a lost or swapped entry shows in the final
        // comparison.
        var rested = Enumerable.Range(0, 4_000).ToDictionary(hex => HexKey.Of(hex, -hex), hex => 1_800_000_000 + hex);
        HexCooldownState.SaveCooldowns(LocalSave.HEX_COOLDOWN, rested);
        State.hexCooldownState.Load(() => { }, () => Assert.Fail("The rests were not read."));
        // Guards the premise: the text must exceed 65,536 characters, or the play would prove
        // nothing about long settings.
        Assert.True(LocalSave.save.GetString(LocalSave.HEX_COOLDOWN).Length > 64 * 1024);

        // Null means no answer yet, so the wait also ends on a failure, which the assertion then
        // reports.
        bool? taken = null;
        State.accountSyncer.ForceSend(State, done => taken = done);
        pilot.WaitUntil(() => taken != null);
        Assert.True(taken);
        int fetches = pilot.Network.Sent(AccountFetch).Count;

        pilot.Restart();
        pilot.WaitUntil(() => MainManager.stateManager is { Initialized: true }, seconds: 10);

        var fetched = pilot.Network.Sent(AccountFetch).Skip(fetches).ToList();
        Assert.NotEmpty(fetched);
        Assert.All(fetched, exchange => Assert.Equal(200, exchange.Response.StatusCode));
        Assert.Contains(pilot.Network.Sent(AccountUpload), exchange => exchange.RequestText.Length > 64 * 1024);
        Assert.False(pilot.Shows("cannot give us your account"));
        Assert.Equal(rested, HexCooldownState.LoadCooldowns(LocalSave.HEX_COOLDOWN));
    }
}
