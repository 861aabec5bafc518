using Microsoft.Data.Sqlite;
using Vostrel.LocalServer.Http;
using Vostrel.LocalServer.Storage;

namespace Vostrel.LocalServer.Runs;

/// <summary>The players' runs, each kept in full and as the summary that travels with the account.</summary>
/// <remarks>
/// A summary holds the figures alone. The hexes of a ride's loop, thousands a ride, would make the account grow with every
/// ride for as long as the player plays; they come with the run's details, which the game asks for when the run is shown.
/// </remarks>
internal sealed class RunStore(Database database)
{
    /// <summary>A run with a start time that the player already has is the same run sent again, and changes nothing.</summary>
    public void Add(long player, Run sent)
    {
        var run = sent with { HexCount = sent.RunHexes.Count };

        var summary = run with { RunHexes = [], RunDataPoints = [] };
        database.Execute(
            "INSERT OR IGNORE INTO runs (player, started_at, summary, detail) VALUES (?1, ?2, ?3, ?4)",
            player, run.StartTime, WireFormat.Write(summary), WireFormat.Write(run));
    }

    /// <summary>The figures of every run. A summary written by an older server still holds its loop, which is left out.</summary>
    public List<Run> Summaries(long player) =>
        database.Query("SELECT id, summary FROM runs WHERE player = ?1 ORDER BY started_at", Read, player)
            .ConvertAll(run => run.RunHexes.Count == 0 ? run : run with { RunHexes = [] });

    public Run? Detail(long player, int id) =>
        database.Query("SELECT id, detail FROM runs WHERE player = ?1 AND id = ?2", Read, player, id).FirstOrDefault();

    private static Run Read(SqliteDataReader row) => WireFormat.Read<Run>(row.GetString(1)) with { Id = row.GetInt32(0) };
}
