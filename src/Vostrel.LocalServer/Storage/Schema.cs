namespace Vostrel.LocalServer.Storage;

/// <summary>The server's tables. Times are seconds since 1970 UTC.</summary>
internal static class Schema
{
    public const string Statements = """
        CREATE TABLE IF NOT EXISTS players (
            id INTEGER PRIMARY KEY,
            email TEXT NOT NULL UNIQUE COLLATE NOCASE,
            username TEXT NOT NULL UNIQUE COLLATE NOCASE,
            password_hash TEXT NOT NULL,
            profile TEXT NOT NULL,
            gems INTEGER NOT NULL DEFAULT 0);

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
        """;
}
