/*
 * Lets a player save a run, list the summaries of their runs and fetch one in full. Save checks
 * the numbers a client sent before RunStore writes them, and the lookups pass the player on, so
 * another player's run id is answered as not found.
 */
using Vostrel.LocalServer.Http;

namespace Vostrel.LocalServer.Runs;

/// <summary>A player's run history.</summary>
internal sealed class RunEndpoints(RunStore runs)
{
    public void Map(Api api)
    {
        api.ForPlayer("POST /player/runs", (call, player) => Save(player, call.Body<Run>()));
        api.ForPlayer("GET /player/runs", (_, player) => new { runs = runs.Summaries(player) });
        api.ForPlayer("GET /player/run/detail/{id}", (call, player) =>
            new { run = runs.Detail(player, call.RouteInt("id")) ?? throw ApiException.NotFound("You have no such run.") });
    }

    private object Save(long player, Run run)
    {
        float[] totals = [run.DistanceMeters, run.DurationSeconds, run.CalloriesBurned, run.MaxSpeedMetersPerSecond];
        Require.That(totals.All(total => float.IsFinite(total) && total >= 0), "A total is negative or out of range.");
        // Only finiteness is asked of a hex's speed, so a negative one passes here, unlike the
        // totals above.
        Require.That(run.RunHexes.TrueForAll(hex => float.IsFinite(hex.SpeedMetersPerSecond)), "A speed is out of range.");
        Require.That(run.RunDataPoints.TrueForAll(IsValid), "A track point is out of range.");
        runs.Add(player, run);
        return Api.Done;
    }

    /// <summary>
    /// NaN fails the comparisons as well, so it needs no test of its own for latitude and
    /// longitude.
    /// </summary>
    private static bool IsValid(TrackPoint point) =>
        Math.Abs(point.Lat) <= 90 && Math.Abs(point.Lon) <= 180 && float.IsFinite(point.Velocity) && float.IsFinite(point.Accuracy);
}
