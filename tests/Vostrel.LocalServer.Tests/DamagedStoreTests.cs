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
        using (var host = LocalServerHost.Start(new LocalServerOptions { DataFolder = folder.FullName, PasswordIterations = 1 }))
        {
            await new TestClient(() => host.Origin, host.ClientToken).SignUp("Ada");
            await new TestClient(() => host.Origin, host.ClientToken).SignUp("Bob");
        }

        var bytes = File.ReadAllBytes(Store);
        bytes.AsSpan(offset, 2).Clear();
        File.WriteAllBytes(Store, bytes);

        var (exitCode, errors) = await StandaloneServer.Refusal(folder.FullName);
        Assert.NotEqual(0, exitCode);
        Assert.Contains($"The server cannot start: The database {Store} is damaged.", Assert.Single(errors));
        Assert.Equal(bytes, File.ReadAllBytes(Store));
    }
}
