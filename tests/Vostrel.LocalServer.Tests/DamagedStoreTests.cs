using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Vostrel.LocalServer.Tests;

public sealed class DamagedStoreTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vostrel-server-");

    public void Dispose() => folder.Delete(recursive: true);

    private string Store => Path.Combine(folder.FullName, "server.db");

    [Theory]
    [InlineData(0)] // The file's header, which SQLite cannot read.
    [InlineData(4096 + 3)] // The count of rows in the players' first page, which reads as a table with rows missing.
    public async Task A_damaged_store_is_refused_in_one_line_and_left_as_it_was(int offset)
    {
        await LeaveAsAKilledServerWould();
        var bytes = File.ReadAllBytes(Store);
        bytes.AsSpan(offset, 2).Clear();
        File.WriteAllBytes(Store, bytes);
        var files = Fingerprints();

        var (exitCode, errors) = await StandaloneServer.Refusal(folder.FullName);
        Assert.NotEqual(0, exitCode);
        Assert.Contains($"The server cannot start: The database {Store} is damaged.", Assert.Single(errors));
        Assert.Equal(files, Fingerprints());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_log_beside_an_empty_or_missing_store_is_refused_in_one_line_and_left_as_it_was(bool emptyFileThere)
    {
        await LeaveAsAKilledServerWould();
        File.Delete(Store);
        if (emptyFileThere)
        {
            File.WriteAllBytes(Store, []);
        }

        var files = Fingerprints();

        var (exitCode, errors) = await StandaloneServer.Refusal(folder.FullName);
        Assert.NotEqual(0, exitCode);
        Assert.Contains($"The server cannot start: The database {Store} is {(emptyFileThere ? "empty" : "missing")}", Assert.Single(errors));
        Assert.Equal(files, Fingerprints());
    }

    /// <summary>
    /// A key changed in the index of addresses, within its page: every page still reads as sound, but Ada's address can no
    /// longer be found to log in with, and could be signed up for by another.
    /// </summary>
    [Fact]
    public async Task A_players_index_that_has_lost_a_key_is_refused_in_one_line_and_left_as_it_was()
    {
        await SignUpAdaAndBob();
        long pageSize, indexPage;
        using (var store = new SqliteConnection($"Data Source=file:{Store}?immutable=1;Mode=ReadOnly;Pooling=False"))
        {
            store.Open();
            using var command = new SqliteCommand("PRAGMA page_size", store);
            pageSize = (long)command.ExecuteScalar()!;
            command.CommandText = "SELECT rootpage FROM sqlite_schema WHERE tbl_name = 'players' AND type = 'index' AND sql IS NULL "
                + "ORDER BY name LIMIT 1";
            indexPage = (long)command.ExecuteScalar()!;
        }

        var bytes = File.ReadAllBytes(Store);
        var page = bytes.AsSpan((int)((indexPage - 1) * pageSize), (int)pageSize);
        var key = page.IndexOf("ADA@EXAMPLE.ORG"u8);
        Assert.True(key > 0, "Ada's address is not in the first index of the players' table.");

        // Still before Bob's, so the order of the index holds.
        page[key + "ADA@EXAMPLE.OR".Length] = (byte)'H';
        File.WriteAllBytes(Store, bytes);
        var files = Fingerprints();

        var (exitCode, errors) = await StandaloneServer.Refusal(folder.FullName);
        Assert.Equal(1, exitCode);
        Assert.StartsWith($"The server cannot start: The database {Store} is damaged.", Assert.Single(errors));
        Assert.Equal(files, Fingerprints());
    }

    /// <summary>SQLite reads the version's 32 bits with a sign: from 2^31 on, a version would read as below the first.</summary>
    [Theory]
    [InlineData(2, 2L)]
    [InlineData(-1, 4_294_967_295L)]
    [InlineData(int.MinValue, 2_147_483_648L)]
    public async Task A_store_of_a_version_that_this_server_does_not_know_is_refused_in_one_line_and_left_as_it_was(
        int written, long named)
    {
        await SignUpAdaAndBob();
        using (var store = new SqliteConnection($"Data Source={Store};Pooling=False"))
        {
            store.Open();
            using var command = new SqliteCommand($"PRAGMA user_version = {written}", store);
            command.ExecuteNonQuery();
        }

        var files = Fingerprints();

        var (exitCode, errors) = await StandaloneServer.Refusal(folder.FullName);
        Assert.Equal(1, exitCode);
        Assert.StartsWith(
            $"The server cannot start: The database {Store} was made by a newer version of the server (version {named}; this one knows up to 1).",
            Assert.Single(errors));
        Assert.Equal(files, Fingerprints());
    }

    /// <summary>A store of two players, wholly in its file, since the server that wrote it has closed it.</summary>
    private async Task SignUpAdaAndBob()
    {
        using var host = LocalServerHost.Start(new LocalServerOptions { DataFolder = folder.FullName, PasswordIterations = 1 });
        await new TestClient(() => host.Origin, host.ClientToken).SignUp("Ada");
        await new TestClient(() => host.Origin, host.ClientToken).SignUp("Bob");
    }

    /// <summary>
    /// Killed as it writes its first change into a new log, the server leaves the log's header alone, and the index beside it
    /// as it was made: nothing is in the log, and the store is whole without it.
    /// </summary>
    [Fact]
    public async Task A_store_whose_log_holds_only_its_header_is_taken()
    {
        await SignUpAdaAndBob();
        byte[] header;
        using (var writer = new SqliteConnection($"Data Source={Store};Pooling=False"))
        {
            writer.Open();
            using var command = new SqliteCommand("PRAGMA journal_mode = WAL; CREATE TABLE scratch (x); DROP TABLE scratch", writer);
            command.ExecuteNonQuery();
            using var log = new FileStream(Store + "-wal", FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            header = new byte[32];
            log.ReadExactly(header);
        }

        File.WriteAllBytes(Store + "-wal", header);
        File.WriteAllBytes(Store + "-shm", new byte[32768]);

        using var host = LocalServerHost.Start(new LocalServerOptions { DataFolder = folder.FullName, PasswordIterations = 1 });
        var origin = host.Origin;
        await new TestClient(() => origin, host.ClientToken).Ok("POST /sessions", new { email = "Ada@example.org", password = TestClient.Password });
    }

    /// <summary>A server that is killed leaves its latest changes in the write-ahead log, beside the store.</summary>
    private async Task LeaveAsAKilledServerWould()
    {
        var origin = "";
        TestClient ada;
        using (var host = LocalServerHost.Start(new LocalServerOptions { DataFolder = folder.FullName, PasswordIterations = 1 }))
        {
            origin = host.Origin;
            ada = await new TestClient(() => origin, host.ClientToken).SignUp("Ada");
            await new TestClient(() => origin, host.ClientToken).SignUp("Bob");
        }

        using (var alone = await StandaloneServer.Start(folder.FullName))
        {
            origin = alone.Origin;
            ada.ClientToken = alone.ClientToken;
            await ada.Ok("POST /player/runs", new { startTime = 1 });
            alone.Kill();
            await alone.Exit();
        }

        Assert.True(File.Exists(Store + "-wal"));
    }

    /// <summary>The store and its companion files, each with a hash of its content, or none where it is missing.</summary>
    private string[] Fingerprints() => [.. new[] { "", "-wal", "-shm" }.Select(ending => Store + ending).Select(path =>
        $"{path} {(File.Exists(path) ? Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path))) : "missing")}")];
}
