using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;
using Vostrel.LocalServer;

namespace Vostrel.Benchmarks.Server;

/// <summary>
/// On a store of some 600 MB with 100,000 players, the full check of the players' table and its indexes should take at most
/// half as long as SQLite's quick check of the whole store, which reads every page; and the server's start, which makes both
/// checks and brings every player's keys up to date, at most twice as long.
/// </summary>
public class StoreCheckBenchmarks
{
    private const int Players = 100_000;
    private const int Runs = 250_000;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vostrel-bench-");

    private string Store => Path.Combine(folder.FullName, "server.db");

    [GlobalSetup]
    public void Fill()
    {
        // The server makes its tables, and the players and their runs go in as SQLite's own tool would put them.
        LocalServerHost.Start(Options()).Dispose();
        using var store = new SqliteConnection($"Data Source={Store};Pooling=False");
        store.Open();
        using var fill = store.CreateCommand();
        fill.CommandText = $$"""
            BEGIN;
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {{Players}})
            INSERT INTO players (id, email, username, password_hash, profile, gems, email_key, username_key)
            SELECT i, 'player' || i || '@example.org', 'player' || i, hex(randomblob(48)), '{"p":"' || hex(randomblob(400)) || '"}', 0,
                'PLAYER' || i || '@EXAMPLE.ORG', 'PLAYER' || i FROM n;
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {{Runs}})
            INSERT INTO runs (player, started_at, summary, detail)
            SELECT 1 + i % {{Players}}, i, '{"s":"' || hex(randomblob(100)) || '"}', hex(randomblob(600)) FROM n;
            COMMIT;
            PRAGMA wal_checkpoint(TRUNCATE);
            """;
        fill.ExecuteNonQuery();
    }

    [GlobalCleanup]
    public void Remove() => folder.Delete(recursive: true);

    [Benchmark(Baseline = true)]
    public object? QuickCheck()
    {
        using var store = new SqliteConnection($"Data Source=file:{Store}?immutable=1;Mode=ReadOnly;Pooling=False");
        store.Open();
        using var check = new SqliteCommand("PRAGMA quick_check(1)", store);
        return check.ExecuteScalar();
    }

    [Benchmark]
    public object? PlayersCheck()
    {
        using var store = new SqliteConnection($"Data Source=file:{Store}?immutable=1;Mode=ReadOnly;Pooling=False");
        store.Open();
        using var check = new SqliteCommand("PRAGMA integrity_check(players)", store);
        return check.ExecuteScalar();
    }

    [Benchmark]
    public void Start() => LocalServerHost.Start(Options()).Dispose();

    private LocalServerOptions Options() => new() { DataFolder = folder.FullName, PasswordIterations = 1 };
}
