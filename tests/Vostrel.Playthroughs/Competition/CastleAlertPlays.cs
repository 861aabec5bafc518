/*
 * Follows the alerts of a castle won, lost and won for good, and checks that none lingers once
 * followed.
 */
namespace Vostrel.Playthroughs.Competition;

public sealed class CastleAlertPlays : CastlePlay
{
    [Fact]
    public void News_of_a_castle_leads_to_it_and_is_told_once()
    {
        Raid();
        pilot.FollowAlert("You conquered a castle!", castle);

        RaidAs("Bob", warriors: 2);
        pilot.FollowAlert("You lost a castle!", castle);
        Assert.DoesNotContain(State.alertState.GetAlerts(), alert => alert.name.StartsWith("Castle", StringComparison.Ordinal));

        // With three warriors in all against Bob's two, the player leads when the battle ends.
        Raid(warriors: 2);
        Pass(TimeSpan.FromHours(48));
        pilot.FollowAlert("Castle battle won", castle);
    }
}
