/*
 * Lets a player list league seasons, submit a score and claim a finished season. Requests go
 * through WithRunningSeason, which finds or creates the running entry and calls the handler within
 * one database.Atomically call, so a player has moved on to the current week before the handler
 * reads or writes. Only the listing can do without a running entry, when the disk is full.
 */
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
        api.ForPlayer("GET /leaderboards", (_, player) => List(player));
        api.ForPlayer("POST /leaderboards", (call, player) =>
            WithRunningSeason(player, running => Submit(running, call.Body<Submission>())));
        api.ForPlayer("POST /leaderboards/claim", (call, player) =>
            WithRunningSeason(player, running => Claim(running, call.Body<ClaimRequest>())));
    }

    private static void RequireCategory(string category) => Require.That(category == Category, $"The only category is {Category}.");

    private object WithRunningSeason(long player, Func<LeagueEntry, object> handle) =>
        database.Atomically(() => handle(leagues.Running(player, clock.Seconds())));

    /// <summary>
    /// The running season and the one that waits to be claimed. A running season that cannot be entered for want of room is left
    /// out, as a season that has not begun, until a later look enters it.
    /// </summary>
    private object List(long player)
    {
        // The catch stands outside Atomically, so the fallback reads only after the failed call
        // has ended.
        try
        {
            return WithRunningSeason(player, running => Seasons([running, .. Unclaimed(running)]));
        }
        catch (Exception failure) when (FullDisk.Caused(failure))
        {
            // With no running entry to take the rotation from, the clock gives it; the store looks
            // only at rotations below it.
            return Seasons(leagues.Unclaimed(player, LeagueEntry.RotationAt(clock.Seconds())) is { } finished ? [finished] : []);
        }
    }

    private LeagueEntry[] Unclaimed(LeagueEntry running) =>
        leagues.Unclaimed(running.Player, running.Rotation) is { } finished ? [finished] : [];

    private object Seasons(LeagueEntry[] entries) => new { leaderboards = Array.ConvertAll(entries, Describe) };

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
        // Replaces the stored score rather than adding to it: 50 sent after 80 leaves 50.
        leagues.SetScore(running, submission.Score);
        return Api.Done;
    }

    private object Claim(LeagueEntry running, ClaimRequest request)
    {
        RequireCategory(request.Category);
        // The request names no season, so the oldest unclaimed one goes first, the same that the
        // listing shows. With weeks 10 and 11 unclaimed while 12 runs, two claims take 10, then
        // 11, and a third is a conflict.
        leagues.MarkClaimed(leagues.Unclaimed(running.Player, running.Rotation) ?? throw ApiException.Conflict("There is no finished season to claim."));
        return Api.Done;
    }

    private sealed record Submission(string Category, int Score);

    private sealed record ClaimRequest(string Category);
}
