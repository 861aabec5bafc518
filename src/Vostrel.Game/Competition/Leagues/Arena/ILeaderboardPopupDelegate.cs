namespace Vostrel.Game.Competition.Leagues.Arena;

/// <summary>What the leaderboard popup needs of the competition that it shows.</summary>
public interface ILeaderboardPopupDelegate
{
    bool IsLeagues();

    IEnumerator Fetch();

    /// <summary>The finished season that waits to be confirmed, and the running one.</summary>
    void GetSeasons(out LeaderboardSeasonModel? previous, out LeaderboardSeasonModel? current);

    /// <summary>Claims the finished season, then tells whether that succeeded.</summary>
    IEnumerator Claim(Action<bool> onDone);

    ChestInfo? GetReward(int leagueRank, int rank, int seasonSize);

    LeaderboardState.Zone GetZone(int leagueRank, int rank, int seasonSize);
}
