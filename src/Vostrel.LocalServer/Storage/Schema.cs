namespace Vostrel.LocalServer.Storage;

/// <summary>The server's tables. Times are seconds since 1970 UTC.</summary>
internal static class Schema
{
    /// <summary>
    /// The store's <c>user_version</c>. 0: the first tables, where names and e-mail addresses were unique by a collation that
    /// only the server knew. 1: they are unique by their keys without case.
    /// </summary>
    public const int Version = 1;

    /// <summary>The first version whose indexes are all in SQLite's own order, which any SQLite tool can check.</summary>
    public const int PlainIndexes = 1;

    /// <summary>
    /// Brings the players of a store of version 0 to version 1. Their ids, and all that refers to them, stay. A copy made by a
    /// tool that knew only the case of A to Z may have let a name or an address in twice; the later player keeps it, with a
    /// key that no name or address can have, and nobody is lost.
    /// </summary>
    public const string KeysWithoutCase = $"""
        CREATE TABLE players_with_keys ({PlayerColumns});
        INSERT INTO players_with_keys
            SELECT id, email, username, password_hash, profile, gems,
                email_key || iif(row_number() OVER (PARTITION BY email_key ORDER BY id) > 1, ' #' || id, ''),
                username_key || iif(row_number() OVER (PARTITION BY username_key ORDER BY id) > 1, ' #' || id, '')
            FROM (SELECT *, {CaselessKey.Function}(email) AS email_key, {CaselessKey.Function}(username) AS username_key FROM players);
        DROP TABLE players;
        ALTER TABLE players_with_keys RENAME TO players;
        """;

    /// <summary>
    /// Brings the keys in line with the runtime's letters, whose cases a newer one may know more of. A key that is then
    /// taken by another player stays as it was.
    /// </summary>
    public const string Rekey = $"""
        UPDATE OR IGNORE players
        SET email_key = {CaselessKey.Function}(email), username_key = {CaselessKey.Function}(username)
        WHERE email_key IS NOT {CaselessKey.Function}(email) OR username_key IS NOT {CaselessKey.Function}(username);
        """;

    public const string Statements = $"""
        CREATE TABLE IF NOT EXISTS players ({PlayerColumns});

        CREATE TABLE IF NOT EXISTS player_lists (
            player INTEGER NOT NULL REFERENCES players,
            name TEXT NOT NULL,
            json TEXT NOT NULL,
            PRIMARY KEY (player, name));

        CREATE TABLE IF NOT EXISTS refresh_tokens (
            hash TEXT PRIMARY KEY,
            player INTEGER NOT NULL REFERENCES players) WITHOUT ROWID;

        CREATE TABLE IF NOT EXISTS access_tokens (
            hash TEXT PRIMARY KEY,
            player INTEGER NOT NULL REFERENCES players,
            expires_at INTEGER NOT NULL) WITHOUT ROWID;

        CREATE TABLE IF NOT EXISTS reset_codes (
            player INTEGER PRIMARY KEY REFERENCES players,
            hash TEXT NOT NULL,
            expires_at INTEGER NOT NULL,
            tries INTEGER NOT NULL);

        CREATE TABLE IF NOT EXISTS idempotency_keys (
            player INTEGER NOT NULL REFERENCES players,
            key TEXT NOT NULL,
            PRIMARY KEY (player, key)) WITHOUT ROWID;

        CREATE TABLE IF NOT EXISTS runs (
            id INTEGER PRIMARY KEY,
            player INTEGER NOT NULL REFERENCES players,
            started_at INTEGER NOT NULL,
            summary TEXT NOT NULL,
            detail TEXT NOT NULL,
            UNIQUE (player, started_at));

        CREATE TABLE IF NOT EXISTS hex_meshes (
            source TEXT NOT NULL,
            x INTEGER NOT NULL,
            y INTEGER NOT NULL,
            json BLOB NOT NULL,
            PRIMARY KEY (source, x, y));

        CREATE TABLE IF NOT EXISTS tile_meshes (
            source TEXT NOT NULL,
            zoom INTEGER NOT NULL,
            x INTEGER NOT NULL,
            y INTEGER NOT NULL,
            json BLOB NOT NULL,
            PRIMARY KEY (source, zoom, x, y));

        CREATE TABLE IF NOT EXISTS battles (
            x INTEGER NOT NULL,
            y INTEGER NOT NULL,
            started_at INTEGER NOT NULL,
            begun_by_rival INTEGER NOT NULL,
            coins_collected_at INTEGER NOT NULL,
            prize_claimed INTEGER NOT NULL,
            PRIMARY KEY (x, y, started_at)) WITHOUT ROWID;

        CREATE TABLE IF NOT EXISTS soldiers (
            id INTEGER PRIMARY KEY,
            x INTEGER NOT NULL,
            y INTEGER NOT NULL,
            started_at INTEGER NOT NULL,
            player INTEGER NOT NULL REFERENCES players,
            era TEXT NOT NULL,
            placed_at INTEGER NOT NULL,
            FOREIGN KEY (x, y, started_at) REFERENCES battles);
        CREATE INDEX IF NOT EXISTS soldiers_by_battle ON soldiers (x, y, started_at);
        CREATE INDEX IF NOT EXISTS soldiers_by_player ON soldiers (player);

        CREATE TABLE IF NOT EXISTS league_entries (
            player INTEGER NOT NULL REFERENCES players,
            rotation INTEGER NOT NULL,
            league INTEGER NOT NULL,
            division INTEGER NOT NULL,
            score INTEGER NOT NULL DEFAULT 0,
            claimed INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (player, rotation)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS league_tables ON league_entries (rotation, league, division);

        CREATE TABLE IF NOT EXISTS link_requests (
            player INTEGER PRIMARY KEY REFERENCES players,
            state_hash TEXT NOT NULL,
            code_hash TEXT,
            expires_at INTEGER NOT NULL);

        CREATE TABLE IF NOT EXISTS activity_links (
            id INTEGER PRIMARY KEY,
            player INTEGER NOT NULL UNIQUE REFERENCES players);

        CREATE TABLE IF NOT EXISTS activities (
            id INTEGER PRIMARY KEY,
            player INTEGER NOT NULL REFERENCES players,
            fingerprint TEXT NOT NULL,
            taken INTEGER NOT NULL DEFAULT 0,
            UNIQUE (player, fingerprint));

        -- Made once, to tell this store from any other: account ids are only unique within one.
        CREATE TABLE IF NOT EXISTS store (
            id TEXT NOT NULL);
        INSERT INTO store SELECT lower(hex(randomblob(16))) WHERE NOT EXISTS (SELECT 1 FROM store);
        """;

    /// <summary>An e-mail address is kept trimmed; its key and the name's are <see cref="CaselessKey"/>.</summary>
    private const string PlayerColumns = """

            id INTEGER PRIMARY KEY,
            email TEXT NOT NULL,
            username TEXT NOT NULL,
            password_hash TEXT NOT NULL,
            profile TEXT NOT NULL,
            gems INTEGER NOT NULL DEFAULT 0,
            email_key TEXT NOT NULL UNIQUE,
            username_key TEXT NOT NULL UNIQUE
        """;
}
