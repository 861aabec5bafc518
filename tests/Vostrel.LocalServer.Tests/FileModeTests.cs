using System.Net;
using System.Text.RegularExpressions;

namespace Vostrel.LocalServer.Tests;

public sealed class FileModeTests : IDisposable
{
    private const UnixFileMode Loose = (UnixFileMode)0b111_111_111;
    private const UnixFileMode PrivateFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode PrivateFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("vostrel-server-");

    public void Dispose() => scratch.Delete(recursive: true);

    private string Data => Path.Combine(scratch.FullName, "data");

    // As root, a mode stops no read: it is the modes themselves that are checked.
    [Fact]
    public async Task Whatever_the_umask_only_the_owner_can_read_what_the_standalone_server_keeps()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using (var alone = await StandaloneServer.Start(Data, umask: "000"))
        {
            var ada = await new TestClient(() => alone.Origin, alone.ClientToken).SignUp("Ada");
            var bob = await new TestClient(() => alone.Origin, alone.ClientToken).SignUp("Bob");
            await ada.Ok("POST /player/password/forgot", new { email = "ada@example.org" });
            await Link(alone, ada);
            await Link(alone, bob);

            string[] kept = ["client-token", "server.db", "server.db-wal", "server.db-shm", "outbox/000001.txt", "activities/Bob-2"];
            Assert.All(kept, name => Assert.True(Path.Exists(Path.Combine(Data, name)), name));
            Assert.Empty(Everything()
                .Where(entry => entry.UnixFileMode != (entry is DirectoryInfo ? PrivateFolder : PrivateFile))
                .Select(entry => $"{entry.FullName} {entry.UnixFileMode}"));
        }

        // A store that was kept before all this, open to everyone.
        foreach (var entry in Everything())
        {
            entry.UnixFileMode = Loose;
        }

        using (await StandaloneServer.Start(Data, umask: "000"))
        {
            Assert.Equal(PrivateFolder, File.GetUnixFileMode(Data));
            foreach (var name in new[] { "server.db", "server.db-wal", "server.db-shm" })
            {
                Assert.Equal((name, PrivateFile), (name, File.GetUnixFileMode(Path.Combine(Data, name))));
            }
        }
    }

    /// <summary>
    /// Another user could have put anything into a data folder that was open to all, before the server closed it: a client token
    /// of their own, a file that they keep open, a link to one of theirs.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("client-token")]
    [InlineData("outbox/000001.txt")]
    [InlineData("activities/Bob-2/")]
    [InlineData("server.db-wal")]
    public async Task A_data_folder_with_anything_of_another_user_in_it_is_refused_in_one_line_and_left_as_it_was(string planted)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var path = Path.Combine(Data, planted);
        Directory.CreateDirectory(Data);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (Path.EndsInDirectorySeparator(path))
        {
            Directory.CreateDirectory(path);
        }
        else if (planted.Length > 0)
        {
            var theirs = Path.Combine(scratch.FullName, "theirs");
            File.WriteAllText(theirs, "a token of their own");
            File.CreateSymbolicLink(path, theirs);
        }

        foreach (var entry in Everything())
        {
            entry.UnixFileMode = Loose;
        }

        // Tests run as root, which can give a file away to a user that does not exist.
        using (var chown = System.Diagnostics.Process.Start("chown", ["-h", "4321:4321", Path.TrimEndingDirectorySeparator(path)]))
        {
            await chown.WaitForExitAsync();
            Assert.Equal(0, chown.ExitCode);
        }

        var before = Everything().Select(entry => $"{entry.FullName} {entry.UnixFileMode}").ToList();
        var (exitCode, errors) = await StandaloneServer.Refusal(Data);

        Assert.Equal(1, exitCode);
        Assert.StartsWith(
            $"The server cannot start: {Path.TrimEndingDirectorySeparator(path)} belongs to another user (uid 4321)", Assert.Single(errors));
        Assert.Equal(before, Everything().Select(entry => $"{entry.FullName} {entry.UnixFileMode}"));
    }

    /// <summary>The data folder and all that it holds.</summary>
    private IEnumerable<FileSystemInfo> Everything() =>
        new DirectoryInfo(Data).EnumerateFileSystemInfos("*", SearchOption.AllDirectories).Prepend(new DirectoryInfo(Data));

    private static async Task Link(StandaloneServer alone, TestClient player)
    {
        var state = (await player.Ok("POST /player/strava/init", "{}")).Text("temporaryIdentifier");
        var consent = await TestClient.Http.GetStringAsync($"{alone.Origin}/oauth/authorize?client_id=1&state={state}");
        var link = alone.Origin + WebUtility.HtmlDecode(Regex.Match(consent, "href=\"(.*?)\"").Groups[1].Value);
        Assert.Equal(HttpStatusCode.OK, (await TestClient.Http.GetAsync(link)).StatusCode);
    }
}
