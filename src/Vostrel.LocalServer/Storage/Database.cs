using System.Buffers.Binary;
using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Vostrel.LocalServer.Storage;

/// <summary>
/// The server's SQLite file, used by one caller at a time. Statements name their parameters ?1, ?2 and so on. A change is in
/// the write-ahead log before the call returns, so whatever was answered outlives a killed process.
/// </summary>
internal sealed class Database : IDisposable
{
    private readonly Lock gate = new();
    private readonly SqliteConnection connection;
    private SqliteTransaction? transaction;
    private long writes;

    /// <summary>
    /// Whether the store keeps its text in UTF-8, as every store that the server makes does. A tool may copy it into one that
    /// keeps UTF-16, where SQLite takes the bytes of a text, and a text cast from bytes, in that encoding.
    /// </summary>
    private readonly bool keepsUtf8;

    private const string LogEnding = "-wal", IndexEnding = "-shm", JournalEnding = "-journal";

    /// <summary>The players' table, whose indexes are checked against it as the server starts.</summary>
    private const string PlayersTable = "players";

    /// <summary>Opens the store, once <see cref="Check"/> has passed it, and brings it to the present version.</summary>
    /// <param name="isChecked">Whether <see cref="Check"/> has passed it already, and nothing has touched it since.</param>
    /// <exception cref="IOException">It is refused, as <see cref="Check"/> tells. Nothing has been written into it.</exception>
    public Database(string path, bool isChecked = false)
    {
        if (!isChecked)
        {
            Check(path);
        }

        PrivateFile.Claim(path, [LogEnding, IndexEnding]);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            // SQLite's own upper() knows only the case of A to Z, but a name may be in any alphabet.
            connection.CreateFunction<string, string>(CaselessKey.Function, CaselessKey.Of, isDeterministic: true);
            connection.Open();
            keepsUtf8 = Text("PRAGMA encoding") == "UTF-8";

            // A table is rebuilt with the foreign keys that refer to it left unchecked: its ids stay, so they still hold.
            Execute("PRAGMA synchronous = NORMAL; PRAGMA journal_mode = WAL; PRAGMA foreign_keys = OFF");
            Atomically(() =>
            {
                Upgrade();
                return true;
            });
            Execute("PRAGMA foreign_keys = ON");
        }
        catch (Exception failure)
        {
            connection.Dispose();
            if (IsDamage(failure))
            {
                throw Damaged(path, failure);
            }

            throw;
        }
    }

    /// <summary>Refuses the store before anything is written, into it or beside it. A store that is not there yet passes.</summary>
    /// <exception cref="IOException">
    /// The file is damaged, its log has lost it, it was made by a version that this server does not know, or one of them is no
    /// file. Nothing has been written into either.
    /// </exception>
    public static void Check(string path)
    {
        foreach (var ending in new[] { "", LogEnding, IndexEnding, JournalEnding })
        {
            FileOwner.RequireFileOrNothing(path + ending);
        }

        RefuseLogWithoutStore(path);
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            CheckIntegrity(path);
        }
        catch (Exception failure) when (IsDamage(failure))
        {
            throw Damaged(path, failure);
        }
    }

    private static bool IsDamage(Exception failure) =>
        failure is InvalidDataException or SqliteException { SqliteErrorCode: raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB };

    private static IOException Damaged(string path, Exception failure) => new(
        $"The database {Path.GetFullPath(path)} is damaged. It is left as it was: put back a copy of it, or move it away to begin anew.",
        failure);

    /// <summary>How many times a change has been committed, since the file was opened: a statement that changed nothing is none.</summary>
    public long Writes => Interlocked.Read(ref writes);

    /// <summary>Runs work with the database to itself, and undoes all of it when it throws. Calls may nest.</summary>
    public T Atomically<T>(Func<T> work)
    {
        lock (gate)
        {
            if (transaction is not null)
            {
                return work();
            }

            using var outermost = connection.BeginTransaction();
            transaction = outermost;
            try
            {
                var changesBefore = raw.sqlite3_total_changes(connection.Handle);
                var result = work();
                outermost.Commit();
                if (raw.sqlite3_total_changes(connection.Handle) != changesBefore)
                {
                    Interlocked.Increment(ref writes);
                }

                return result;
            }
            finally
            {
                transaction = null;
            }
        }
    }

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object?> values)
    {
        lock (gate)
        {
            using var command = Command(sql, values);
            var changed = command.ExecuteNonQuery();
            if (transaction is null && changed > 0)
            {
                Interlocked.Increment(ref writes);
            }

            return changed;
        }
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object?> values)
    {
        lock (gate)
        {
            using var command = Command(sql, values);
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read())
            {
                rows.Add(read(reader));
            }

            return rows;
        }
    }

    /// <summary>The first row's first column, or null without a row.</summary>
    public long? Number(string sql, params ReadOnlySpan<object?> values) =>
        Query(sql, row => row.IsDBNull(0) ? (long?)null : row.GetInt64(0), values).FirstOrDefault();

    /// <inheritdoc cref="Number"/>
    public string? Text(string sql, params ReadOnlySpan<object?> values) =>
        Query(sql, row => row.GetString(0), values).FirstOrDefault();

    /// <summary>The first row's first column as its bytes, or null without a row: a text's are its UTF-8.</summary>
    public byte[]? Bytes(string sql, params ReadOnlySpan<object?> values) =>
        Query(sql, row => keepsUtf8 ? row.GetFieldValue<byte[]>(0) : Encoding.UTF8.GetBytes(row.GetString(0)), values)
            .FirstOrDefault();

    /// <summary>The value to bind as the text of these UTF-8 bytes, in a statement that casts it to text.</summary>
    public object Utf8Text(byte[] utf8) => keepsUtf8 ? utf8 : Encoding.UTF8.GetString(utf8);

    public void Dispose()
    {
        lock (gate)
        {
            connection.Dispose();
        }
    }

    /// <summary>Makes the tables that are missing, and brings those of an older store to the present version.</summary>
    private void Upgrade()
    {
        var version = Number("PRAGMA user_version");
        if (version == 0 && Number("SELECT count(*) FROM sqlite_schema WHERE name = 'players'") > 0)
        {
            Execute(Schema.KeysWithoutCase);
        }

        Execute(Schema.Statements);
        Execute(Schema.Rekey);
        if (version < Schema.Version)
        {
            Execute($"PRAGMA user_version = {Schema.Version}");
        }
    }

    /// <summary>
    /// SQLite takes an empty file for a new store, and deletes the log beside it, which belongs to a store that is gone.
    /// </summary>
    private static void RefuseLogWithoutStore(string path)
    {
        var store = new FileInfo(path);
        if (store is not { Exists: true, Length: > 0 } && new FileInfo(path + LogEnding) is { Exists: true, Length: > 0 } log)
        {
            throw new IOException(
                $"The database {store.FullName} is {(store.Exists ? "empty" : "missing")}, but its write-ahead log {log.Name} holds "
                + $"changes. Both are left as they were: put back the store that the log belongs to, or move the log away, with "
                + $"{store.Name}{IndexEnding}, to begin anew.");
        }
    }

    /// <summary>
    /// A damaged page can read without complaint and merely lack rows, which would then be written anew, so the file is checked
    /// before anything is written into it. The quick check reads and parses every page once, and leaves out only whether each
    /// index agrees with its table: the full check looks up every row in every index for that, which on a store of some
    /// hundreds of megabytes of small rows takes ten times as long, several seconds at each start. The players' table alone is
    /// checked in full, since its indexes are what make a name and an address one player's: a hundred thousand players take a
    /// fifth of a second.
    /// <para>
    /// The check reads through a connection that can write nothing, since the last connection to close would copy the
    /// write-ahead log into the damaged file and delete the log. Without a log there is nothing but the file to read; with one,
    /// the check reads the log as well, and leaves the shared-memory index as it is, building its own. Only a log left without
    /// its index, as by a copy that took the two files alone, gets the index made anew beside it. A log that holds no page, as
    /// one that a killed server had only begun, is read as none: beside an index that it may not rebuild, SQLite would refuse
    /// it.
    /// </para>
    /// </summary>
    private static void CheckIntegrity(string path)
    {
        var mode = !HoldsAPage(path + LogEnding) ? "immutable=1" : File.Exists(path + IndexEnding) ? "readonly_shm=1" : "";
        var uri = new UriBuilder { Scheme = Uri.UriSchemeFile, Host = "", Path = Path.GetFullPath(path), Query = $"mode=ro&{mode}" };
        var readOnly = new SqliteConnectionStringBuilder { DataSource = uri.Uri.AbsoluteUri, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var reader = new SqliteConnection(readOnly.ToString());
        reader.Open();
        var version = RefuseNewerVersion(path, reader);
        using var check = new SqliteCommand("PRAGMA quick_check(1)", reader);
        if (check.ExecuteScalar() is not "ok")
        {
            throw new InvalidDataException("The quick check found damage.");
        }

        // A key that its index has lost cannot log in, and can be signed up for again by a second player. A new store has no
        // players yet. In a store of the first version, the indexes of names and addresses are in the order of a collation
        // that only the server knew, which SQLite's own check takes for damage; the upgrade builds that table anew from its
        // rows, and its indexes with it.
        check.CommandText = $"SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = '{PlayersTable}'";
        if (version < Schema.PlainIndexes || check.ExecuteScalar() is 0L)
        {
            return;
        }

        check.CommandText = $"PRAGMA integrity_check({PlayersTable})";
        if (check.ExecuteScalar() is not "ok")
        {
            throw new InvalidDataException("The players' indexes disagree with their table.");
        }
    }

    /// <summary>Whether the write-ahead log is there and long enough for its header and one page with the page's own header.</summary>
    private static bool HoldsAPage(string log)
    {
        const int LogHeaderBytes = 32, PageHeaderBytes = 24;
        if (!File.Exists(log))
        {
            return false;
        }

        using var file = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        Span<byte> header = stackalloc byte[LogHeaderBytes];
        if (file.Length < LogHeaderBytes)
        {
            return false;
        }

        file.ReadExactly(header);
        return file.Length >= LogHeaderBytes + PageHeaderBytes + (long)BinaryPrimitives.ReadUInt32BigEndian(header[8..]);
    }

    /// <summary>
    /// A newer server may keep what it stores otherwise, and this one would write its own form over it: every player's keys
    /// among the first.
    /// </summary>
    /// <returns>The store's version.</returns>
    private static long RefuseNewerVersion(string path, SqliteConnection reader)
    {
        // The file holds 32 bits, which SQLite reads with a sign: a version from 2^31 on, of no server yet, would read as below
        // zero and pass for the first one.
        using var command = new SqliteCommand("PRAGMA user_version", reader);
        var version = (long)unchecked((uint)(long)command.ExecuteScalar()!);
        if (version > Schema.Version)
        {
            throw new IOException(
                $"The database {Path.GetFullPath(path)} was made by a newer version of the server (version {version}; this one " +
                $"knows up to {Schema.Version}). It is left as it was: start it with that version, or move it away to begin anew.");
        }

        return version;
    }

    private SqliteCommand Command(string sql, ReadOnlySpan<object?> values)
    {
        var command = new SqliteCommand(sql, connection, transaction);
        for (var i = 0; i < values.Length; i++)
        {
            command.Parameters.AddWithValue($"?{i + 1}", values[i] ?? DBNull.Value);
        }

        return command;
    }
}
