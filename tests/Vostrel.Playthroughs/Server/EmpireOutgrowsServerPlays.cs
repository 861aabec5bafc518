using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Server;

/// <summary>An empire that has grown past what the server takes in one upload of the account.</summary>
public sealed class EmpireOutgrowsServerPlays : Playthrough
{
    private const string Upload = "PUT /account.api/account";

    /// <summary>Some 75 bytes a hex on the wire: past the server's 48 MiB, as a few years of long rides might make it.</summary>
    private const int HexesPastWhatTheServerTakes = 700_000;

    [Fact]
    public void The_player_is_told_once_and_the_refused_upload_is_not_built_again_until_the_empire_is_smaller()
    {
        SignUp();
        var empire = World.GetEmpire();
        int before = empire.Count;
        empire.AddRange(Enumerable.Range(0, HexesPastWhatTheServerTakes).Select(i => new PlayerHexModel
        {
            ownerId = WorldState.CURRENT_PLAYER_ID,
            x = 100_000 + i % 1000,
            y = 100_000 + i / 1000,
            CP = 1,
        }));
        State.MarkChanged();

        pilot.WaitUntil(() => pilot.Network.Sent(Upload).Exists(put => put.Response.StatusCode == 413), seconds: 25);
        pilot.Expect("Your empire no longer reaches the server");
        int refused = pilot.Network.Sent(Upload).Count;
        pilot.Wait(35);
        Assert.Equal(refused, pilot.Network.Sent(Upload).Count);

        pilot.Tap("OK");
        pilot.ExpectGone("Your empire no longer reaches the server");

        // Smaller, it is sent again, and taken.
        empire.RemoveRange(before, HexesPastWhatTheServerTakes / 2);
        pilot.WaitUntil(() => pilot.Network.Sent(Upload).Count > refused, seconds: 11);
        pilot.WaitUntil(() => pilot.Network.Sent(Upload)[^1].Response.StatusCode == 200, seconds: 25);
        Assert.Single(pilot.Log, entry => entry.Message.Contains("no longer takes the account"));
    }
}
