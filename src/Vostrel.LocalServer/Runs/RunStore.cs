using Microsoft.Data.Sqlite;
using Vostrel.LocalServer.Http;
using Vostrel.LocalServer.Storage;

namespace Vostrel.LocalServer.Runs;

/// <summary>The players' runs, each kept in full and as the summary that travels with the account.</summary>
internal sealed class RunStore(Database database)
{
    /// <summary>A run with a start time that the player already has is the same run sent again, and changes nothing.</summary>
    public void Add(long player, Run sent)
    {
        var run = sent with { HexCount = sent.RunHexes.Count };

        // The game takes the enclosed hexes from the summary alone; track and path come with the details.
        var summary = run with { RunHexes = run.RunHexes.FindAll(hex => hex.LoopHex), RunDataPoints = [] };
        database.Execute(
            "INSERT OR IGNORE INTO runs (player, started_at, summary, detail) VALUES (?1, ?2, ?3, ?4)",
            player, run.StartTime, WireFormat.Write(summary), WireFormat.Write(run));
    }

    public List<Run> Summaries(long player) =>
        database.Query("SELECT id, summary FROM runs WHERE player = ?1 ORDER BY started_at", Read, player);

    public Run? Detail(long player, int id) =>
        database.Query("SELECT id, detail FROM runs WHERE player = ?1 AND id = ?2", Read, player, id).FirstOrDefault();

    private static Run Read(SqliteDataReader row) => WireFormat.Read<Run>(row.GetString(1)) with { Id = row.GetInt32(0) };
}
