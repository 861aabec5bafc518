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

    /// <summary>The latest commit failed, so the file is behind.</summary>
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

    /// <summary>Writes every change since the last commit, all or none.</summary>
    /// <exception cref="IOException">Nothing was written; the changes wait for the next commit.</exception>
    public void Commit()
    {
        if (_database != null && _changed.Count > 0)
        {
            try
            {
                WriteChanges(_database);
            }
            catch (SqliteException failure)
            {
                IsFailing = true;
                throw new IOException($"The game cannot be saved: {failure.Message}", failure);
            }
        }

        IsFailing = false;
        _changed.Clear();
    }

    /// <summary>Closes the file. Changes that were not committed are dropped.</summary>
    public void Dispose() => _database?.Dispose();

    private void Put(string key, object value)
    {
        if (!value.Equals(_values.GetValueOrDefault(key)))
        {
            _values[key] = value;
            _changed.Add(key);
        }
    }

    private void WriteChanges(SqliteConnection database)
    {
        using var transaction = database.BeginTransaction();
        foreach (var key in _changed)
        {
            using var command = database.CreateCommand();
            command.Parameters.AddWithValue("$key", key);
            if (_values.TryGetValue(key, out var value))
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
