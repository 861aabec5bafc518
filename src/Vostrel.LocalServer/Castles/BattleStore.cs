/*
 * Keeps battles and their soldiers in the database and mixes in what RivalRaids works out when
 * rivalsAttack is set. Latest decides which battle counts at a castle, and Armies ranks those who
 * have fought in it so far. A rivals' battle is in no table until a caller passes it to Save,
 * which has to happen along with AddSoldier for Find and Unsettled to see it.
 */
using Microsoft.Data.Sqlite;
using Vostrel.LocalServer.Accounts;
using Vostrel.LocalServer.Http;
using Vostrel.LocalServer.Rivals;
using Vostrel.LocalServer.Storage;

namespace Vostrel.LocalServer.Castles;

/// <summary>The castles' battles. Only those that a player has joined are stored; the rivals' share is worked out.</summary>
internal sealed class BattleStore(Database database, bool rivalsAttack)
{
    /// <summary>
    /// DISTINCT matters to Unsettled, whose join gives one row per soldier: three visits to a
    /// battle would list it three times. Read takes the columns by position, so their order must
    /// match.
    /// </summary>
    private const string Select = "SELECT DISTINCT x, y, started_at, begun_by_rival, coins_collected_at, prize_claimed FROM battles";

    public Battle? Latest(Hex castle, long now)
    {
        var stored = database.Query($"{Select} WHERE x = ?1 AND y = ?2 ORDER BY started_at DESC LIMIT 1", Read, castle.X, castle.Y)
            .FirstOrDefault();
        var opening = rivalsAttack ? RivalRaids.LatestOpening(castle, now) : null;
        // A rivals' opening counts only once the stored battle has cooled down, 52 hours after its
        // start: one at hour 50 is ignored, one at hour 52 takes over.
        return opening is not null && (stored is null || opening.StartedAt >= stored.CoolsDownAt) ? opening : stored;
    }

    public Battle? Find(Hex castle, long startedAt) =>
        database.Query($"{Select} WHERE x = ?1 AND y = ?2 AND started_at = ?3", Read, castle.X, castle.Y, startedAt).FirstOrDefault();

    /// <summary>The player's battles that have not cooled down or whose prize is still there, newest first.</summary>
    public List<Battle> Unsettled(long player, long now) => database.Query(
        $"""
        {Select} JOIN soldiers USING (x, y, started_at)
        WHERE player = ?1 AND (started_at > ?2 OR NOT prize_claimed) ORDER BY started_at DESC
        """,
        Read, player, now - Battle.Length - Battle.CoolDown);

    public List<Army> Armies(Battle battle, long now)
    {
        var players = database.Query(
            """
            SELECT player, profile, era, placed_at FROM soldiers JOIN players ON players.id = player
            WHERE x = ?1 AND y = ?2 AND started_at = ?3 ORDER BY soldiers.id
            """,
            row => new Soldier(row.GetInt64(0), WireFormat.Read<Profile>(row.GetString(1)), row.GetString(2), row.GetInt64(3)),
            battle.Castle.X, battle.Castle.Y, battle.StartedAt);
        var rivals = rivalsAttack ? RivalRaids.Soldiers(battle).Where(soldier => soldier.PlacedAt <= now) : [];
        // Rivals go first because the sort by arrival is stable: in a tie on PlacedAt, the rival
        // counts as the earlier.
        return Army.Ranked(rivals.Concat(players));
    }

    /// <summary>
    /// Saving a battle again changes only its coin time and prize flag.
    /// </summary>
    public void Save(Battle battle) => database.Execute(
        "INSERT INTO battles VALUES (?1, ?2, ?3, ?4, ?5, ?6) ON CONFLICT DO UPDATE SET coins_collected_at = ?5, prize_claimed = ?6",
        battle.Castle.X, battle.Castle.Y, battle.StartedAt, battle.BegunByRival, battle.CoinsCollectedAt, battle.PrizeClaimed);

    public void AddSoldier(Battle battle, long player, string era, long now) => database.Execute(
        "INSERT INTO soldiers (x, y, started_at, player, era, placed_at) VALUES (?1, ?2, ?3, ?4, ?5, ?6)",
        battle.Castle.X, battle.Castle.Y, battle.StartedAt, player, era, now);

    public int CastlesVisited(long player) =>
        (int)database.Number("SELECT count(*) FROM (SELECT DISTINCT x, y FROM soldiers WHERE player = ?1)", player)!;

    private static Battle Read(SqliteDataReader row) =>
        new(new Hex(row.GetInt32(0), row.GetInt32(1)), row.GetInt64(2), row.GetBoolean(3))
        {
            CoinsCollectedAt = row.GetInt64(4),
            PrizeClaimed = row.GetBoolean(5),
        };
}
