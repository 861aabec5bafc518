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
            foreach (var name in new[] { "client-token", "server.db", "server.db-wal", "server.db-shm", "outbox/000001.txt" })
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

        await GiveAway(Path.TrimEndingDirectorySeparator(path));
        var before = Everything().Select(entry => $"{entry.FullName} {entry.UnixFileMode}").ToList();
        var (exitCode, errors) = await StandaloneServer.Refusal(Data);

        Assert.Equal(1, exitCode);
        Assert.StartsWith(
            $"The server cannot start: {Path.TrimEndingDirectorySeparator(path)} belongs to another user (uid 4321)", Assert.Single(errors));
        Assert.Equal(before, Everything().Select(entry => $"{entry.FullName} {entry.UnixFileMode}"));
    }

    /// <summary>
    /// A link of the server's own user is no safer than what it leads to: another user can read or change that, and would be
    /// given a folder, a store or a client token. The data folder's own path is such a link in the first case.
    /// </summary>
    [Theory]
    [InlineData("", "folder")]
    [InlineData("server.db", "file")]
    [InlineData("client-token", "file")]
    [InlineData("activities", "folder")]
    [InlineData("server.db", "nowhere")]
    public async Task A_link_to_what_another_user_owns_is_refused_and_nothing_is_changed_through_it(string name, string target)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var theirs = Path.Combine(scratch.FullName, "theirs");
        if (target == "folder")
        {
            Directory.CreateDirectory(theirs).UnixFileMode = Loose;
        }
        else if (target == "file")
        {
            File.WriteAllText(theirs, name == "client-token" ? "a token of their own" : "");
            File.SetUnixFileMode(theirs, Loose & ~(UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute));
        }

        if (target != "nowhere")
        {
            await GiveAway(theirs);
        }

        if (name.Length > 0)
        {
            Directory.CreateDirectory(Data);
        }

        var link = Path.Combine(Data, name);
        File.CreateSymbolicLink(Path.TrimEndingDirectorySeparator(link), theirs);
        string Theirs() => Path.Exists(theirs)
            ? $"{File.GetUnixFileMode(theirs)} {string.Join(' ', Directory.Exists(theirs) ? Directory.GetFileSystemEntries(theirs) : [])}"
            : "missing";
        var before = Theirs();

        var (exitCode, errors) = await StandaloneServer.Refusal(Data);

        Assert.Equal(1, exitCode);
        Assert.StartsWith(
            target == "nowhere"
                ? $"The server cannot start: {link} is a link that leads nowhere"
                : $"The server cannot start: {Path.TrimEndingDirectorySeparator(link)} leads to {theirs}, which belongs to another user (uid 4321)",
            Assert.Single(errors));
        Assert.Equal(before, Theirs());
    }

    /// <summary>
    /// Opening a pipe waits for something to write into it, and the start would wait with it, deaf to a signal. The whole
    /// folder is checked before anything is written into it: a refused start leaves no client token, folder or mode behind.
    /// </summary>
    [Theory]
    [InlineData("client-token", "a pipe", "file")]
    [InlineData("server.db", "a pipe", "file")]
    [InlineData("server.db-wal", "a folder", "file")]
    [InlineData("server.db-journal", "a folder", "file")]
    [InlineData("outbox", "a file", "folder")]
    public async Task What_is_not_of_its_kind_is_refused_in_one_line_before_anything_is_written(string name, string kind, string wanted)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var path = Path.Combine(Directory.CreateDirectory(Data).FullName, name);
        File.SetUnixFileMode(Data, Loose);
        switch (kind)
        {
            case "a pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]))
                {
                    await mkfifo.WaitForExitAsync();
                }

                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            default:
                File.WriteAllText(path, "kept");
                break;
        }

        var before = Everything().Select(entry => $"{entry.FullName} {entry.UnixFileMode}").ToList();
        var (exitCode, errors) = await StandaloneServer.Refusal(Data).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(1, exitCode);
        Assert.Equal($"The server cannot start: {path} is {kind} and not a {wanted}: move it away, or remove it.", Assert.Single(errors));
        Assert.Equal(before, Everything().Select(entry => $"{entry.FullName} {entry.UnixFileMode}"));
    }

    [Fact]
    public async Task A_folder_shared_by_all_users_is_refused_before_what_it_holds_is_looked_at()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        Directory.CreateDirectory(Data).UnixFileMode = Loose | UnixFileMode.StickyBit;
        var planted = Path.Combine(Data, "someone else's");
        File.WriteAllText(planted, "");
        await GiveAway(planted);

        var (exitCode, errors) = await StandaloneServer.Refusal(Data);

        Assert.Equal(1, exitCode);
        Assert.Equal($"The server cannot start: The folder {Data} is shared by all users: name a folder of the server's own.", Assert.Single(errors));
        Assert.Equal(Loose | UnixFileMode.StickyBit, File.GetUnixFileMode(Data));
    }

    /// <summary>Links that lead to folders of the server's own user are followed, and the store is kept where they lead.</summary>
    [Fact]
    public async Task A_data_folder_reached_by_links_of_its_own_user_is_used_where_they_lead()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var real = Directory.CreateDirectory(Path.Combine(scratch.FullName, "real")).FullName;
        var gpx = Directory.CreateDirectory(Path.Combine(scratch.FullName, "gpx")).FullName;
        File.CreateSymbolicLink(Data, real);
        File.CreateSymbolicLink(Path.Combine(real, "activities"), gpx);

        // Back up the tree: the walk ends there.
        File.CreateSymbolicLink(Path.Combine(gpx, "up"), scratch.FullName);

        using (await StandaloneServer.Start(Data))
        {
            Assert.Equal(PrivateFolder, File.GetUnixFileMode(gpx));
        }

        Assert.True(File.Exists(Path.Combine(real, "server.db")));
        Assert.Equal(PrivateFolder, File.GetUnixFileMode(real));
    }

    // Tests run as root, which can give a file away to a user that does not exist.
    private static async Task GiveAway(string path)
    {
        using var chown = System.Diagnostics.Process.Start("chown", ["-h", "4321:4321", path]);
        await chown.WaitForExitAsync();
        Assert.Equal(0, chown.ExitCode);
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
