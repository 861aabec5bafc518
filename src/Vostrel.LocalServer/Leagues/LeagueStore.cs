using Vostrel.LocalServer.Accounts;
using Vostrel.LocalServer.Http;
using Vostrel.LocalServer.Rivals;
using Vostrel.LocalServer.Storage;

namespace Vostrel.LocalServer.Leagues;

/// <summary>League tables, promotion and demotion. Nothing runs at a season's end: a player moves on when next heard from.</summary>
internal sealed class LeagueStore(Database database)
{
    private const int TopLeague = 4;

    // In single precision, as the game draws the zones.
    private const float PromotionShare = 0.25f;
    private const float SafeShare = 0.9f;

    /// <summary>The player's entry in the running season, made when there is none.</summary>
    public LeagueEntry Running(long player, long now) => database.Atomically(() =>
    {
        var rotation = LeagueEntry.RotationAt(now);
        var last = Entries("player = ?1 ORDER BY rotation DESC LIMIT 1", player).FirstOrDefault();
        if (last is null)
        {
            return Enter(player, rotation, league: 0);
        }

        if (last.Rotation >= rotation)
        {
            return last;
        }

        // Results do not pile up for a player who never looks at them, but a chest that was earned is kept.
        Entries("player = ?1 AND NOT claimed AND rotation < ?2", player, last.Rotation)
            .FindAll(older => Movement(older) <= 0)
            .ForEach(MarkClaimed);
        return Enter(player, rotation, Math.Clamp(last.League + Movement(last), 0, TopLeague));
    });

    /// <summary>The oldest season before the given one that the player has not claimed.</summary>
    public LeagueEntry? Unclaimed(long player, int rotation) =>
        Entries("player = ?1 AND NOT claimed AND rotation < ?2 ORDER BY rotation LIMIT 1", player, rotation).FirstOrDefault();

    public void MarkClaimed(LeagueEntry entry) =>
        database.Execute("UPDATE league_entries SET claimed = 1 WHERE player = ?1 AND rotation = ?2", entry.Player, entry.Rotation);

    public void SetScore(LeagueEntry entry, int score) => database.Execute(
        "UPDATE league_entries SET score = ?3 WHERE player = ?1 AND rotation = ?2", entry.Player, entry.Rotation, score);

    /// <summary>The entry's table, highest score first, filled up with rivals.</summary>
    public List<ScoreRow> Table(LeagueEntry entry, long now)
    {
        var players = database.Query(
            """
            SELECT profile, score FROM league_entries JOIN players ON players.id = player
            WHERE rotation = ?1 AND league = ?2 AND division = ?3 ORDER BY player
            """,
            row => new ScoreRow(WireFormat.Read<Profile>(row.GetString(0)), row.GetInt32(1)),
            entry.Rotation, entry.League, entry.Division);
        var rivals = RivalScores.Of(entry, LeagueEntry.TableSize - players.Count, now);
        return [.. rivals.Concat(players).OrderByDescending(row => row.Score)];
    }

    /// <summary>How a finished season moves its player: up one league, down one, or not at all.</summary>
    private int Movement(LeagueEntry finished)
    {
        var name = database.Text("SELECT username FROM players WHERE id = ?1", finished.Player);
        var table = Table(finished, finished.EndsAt);
        var place = table.FindIndex(row => row.Username == name);
        if (place < table.Count * PromotionShare)
        {
            return 1;
        }

        return place < table.Count * SafeShare ? 0 : -1;
    }

    private LeagueEntry Enter(long player, int rotation, int league)
    {
        var entered = (int)database.Number(
            "SELECT count(*) FROM league_entries WHERE rotation = ?1 AND league = ?2", rotation, league)!;
        var entry = new LeagueEntry(player, rotation, league, entered / LeagueEntry.TableSize, Claimed: false);
        database.Execute(
            "INSERT INTO league_entries (player, rotation, league, division) VALUES (?1, ?2, ?3, ?4)",
            player, rotation, league, entry.Division);
        return entry;
    }

    private List<LeagueEntry> Entries(string condition, params ReadOnlySpan<object?> values) => database.Query(
        $"SELECT player, rotation, league, division, claimed FROM league_entries WHERE {condition}",
        row => new LeagueEntry(row.GetInt64(0), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3), row.GetBoolean(4)),
        values);
}
