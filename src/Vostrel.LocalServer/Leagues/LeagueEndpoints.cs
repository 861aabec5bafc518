using Vostrel.LocalServer.Http;
using Vostrel.LocalServer.Storage;

namespace Vostrel.LocalServer.Leagues;

/// <summary>The leaderboards. There is one category, the leagues, and it is played for experience.</summary>
internal sealed class LeagueEndpoints(Database database, LeagueStore leagues, TimeProvider clock)
{
    private const string Category = "leagues";
    private const string Metric = "exp";

    public void Map(Api api)
    {
        api.ForPlayer("GET /leaderboards", (_, player) => WithRunningSeason(player, List));
        api.ForPlayer("POST /leaderboards", (call, player) =>
            WithRunningSeason(player, running => Submit(running, call.Body<Submission>())));
        api.ForPlayer("POST /leaderboards/claim", (call, player) =>
            WithRunningSeason(player, running => Claim(running, call.Body<ClaimRequest>())));
    }

    private static void RequireCategory(string category) => Require.That(category == Category, $"The only category is {Category}.");

    private object WithRunningSeason(long player, Func<LeagueEntry, object> handle) =>
        database.Atomically(() => handle(leagues.Running(player, clock.Seconds())));

    private object List(LeagueEntry running)
    {
        LeagueEntry[] entries = leagues.Unclaimed(running) is { } finished ? [running, finished] : [running];
        return new { leaderboards = Array.ConvertAll(entries, Describe) };
    }

    private object Describe(LeagueEntry entry) => new
    {
        category = Category,
        metric = Metric,
        rank = entry.League,
        createdAt = entry.StartsAt,
        endAt = entry.EndsAt,
        claimed = entry.Claimed,
        rotation = entry.Rotation,
        scores = leagues.Table(entry, clock.Seconds()),
    };

    private object Submit(LeagueEntry running, Submission submission)
    {
        RequireCategory(submission.Category);
        Require.That(submission.Score >= 0, "A score cannot be negative.");
        leagues.SetScore(running, submission.Score);
        return Api.Done;
    }

    private object Claim(LeagueEntry running, ClaimRequest request)
    {
        RequireCategory(request.Category);
        leagues.MarkClaimed(leagues.Unclaimed(running) ?? throw ApiException.Conflict("There is no finished season to claim."));
        return Api.Done;
    }

    private sealed record Submission(string Category, int Score);

    private sealed record ClaimRequest(string Category);
}
