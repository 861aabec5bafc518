using System.Buffers;
using System.Buffers.Binary;
using Microsoft.Data.Sqlite;
using SQLitePCL;
using Vostrel.Engine.Diagnostics;

namespace Vostrel.Engine.Storage;

/// <summary>
/// Texts, integers and floats by key. Writes are read back at once and reach the disk together, at a commit. A
/// <see cref="LongText"/> reads back as its text, and is written out on the writer's thread.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    private const int Corrupt = raw.SQLITE_CORRUPT;
    private const int NotADatabase = raw.SQLITE_NOTADB;
    private const string REPLACE = "INSERT OR REPLACE INTO preferences VALUES ($key, $value)";

    /// <summary>The endings of the write-ahead log and of its shared-memory index, which SQLite keeps beside the file.</summary>
    private const string LogEnding = "-wal", IndexEnding = "-shm";

    /// <summary>
    /// The form of the file that this store reads and writes, as SQLite's <c>user_version</c> holds it. A later form is to
    /// set a higher one, so that this store leaves it alone rather than write its own form over it.
    /// </summary>
    public const int FormatVersion = 0;

    private readonly Dictionary<string, object> _values = [];
    private readonly HashSet<string> _changed = [];

    /// <summary>Changes committed while a write was under way, with their values at the commit, for the next write.</summary>
    private readonly Dictionary<string, object?> _committed = [];
    private readonly SqliteConnection? _database;
    private Task<(List<(string Key, object? Value)> Changes, Exception? Failure)>? _writing;

    /// <summary>Makes a store that lives in memory alone.</summary>
    public PreferenceStore()
    {
    }

    /// <summary>Opens the store in a file, creating it if need be.</summary>
    /// <exception cref="IOException">
    /// The file cannot be read as a store, was made by a later version, or is no file at all. It is left as it was, and so is its
    /// log.
    /// </exception>
    public PreferenceStore(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            foreach (var ending in new[] { "", LogEnding, IndexEnding, "-journal" })
            {
                FileOwner.RequireFileOrNothing(path + ending);
            }
        }

        try
        {
            CheckBeforeWriting(path);
            _database = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
            _database.Open();
            Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
            Execute("CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY, value NOT NULL)");
            Load();
        }
        catch (Exception failure) when (failure is SqliteException or InvalidDataException)
        {
            _database?.Dispose();
            var advice = failure is SqliteException { SqliteErrorCode: not (Corrupt or NotADatabase) }
                ? "Check that the disk has room and can be written."
                : $"It is left as it was. Put back a copy of it, or move it away, with its {LogEnding} and {IndexEnding} files "
                    + "where they exist, to begin a new game.";
            throw new IOException($"The saved game {path} cannot be read: {failure.Message}\n{advice}", failure);
        }
    }

    /// <summary>The latest write that has ended failed, so the file is behind.</summary>
    public bool IsFailing { get; private set; }

    public IReadOnlyCollection<string> Keys => _values.Keys;

    public bool Contains(string key) => _values.ContainsKey(key);

    /// <summary>A value stored as another type counts as absent.</summary>
    public T Get<T>(string key, T fallback) => _values.GetValueOrDefault(key) switch
    {
        T value => value,
        LongText text when typeof(T) == typeof(string) => (T)(object)text.ToString(),
        _ => fallback,
    };

    public void Set(string key, string value) => Put(key, value);

    /// <summary>Keeps the text as it is given, and compares it with the one before by its own means.</summary>
    public void Set(string key, LongText value) => Put(key, value);

    public void Set(string key, int value) => Put(key, value);

    /// <summary>
    /// Holds a long text in place of the very text that the key holds, which the caller has found equal to it, without writing
    /// it again: a later <see cref="Set(string, LongText)"/> can then tell what is unchanged by its own means.
    /// </summary>
    /// <returns>False when the key holds another value by now.</returns>
    public bool Adopt(string key, string stored, LongText text)
    {
        if (_values.GetValueOrDefault(key) is not string current || !ReferenceEquals(current, stored))
        {
            return false;
        }

        _values[key] = text;
        return true;
    }

    public void Set(string key, float value) => Put(key, float.IsNaN(value) ? 0f : value);

    public void Delete(string key)
    {
        if (_values.Remove(key))
        {
            _changed.Add(key);
        }
    }

    /// <summary>
    /// Sends every change since the last commit to the disk, all or none. The writing goes on beside the game, so that a large
    /// save costs its frame nothing. One write is under way at a time: a commit that comes while it lasts keeps its changes, as
    /// they stand, for the first commit after it, and the two go to the disk together.
    /// </summary>
    /// <exception cref="IOException">The write before this one failed. Its changes wait for the next commit.</exception>
    public void Commit()
    {
        if (_database == null)
        {
            _changed.Clear();
            return;
        }

        if (_writing is { IsCompleted: true } || (_writing != null && WaitsForWrites))
        {
            EndWriting();
        }

        foreach (var key in _changed)
        {
            _committed[key] = _values.GetValueOrDefault(key);
        }

        _changed.Clear();
        if (_writing == null)
        {
            StartWriting();
        }
    }

    /// <summary>Waits until what was committed is on the disk.</summary>
    /// <exception cref="IOException">A write failed. Its changes wait for the next commit.</exception>
    public void Flush()
    {
        EndWriting();
        StartWriting();
        EndWriting();
    }

    /// <summary>
    /// Closes the file once what was committed is written, with one more try if a write failed. Changes that were not
    /// committed are dropped.
    /// </summary>
    public void Dispose()
    {
        try
        {
            Flush();
        }
        catch (IOException)
        {
            try
            {
                Flush();
            }
            catch (IOException failure)
            {
                Log.Error($"{failure.Message} What was played since the last save is lost.");
            }
        }

        _database?.Dispose();
    }

    /// <summary>A play on virtual time sees each write end by the next commit, however slow the disk or busy the machine.</summary>
    private static bool WaitsForWrites => GameHost.IsRunning && GameHost.Current.Options.WaitsForWrites;

    private void StartWriting()
    {
        if (_database != null && _committed.Count > 0)
        {
            var changes = _committed.Select(change => (change.Key, change.Value)).ToList();
            _committed.Clear();
            _writing = Task.Run(() => (changes, WriteChanges(_database, changes)));
        }
    }

    /// <summary>
    /// Waits for the write under way. A failed one gives its changes back, as they were committed, to the next write; where a
    /// later commit changed the same key, its value wins. So what reaches the disk is always the state of some commit.
    /// </summary>
    private void EndWriting()
    {
        if (_writing == null)
        {
            return;
        }

        var (written, failure) = _writing.Result;
        _writing = null;
        IsFailing = failure != null;
        if (failure != null)
        {
            foreach (var (key, value) in written)
            {
                _committed.TryAdd(key, value);
            }

            throw new IOException($"The game cannot be saved: {failure.Message}", failure);
        }
    }

    private void Put(string key, object value)
    {
        if (!value.Equals(_values.GetValueOrDefault(key)))
        {
            _values[key] = value;
            _changed.Add(key);
        }
    }

    /// <returns>What went wrong, or null once all the changes are on the disk.</returns>
    private static Exception? WriteChanges(
        SqliteConnection database, List<(string Key, object? Value)> changes)
    {
        try
        {
            using var transaction = database.BeginTransaction();
            foreach (var (key, value) in changes)
            {
                if (value is LongText text)
                {
                    WriteLongText(database, key, text);
                    continue;
                }

                using var command = database.CreateCommand();
                command.Parameters.AddWithValue("$key", key);
                if (value != null)
                {
                    command.CommandText = REPLACE;
                    command.Parameters.AddWithValue("$value", value);
                }
                else
                {
                    command.CommandText = "DELETE FROM preferences WHERE key = $key";
                }

                command.ExecuteNonQuery();
            }

            transaction.Commit();
            return null;
        }
        catch (Exception failure)
        {
            // Whatever went wrong, the changes go back to the next write rather than down with the writer.
            return failure;
        }
    }

    /// <summary>
    /// Binds the text's bytes as they are made, into a buffer that the next write takes again: as a string it would cost
    /// twice its size, and as much again to turn into UTF-8.
    /// </summary>
    private static void WriteLongText(SqliteConnection database, string key, LongText text)
    {
        int length = text.Utf8Length;
        var bytes = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            text.WriteUtf8(bytes);
            var handle = database.Handle!;
            Check(raw.sqlite3_prepare_v2(handle, REPLACE, out var statement));
            using (statement)
            {
                Check(raw.sqlite3_bind_text(statement, 1, key));
                Check(raw.sqlite3_bind_text(statement, 2, bytes.AsSpan(0, length)));
                if (raw.sqlite3_step(statement) is var done and not raw.SQLITE_DONE)
                {
                    Check(done);
                }
            }

            void Check(int result) => SqliteException.ThrowExceptionForRC(result, handle);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary>
    /// Checks the file through a connection that can write nothing: once a connection that may write has opened it, closing that
    /// connection copies the write-ahead log into the file and deletes the log, damaged or not. A damaged page can read without
    /// complaint and merely lack some rows, which the game would then write anew.
    /// <para>
    /// Without a log there is nothing but the file to read; with one, the check reads the log as well, and leaves its
    /// shared-memory index as it is, building its own. Only a log left without its index gets the index made anew beside it. A
    /// log that holds no page, as one that a killed game had only begun, is read as none: beside an index that it may not
    /// rebuild, SQLite would refuse it.
    /// </para>
    /// </summary>
    private static void CheckBeforeWriting(string path)
    {
        var store = new FileInfo(path);
        var log = new FileInfo(path + LogEnding);

        // SQLite takes an empty file for a new store, and deletes the log beside it, which belongs to a store that is gone.
        if (store is not { Exists: true, Length: > 0 })
        {
            if (log is { Exists: true, Length: > 0 })
            {
                throw new InvalidDataException(
                    $"It is {(store.Exists ? "empty" : "missing")}, but its log {log.FullName} holds changes.");
            }

            return;
        }

        var mode = !HoldsAPage(log) ? "immutable=1" : File.Exists(path + IndexEnding) ? "readonly_shm=1" : "";
        var uri = new UriBuilder { Scheme = Uri.UriSchemeFile, Host = "", Path = store.FullName, Query = $"mode=ro&{mode}" };
        var readOnly = new SqliteConnectionStringBuilder
        {
            DataSource = uri.Uri.AbsoluteUri,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        using var reader = new SqliteConnection(readOnly.ToString());
        reader.Open();
        using var command = reader.CreateCommand();
        // The file holds 32 bits, which SQLite reads with a sign: from 2^31 on, a version would read as below the first.
        command.CommandText = "PRAGMA user_version";
        if (command.ExecuteScalar() is long read && unchecked((uint)read) is var version and > FormatVersion)
        {
            throw new IOException(
                $"The saved game {store.FullName} was made by a newer version of the game (version {version}; this one knows up "
                + $"to {FormatVersion}). It is left as it was: play it with that version, or move it away, with its {LogEnding} "
                + $"and {IndexEnding} files where they exist, to begin a new game.");
        }

        command.CommandText = "PRAGMA integrity_check(1)";
        if (command.ExecuteScalar() is not "ok")
        {
            throw new InvalidDataException("The file is damaged.");
        }
    }

    /// <summary>Whether the write-ahead log is there and long enough for its header and one page with the page's own header.</summary>
    private static bool HoldsAPage(FileInfo log)
    {
        const int LogHeaderBytes = 32, PageHeaderBytes = 24;
        if (log is not { Exists: true, Length: >= LogHeaderBytes })
        {
            return false;
        }

        using var file = new FileStream(log.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        Span<byte> header = stackalloc byte[LogHeaderBytes];
        file.ReadExactly(header);
        return file.Length >= LogHeaderBytes + PageHeaderBytes + (long)BinaryPrimitives.ReadUInt32BigEndian(header[8..]);
    }

    private void Load()
    {
        using var command = _database!.CreateCommand();
        command.CommandText = "SELECT key, value FROM preferences";
        using var rows = command.ExecuteReader();
        while (rows.Read())
        {
            _values[rows.GetString(0)] = rows.GetValue(1) switch
            {
                long integer => (int)integer,
                double number => (float)number,
                var text => text,
            };
        }
    }

    private void Execute(string sql)
    {
        using var command = _database!.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
