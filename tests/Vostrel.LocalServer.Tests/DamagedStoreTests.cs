using System.Security.Cryptography;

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
