namespace Vostrel.Game.Competition.Leagues;

/// <summary>One season of a leaderboard, as the server sends it. Dates are seconds since 1970 UTC.</summary>
// TODO: CanClaim, OnGoing, Locked, Size, CurrentPlayerRank and info.
public sealed class LeaderboardSeasonModel
{
    public string category = "";
    public string metric = "";
    public int rank;
    public int createdAt;
    public int endAt;
    public bool claimed;
    public int rotation;
    public List<LeaderboardScoreModel> scores = [];

    public int Size => scores.Count;

    public int CurrentPlayerRank => Size;
}
