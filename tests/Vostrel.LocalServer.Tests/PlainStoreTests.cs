/*
 * Checks that the server's SQLite file stays usable when tools without the server's collations
 * check, copy or re-encode it. Each test alternates between Serve, which runs a host on the folder
 * and closes it again, and plain connections that inspect or rewrite the file in between. That
 * order matters, because the file is replaced only while no host or connection has it open. The
 * older layouts are made by rewriting the players table, after which a start of the server must
 * bring it up to date.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Vostrel.LocalServer.Tests;

/// <summary>The store as the tools that an operator uses see it: SQLite's own, with nothing of the server's registered.</summary>
public sealed class PlainStoreTests : IDisposable
{
    // Names whose order ignoring case differs by alphabet, and by whether an underscore comes before or after the letters.
    private static readonly string[] Names =
    [
        "Ada", "ada_b", "Ad_c", "Bob", "b_ob", "Zed", "z_ed", "Åsa", "Ærin", "Σοφία", "Ольга", "Émile", "Mo_x", "mox", "Nia",
    ];

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vostrel-server-");

    public void Dispose() => folder.Delete(recursive: true);

    private string Store => Path.Combine(folder.FullName, "server.db");

    /// <summary>
    /// How the store came to be, before plain SQLite looks at it.
    /// </summary>
    public enum Kept
    {
        New,

        /// <summary>By a server that made names unique by a collation of its own, and ordered the index by it.</summary>
        ByAnOlderServer,

        /// <summary>As copied back from a tool that knew only SQLite's collation, after which a name got in twice.</summary>
        ByAToolAndAnOlderServer,
    }

    [Theory]
    [InlineData(Kept.New)]
    [InlineData(Kept.ByAnOlderServer)]
    [InlineData(Kept.ByAToolAndAnOlderServer)]
    public async Task A_store_checks_copies_and_comes_back_whole_through_plain_SQLite(Kept kept)
    {
        await Serve(async host =>
        {
            foreach (var name in Names)
            {
                // Each name also becomes the local part of an email address, so both unique
                // columns get the awkward letters.
                await new TestClient(() => host.Origin, host.ClientToken).SignUp(name);
            }
        });

        if (kept != Kept.New)
        {
            RewriteAsAnOlderServerKeptIt(kept == Kept.ByAnOlderServer);
            // Starting and stopping is enough: the server converts the old table as it opens the
            // store.
            await Serve(_ => Task.CompletedTask);
        }

        var copy = Path.Combine(folder.FullName, "copy.db");
        using (var plain = Plain(Store))
        {
            // The check compares index order using the collations this connection knows. An index
            // sorted by a server's own NOCASE would fail: that one puts Ada before Ad_c, as it
            // compares capitals and A comes before the underscore, while SQLite's compares small
            // letters and puts Ad_c first.
            Assert.Equal("ok", Scalar(plain, "PRAGMA integrity_check"));
            // No table or index may still name NOCASE, since its meaning depends on who opened the
            // file.
            Assert.Equal(0L, Scalar(plain, "SELECT count(*) FROM sqlite_schema WHERE sql LIKE '%NOCASE%'"));
            // Writes a compact copy into a new file, rebuilding the indexes with only SQLite's own
            // collations at hand.
            Scalar(plain, $"VACUUM INTO '{copy}'");
        }

        // These would belong to the store being replaced, and SQLite could apply an old log to the
        // new file. Deleting a file that is absent does nothing.
        foreach (var ending in new[] { "-wal", "-shm" })
        {
            File.Delete(Store + ending);
        }

        File.Move(copy, Store, overwrite: true);
        await Serve(async host =>
        {
            var guest = new TestClient(() => host.Origin, host.ClientToken);
            foreach (var name in Names)
            {
                // Signing in with capitals and looking up in small letters shows that case is
                // ignored beyond ASCII too, as with Σοφία and Ольга.
                var email = $"{name.ToUpperInvariant()}@EXAMPLE.ORG";
                await guest.Ok("POST /sessions", new { email, password = TestClient.Password });
                await guest.Ok($"GET /player-username/{name.ToLowerInvariant()}");

                // Only the email is taken here, as the username gets a 2 appended. The next
                // attempt turns this around, so each column is shown to refuse by itself.
                var again = new { email = $"{name.ToLowerInvariant()}@example.org", username = $"{name}2", password = "long enough" };
                Assert.Equal("Authentication.UserAlreadyExists", (await guest.Send("POST /players", again)).Error);
                again = new { email = $"{name}2@example.org", username = name.ToUpperInvariant(), password = "long enough" };
                Assert.Equal("Authentication.UserAlreadyExists", (await guest.Send("POST /players", again)).Error);
            }
        });

        using var plainAgain = Plain(Store);
        // Nothing was lost and no refused sign-up left a row: 15 players, or 16 where the tool let
        // the second åsa in, whose row is kept.
        Assert.Equal(Names.Length + (kept == Kept.ByAToolAndAnOlderServer ? 1 : 0), (long)Scalar(plainAgain, "SELECT count(*) FROM players")!);
    }

    /// <summary>A tool may copy the store into one that keeps its text in UTF-16, which the server then reads and writes.</summary>
    [Fact]
    public async Task A_store_copied_into_UTF_16_gives_and_takes_the_players_lists_as_before()
    {
        // Quotes, a backslash, a surrogate pair and letters outside ASCII, so that both JSON
        // escaping and the change of encoding are put to the test.
        const string first = "Σοφία \"😀\"", second = "Ærin\\é";
        var origin = "";
        // The client reads origin anew for each request, so assigning the variable is enough to
        // point it at the next host. Its session tokens carry over.
        var ada = new TestClient(() => origin, "");
        await Serve(async host =>
        {
            (origin, ada.ClientToken) = (host.Origin, host.ClientToken);
            await ada.SignUp("Ada");
            Assert.Equal(200, (await ada.Upload(account => account["flags"] = Flags(first))).Status);
        });

        CopyIntoUtf16();
        await Serve(async host =>
        {
            (origin, ada.ClientToken) = (host.Origin, host.ClientToken);
            Assert.Equal(first, (string?)(await ada.Account())["flags"]![0]!["value"]);
            Assert.Equal(200, (await ada.Upload(account => account["flags"] = Flags(second))).Status);
            Assert.Equal(second, (string?)(await ada.Account())["flags"]![0]!["value"]);
        });

        using var plain = Plain(Store);
        // The server must have written into the UTF-16 store as it was, not converted it back.
        Assert.Equal("UTF-16le", Scalar(plain, "PRAGMA encoding"));
        var stored = (string)Scalar(plain, "SELECT json FROM player_lists WHERE name = 'flags'")!;
        Assert.Equal(second, (string?)JsonNode.Parse(stored)![0]!["value"]);

        static JsonArray Flags(string value) => [new JsonObject { ["key"] = "motto", ["value"] = value }];
    }

    /// <summary>Copies every table and index row by row into a new store of UTF-16 text, as a tool would, and puts it in place.</summary>
    private void CopyIntoUtf16()
    {
        var copy = Path.Combine(folder.FullName, "utf16.db");
        using (var kept = Plain(Store))
        using (var utf16 = Plain(copy))
        {
            // The encoding can only be chosen before the first table exists. The version is kept
            // in the file's header and not in a table, so copying rows would leave it at 0.
            Scalar(utf16, $"PRAGMA encoding = 'UTF-16le'; PRAGMA user_version = {Scalar(kept, "PRAGMA user_version")}");
            // Indexes that SQLite makes for UNIQUE and PRIMARY KEY have no sql and come back with
            // their tables. The comparison yields 0 for tables, which sorts them ahead of the
            // indexes that need them.
            var schema = Rows(kept, "SELECT type, name, sql FROM sqlite_schema WHERE sql IS NOT NULL ORDER BY type != 'table'");
            foreach (var entry in schema)
            {
                Scalar(utf16, (string)entry[2]);
                if ((string)entry[0] == "table")
                {
                    foreach (var row in Rows(kept, $"SELECT * FROM \"{entry[1]}\""))
                    {
                        // Builds one numbered parameter for each column, such as $0, $1, $2, so
                        // that values keep their types and need no quoting.
                        using var insert = new SqliteCommand(
                            $"INSERT INTO \"{entry[1]}\" VALUES ({string.Join(", ", row.Select((_, i) => $"${i}"))})", utf16);
                        for (int i = 0; i < row.Length; i++)
                        {
                            insert.Parameters.AddWithValue($"${i}", row[i]);
                        }

                        insert.ExecuteNonQuery();
                    }
                }
            }
        }

        File.Move(copy, Store, overwrite: true);
    }

    /// <summary>
    /// Reads everything into memory and closes the reader before returning, with NULL given as
    /// DBNull.
    /// </summary>
    private static List<object[]> Rows(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        using var reader = command.ExecuteReader();
        var rows = new List<object[]>();
        while (reader.Read())
        {
            var row = new object[reader.FieldCount];
            reader.GetValues(row);
            rows.Add(row);
        }

        return rows;
    }

    /// <summary>
    /// The host is disposed once play has finished, which lets the caller open or replace the file
    /// afterwards. One iteration keeps password hashing quick.
    /// </summary>
    private async Task Serve(Func<LocalServerHost, Task> play)
    {
        using var host = LocalServerHost.Start(new LocalServerOptions { DataFolder = folder.FullName, PasswordIterations = 1 });
        await play(host);
    }

    /// <summary>Gives the players the table that an older server made, with its index in the order of the given collation.</summary>
    private void RewriteAsAnOlderServerKeptIt(bool byItsOwnCollation)
    {
        using var older = new SqliteConnection($"Data Source={Store};Pooling=False");
        if (byItsOwnCollation)
        {
            // Replaces SQLite's NOCASE for this connection alone, so the indexes built below get
            // the order of .NET's comparison.
            older.CreateCollation("NOCASE", StringComparer.OrdinalIgnoreCase.Compare);
        }

        older.Open();
        Scalar(older, """
            PRAGMA foreign_keys = OFF;
            BEGIN;
            CREATE TEMPORARY TABLE kept AS SELECT id, email, username, password_hash, profile, gems FROM players;
            DROP TABLE players;
            CREATE TABLE players (
                id INTEGER PRIMARY KEY,
                email TEXT NOT NULL UNIQUE COLLATE NOCASE,
                username TEXT NOT NULL UNIQUE COLLATE NOCASE,
                password_hash TEXT NOT NULL,
                profile TEXT NOT NULL,
                gems INTEGER NOT NULL DEFAULT 0);
            INSERT INTO players SELECT * FROM kept;
            PRAGMA user_version = 0;
            COMMIT;
            """);
        if (!byItsOwnCollation)
        {
            // SQLite's NOCASE folds only ASCII letters, so it takes åsa and Åsa for different
            // names and lets both past UNIQUE. With the server's own collation this insert would
            // fail.
            Scalar(older, """
                INSERT INTO players (email, username, password_hash, profile)
                SELECT 'åsa@example.org', 'åsa', password_hash, profile FROM players WHERE username = 'Åsa'
                """);
        }
    }

    /// <summary>
    /// Registers nothing on the connection. Without pooling, disposing it really closes the file,
    /// so that it can be moved or deleted.
    /// </summary>
    private static SqliteConnection Plain(string path)
    {
        var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        return connection;
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }
}
