namespace Vostrel.Game.Server.Contests;

/// <summary>The player's leaderboard seasons: reading them, scoring in them and claiming a finished one.</summary>
public sealed class LeaderboardResource : Resource
{
    public sealed class SubmitScoreRequest
    {
        public string category = "";
        public int score;
    }

    public sealed class ClaimRequest
    {
        public string category = "";
    }

    public sealed class List
    {
        public List<LeaderboardSeasonModel>? leaderboards;
    }

    private const string PATH = "/leaderboards";

    public static void GetLeaderboards(Component host, Action<List<LeaderboardSeasonModel>> success, Action<APIError>? failure) =>
        Query<List, List<LeaderboardSeasonModel>>(
            () => Authorized(GenerateGetRequest(PATH)), host, answer => answer.leaderboards, success, failure);

    public static void SubmitScore(Component host, string category, int score, Action? success, Action<APIError>? failure)
    {
        string body = Json.Write(new SubmitScoreRequest { category = category, score = score });
        HandleRequest(() => Authorized(GeneratePostRequest(PATH, body)), host, success, failure);
    }

    public static void Claim(Component host, string category, Action? success, Action<APIError>? failure)
    {
        string body = Json.Write(new ClaimRequest { category = category });
        HandleRequest(() => Authorized(GeneratePostRequest(PATH + "/claim", body)), host, success, failure);
    }
}
