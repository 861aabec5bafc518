namespace Vostrel.Game.Competition.Leagues;

/// <summary>One season of a leaderboard, as the server sends it. Dates are seconds since 1970 UTC.</summary>
public sealed class LeaderboardSeasonModel : VostrelObject
{
    /// <summary>No score is sent this close to the end, lest it arrive in the next season.</summary>
    private const int LOCK_SECONDS = 10;

    public string category = "";
    public string metric = "";
    public int rank;
    public int createdAt;
    public int endAt;
    public bool claimed;
    public int rotation;
    public List<LeaderboardScoreModel> scores = [];

    public bool CanClaim => !claimed && endAt < seconds;

    public bool OnGoing => endAt >= seconds;

    public bool Locked => seconds > endAt - LOCK_SECONDS;

    public int Size => scores.Count;

    /// <summary>The player's place, counted from 0; one past the last for a player without a row.</summary>
    public int CurrentPlayerRank => Standings.TakeWhile(row => !row.IsCurrentPlayer).Count();

    public LeaderboardScoreModel? CurrentPlayerRow => scores.Find(row => row.IsCurrentPlayer);

    /// <summary>The rows, best first. Equal scores keep the server's order.</summary>
    public IEnumerable<LeaderboardScoreModel> Standings => scores.OrderByDescending(row => row.score);

    public LeaderboardInfo? info => Leaderboards.GetLeague(category, rank);
}
