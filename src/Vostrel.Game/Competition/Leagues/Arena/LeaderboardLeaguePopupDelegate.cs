/*
 * Answers the leaderboard popup's questions by passing each one to the shared LeagueState, so that
 * the popup's flow and table can work against ILeaderboardPopupDelegate. It keeps no data itself:
 * League is read from the state on each call.
 */
namespace Vostrel.Game.Competition.Leagues.Arena;

/// <summary>Shows the league in the leaderboard popup.</summary>
public sealed class LeaderboardLeaguePopupDelegate : VostrelObject, ILeaderboardPopupDelegate
{
    private static LeagueState League => state.leagueState;

    public bool IsLeagues() => true;

    public IEnumerator Fetch() => League.FetchEnumerator();

    public void GetSeasons(out LeaderboardSeasonModel? previous, out LeaderboardSeasonModel? current) =>
        (previous, current) = (League.GetPreviousSeason(), League.GetCurrentSeason());

    public IEnumerator Claim(Action<bool> onDone) => League.Claim(onDone);

    public ChestInfo? GetReward(int leagueRank, int rank, int seasonSize) => League.GetReward(leagueRank, rank, seasonSize);

    public LeaderboardState.Zone GetZone(int leagueRank, int rank, int seasonSize) => League.GetZone(leagueRank, rank, seasonSize);
}
