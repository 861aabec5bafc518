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

    /// <summary>
    /// The most seasons in the list. Our server sends the running season and the oldest finished one that waits for its claim,
    /// so two; a server with a board of its own for each category, running and finished, sends a few more.
    /// </summary>
    public const int MAX_SEASONS = 100;

    /// <summary>The most rows of one season's table. Our server makes tables of 30, filled up with rivals where players are few.</summary>
    public const int MAX_SEASON_ROWS = 1_000;

    private const string PATH = "/leaderboards";

    private static readonly JsonBounds Bounds = AnswerBounds
        .WithMaxItems(nameof(List.leaderboards), MAX_SEASONS)
        .WithMaxItems(nameof(LeaderboardSeasonModel.scores), MAX_SEASON_ROWS);

    public static void GetLeaderboards(Component host, Action<List<LeaderboardSeasonModel>> success, Action<APIError>? failure) =>
        Query<List, List<LeaderboardSeasonModel>>(
            () => Authorized(GenerateGetRequest(PATH)), host, answer => answer.leaderboards, success, failure, bulky: true, Bounds);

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
