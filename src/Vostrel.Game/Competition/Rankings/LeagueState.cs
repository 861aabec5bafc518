namespace Vostrel.Game.Competition.Rankings;

// TODO: everything; it only reports that it has loaded.
/// <summary>The player's league.</summary>
public sealed class LeagueState : State
{
    public override void Load(Action success, Action failure) => success();

    public LeaderboardSeasonModel? GetEfficientPreviousSeason() => null;

    public LeaderboardState.Zone GetZone(int leagueRank, int rank, int seasonSize) => LeaderboardState.Zone.STAY;
}
