using Microsoft.Data.Sqlite;

namespace Vostrel.Engine.Storage;

/// <summary>Texts, integers and floats by key. Writes are read back at once and reach the disk together, at a commit.</summary>
public sealed class PreferenceStore : IDisposable
{
    private const int Corrupt = SQLitePCL.raw.SQLITE_CORRUPT;
    private const int NotADatabase = SQLitePCL.raw.SQLITE_NOTADB;

    private readonly Dictionary<string, object> _values = [];
    private readonly HashSet<string> _changed = [];
    private readonly SqliteConnection? _database;
    private Task<(IEnumerable<string> Keys, Exception? Failure)>? _writing;

    /// <summary>Makes a store that lives in memory alone.</summary>
    public PreferenceStore()
    {
    }

    /// <summary>Opens the store in a file, creating it if need be.</summary>
    /// <exception cref="IOException">The file cannot be read as a store. It is left as it was.</exception>
    public PreferenceStore(string path)
    {
        _database = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            _database.Open();
            Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
            Execute("CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY, value NOT NULL)");
            CheckIntegrity();
            Load();
        }
        catch (Exception failure) when (failure is SqliteException or InvalidDataException)
        {
            _database.Dispose();
            var advice = failure is SqliteException { SqliteErrorCode: not (Corrupt or NotADatabase) }
                ? "Check that the disk has room and can be written."
                : "It is left as it was. Put back a copy of it, or move it away to begin a new game.";
            throw new IOException($"The saved game {path} cannot be read: {failure.Message}\n{advice}", failure);
        }
    }

    /// <summary>The latest write that has ended failed, so the file is behind.</summary>
    public bool IsFailing { get; private set; }

    public IReadOnlyCollection<string> Keys => _values.Keys;

    public bool Contains(string key) => _values.ContainsKey(key);

    /// <summary>A value stored as another type counts as absent.</summary>
    public T Get<T>(string key, T fallback) => _values.GetValueOrDefault(key) is T value ? value : fallback;

    public void Set(string key, string value) => Put(key, value);

    public void Set(string key, int value) => Put(key, value);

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
    /// save costs its frame nothing; one write is under way at a time, and the next commit with changes waits for it.
    /// </summary>
    /// <exception cref="IOException">The write before this one failed. Its changes wait for the next commit.</exception>
    public void Commit()
    {
        if (_database == null)
        {
            _changed.Clear();
            return;
        }

        if (_changed.Count > 0 || _writing is { IsCompleted: true })
        {
            EndWriting();
        }

        if (_changed.Count > 0 && _writing == null)
        {
            var changes = _changed.Select(key => (key, _values.GetValueOrDefault(key))).ToList();
            _changed.Clear();
            _writing = Task.Run(() => WriteChanges(_database, changes));
        }
    }

    /// <summary>Waits for the write under way, so that what was committed is on the disk.</summary>
    /// <exception cref="IOException">The write failed. Its changes wait for the next commit.</exception>
    public void Flush()
    {
        if (_writing != null)
        {
            EndWriting();
        }
    }

    /// <summary>Closes the file once the write under way has ended. Changes that were not committed are dropped.</summary>
    public void Dispose()
    {
        _writing?.Wait();
        _database?.Dispose();
    }

    /// <summary>Waits for the write under way. A failed one gives its keys back to the next commit, which writes their newest values.</summary>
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
            _changed.UnionWith(written);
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

    private static (IEnumerable<string> Keys, Exception? Failure) WriteChanges(
        SqliteConnection database, List<(string Key, object? Value)> changes)
    {
        try
        {
            using var transaction = database.BeginTransaction();
            foreach (var (key, value) in changes)
            {
                using var command = database.CreateCommand();
                command.Parameters.AddWithValue("$key", key);
                if (value != null)
                {
                    command.CommandText = "INSERT OR REPLACE INTO preferences VALUES ($key, $value)";
                    command.Parameters.AddWithValue("$value", value);
                }
                else
                {
                    command.CommandText = "DELETE FROM preferences WHERE key = $key";
                }

                command.ExecuteNonQuery();
            }

            transaction.Commit();
            return (changes.Select(change => change.Key), null);
        }
        catch (Exception failure)
        {
            // Whatever went wrong, the changes go back to the next commit rather than down with the writer.
            return (changes.Select(change => change.Key), failure);
        }
    }

    /// <summary>A damaged page can read without complaint and merely lack some rows, which the game would then write anew.</summary>
    private void CheckIntegrity()
    {
        using var command = _database!.CreateCommand();
        command.CommandText = "PRAGMA integrity_check(1)";
        if (command.ExecuteScalar() is not "ok")
        {
            throw new InvalidDataException("The file is damaged.");
        }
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
