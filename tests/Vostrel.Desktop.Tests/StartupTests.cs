/*
 * Checks what the game does before play begins: how it reads options and settings, keeps its data
 * folder private, and refuses files that it cannot use. The refusal tests share a pattern: one
 * start makes a sound folder and is disposed, the test spoils something, and the next start must
 * throw a one-line StartupException and leave things as they were. Everything happens in Data,
 * under a scratch folder that Dispose deletes. The Unix cases use system commands through Run and
 * Owner, and libc's umask.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Vostrel.Desktop.Configuration;
using Vostrel.Desktop.Windowing;
using Vostrel.Engine.Storage;
using Vostrel.Pilot;

namespace Vostrel.Desktop.Tests;

public sealed class StartupTests : IDisposable
{
    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("vostrel-test-");

    /// <summary>
    /// Not made with the scratch folder, so that a test can tell whether a start made it.
    /// </summary>
    private string Data => Path.Join(_scratch.FullName, "data");

    [Theory]
    [InlineData("--frobnicate", "--frobnicate")]
    [InlineData("--build fast", "neither release nor debug")]
    [InlineData("--location 91,0", "on the globe")]
    [InlineData("--location NaN,0", "on the globe")]
    [InlineData("--server http://example.org", "https://")]
    [InlineData("--server https://example.org", "client token")]
    [InlineData("--tiles no-such-folder", "no folder of tiles")]
    public void ABadOptionIsOneLineAndChangesNothing(string options, string complaint)
    {
        // Runs the built game as a process of its own, since its exit code and error output are
        // what counts. The options are split at spaces, so no value in the cases above may hold
        // one.
        var start = new ProcessStartInfo("dotnet", [typeof(GameOptions).Assembly.Location, "--data", Data, .. options.Split(' ')])
        {
            RedirectStandardError = true,
        };
        // A token set on the developer's machine would satisfy the case that must complain of a
        // missing one.
        start.Environment.Remove("VOSTREL_CLIENT_TOKEN");
        using var game = Process.Start(start)!;
        // Read to the end before waiting: a game blocked on a full pipe would never exit.
        var said = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.NotEqual(0, game.ExitCode);
        // Assert.Single both demands one line and returns it for the search.
        Assert.Contains(complaint, Assert.Single(said.Trim().Split('\n')));
        // The options are judged before the data folder is made.
        Assert.False(Directory.Exists(Data));
    }

    /// <summary>Some systems' message boxes do not wrap, and a long line runs off the screen.</summary>
    [Theory]
    [InlineData("short", "short")]
    [InlineData("one two three four", "one two\nthree\nfour")]
    [InlineData("a  b\r\nc", "a b\nc")]
    [InlineData("toolongtobreak xy", "toolongtobreak\nxy")]
    public void TheStartFailureBoxBreaksLongLinesBetweenWords(string message, string shown) =>
        Assert.Equal(shown, GameWindow.Wrap(message, width: 9));

    [Fact]
    public void TheCommandLineOverridesTheSettingsFileAndABrokenFileIsReported()
    {
        var file = Path.Join(Directory.CreateDirectory(Data).FullName, "settings.json");
        File.WriteAllText(file, """{ "Build": "debug", "Location": "1,2", "RemoteConfig": { "gift": 5 } }""");

        // As a player's own group may write what they make by hand under a umask of 002.
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(file, (UnixFileMode)0b110_110_100);
        }

        var settings = new GameSettings(new GameOptions { Data = Data, Location = "-33.5,151" });
        // The build comes from the file, the location from the options in place of the file's 1,2,
        // and the nested number 5 is read as text under a path with a colon.
        Assert.Equal((true, new GeoPosition(-33.5, 151), "5"), (settings.IsDebug, settings.Location, settings["RemoteConfig:gift"]));

        File.WriteAllText(file, "{ oops");
        Assert.Throws<StartupException>(() => new GameSettings(new GameOptions { Data = Data }));
    }

    [Fact]
    public void ADataFolderIsPrivateAndServesOneCopyAtATime()
    {
        var options = new PilotOptions { Data = Data, Scene = () => { } };
        // Stays open to the end of the test, so that the second start finds the folder taken.
        using var first = GamePilot.Start(options);

        Assert.Contains("in use", Assert.Throws<StartupException>(() => GamePilot.Start(options)).Message);
        // The path leads through save.db, which is a file, so no folder can be made there, not
        // even by root.
        Assert.Contains("cannot be written", Assert.Throws<StartupException>(
            () => GamePilot.Start(options with { Data = Path.Join(Data, "save.db", "below a file") })).Message);
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Data));
        }
    }

    // As root, a mode stops no read: it is the modes themselves that are checked.
    [Fact]
    public void WhateverTheUmaskOnlyThePlayerCanReadWhatTheGameKeeps()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // With a mask of zero the system takes nothing away from the modes that are asked for, so
        // a file made without care would come out open to others. The mask belongs to the whole
        // process, hence the finally.
        var umaskBefore = umask(0);
        try
        {
            using (var pilot = GamePilot.Start(new PilotOptions { Data = Data }))
            {
                pilot.Wait(20);
                _ = Secrets.Protect("a token");
                pilot.Minimize();
                pilot.Restore();
                pilot.Wait(1);

                string[] kept =
                [
                    "lock", "save.db", "save.db-wal", "save.db-shm", "events.jsonl", "notifications.json", "hex_cache.dat", "keys",
                ];
                // Without this, the check of modes would also pass for files that were never made.
                // It runs while the game is open, since SQLite normally removes the -wal and -shm
                // files when the last connection closes.
                Assert.All(kept, name => Assert.True(Path.Exists(Path.Join(Data, name)), name));
                Assert.Empty(OpenToOthers(Everything()));
            }

            // A folder that an older game kept open to everyone, and in which the player keeps other things, named like the game's.
            string[] players = [Path.Join(Data, "notes.txt"), Path.Join(Data, "keys-backup"), Path.Join(Data, "save.db.old")];
            foreach (var file in players)
            {
                File.WriteAllText(file, "mine");
            }

            // And the journal that an older game set aside when it was full.
            File.WriteAllText(Path.Join(Data, "events.jsonl.old"), "{}\n");

            foreach (var entry in Everything())
            {
                // This opens the player's own files as well, so that the next start has to tell
                // them from the game's.
                entry.UnixFileMode = Loose;
            }

            using (GamePilot.Start(new PilotOptions { Data = Data, Scene = () => { } }))
            {
                // The server's, its client token among them, except the files that were put among its activities.
                var activities = Path.Join(Data, "server", "activities") + Path.DirectorySeparatorChar;
                // Shows that the token is among the files checked on the next line.
                Assert.True(File.Exists(Path.Join(Data, "server", "client-token")));
                Assert.Empty(OpenToOthers(Everything().Where(entry => !players.Contains(entry.FullName) && !entry.FullName.StartsWith(activities))));
                foreach (var file in players)
                {
                    // The name is in both pairs only so that a failure tells which file it was.
                    Assert.Equal((file, Loose), (file, File.GetUnixFileMode(file)));
                }
            }
        }
        finally
        {
            umask(umaskBefore);
        }

        // An enumeration leaves out the folder itself, whose mode matters as much, so it is put in
        // front.
        IEnumerable<FileSystemInfo> Everything() =>
            new DirectoryInfo(Data).EnumerateFileSystemInfos("*", SearchOption.AllDirectories).Prepend(new DirectoryInfo(Data));

        // The comparison is exact: a folder must have mode 700 and a file 600, and a stricter mode
        // is reported too.
        static IEnumerable<string> OpenToOthers(IEnumerable<FileSystemInfo> entries) => entries
            .Where(entry => entry.UnixFileMode != (entry is DirectoryInfo ? PrivateFolder : PrivateFile))
            .Select(entry => $"{entry.FullName} {entry.UnixFileMode}");
    }

    /// <summary>
    /// What another user owns, or a link leads to, they may read or change; a pipe would hold the start until something wrote
    /// into it; and a save of a newer game would be written over in this one's form. Each is refused before it is read.
    /// </summary>
    [Theory]
    [InlineData("the folder", "{0} belongs to another user (uid 12345), who may read or change it")]
    [InlineData("a stranger's save", "{0}/save.db belongs to another user (uid 12345), who may read or change it")]
    [InlineData("a link to a stranger's save", "{0}/save.db leads to {1}, which belongs to another user (uid 12345)")]
    [InlineData("a link to nowhere", "{0}/save.db is a link that leads nowhere")]
    [InlineData("a pipe", "{0}/save.db is a pipe and not a file")]
    [InlineData("a stranger's settings", "{0}/settings.json belongs to another user (uid 12345), who may read or change it")]
    [InlineData("a pipe for the settings", "{0}/settings.json is a pipe and not a file")]
    [InlineData("settings that all may change", "{0}/settings.json may be changed by other users (mode 666)")]
    [InlineData("settings that a stranger's group may change", "{0}/settings.json may be changed by other users (mode 664)")]
    [InlineData("a newer save", "The saved game {0}/save.db was made by a newer version of the game (version 3; this one knows up to 0).")]
    [InlineData("a save past 2^31", "The saved game {0}/save.db was made by a newer version of the game (version 2147483648; this one knows up to 0).")]
    public async Task TheGameRefusesWhatItCannotTrustInOneLineAndLeavesItAsItWas(string planted, string complaint)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var options = new PilotOptions { Data = Data, Scene = () => { } };
        // Makes a complete folder first, so that what is planted is the only thing wrong.
        // Disposing gives the folder free for the start under test.
        GamePilot.Start(options).Dispose();
        var save = Path.Join(Data, "save.db");
        var elsewhere = Path.Join(_scratch.FullName, "elsewhere.db");
        switch (planted)
        {
            case "the folder":
                // Giving a file to another user takes root, so the cases with a stranger's file or
                // folder can only pass there.
                Run("chown", "12345:12345", Data);
                break;
            case "a stranger's save":
                // Mode 777 without the execute bits is 666: anyone can open this save, so it is
                // the owner that gets it refused and not a failed read.
                File.SetUnixFileMode(save, Loose & ~(UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute));
                Run("chown", "12345:12345", save);
                break;
            case "a link to a stranger's save":
                // The file moves out of Data, and the complaint must name both the link and where
                // it leads.
                File.Move(save, elsewhere);
                Run("chown", "12345:12345", elsewhere);
                File.CreateSymbolicLink(save, elsewhere);
                break;
            case "a link to nowhere":
                File.Delete(save);
                // Nothing was ever made at that path in this case.
                File.CreateSymbolicLink(save, elsewhere);
                break;
            case "a pipe":
                File.Delete(save);
                Run("mkfifo", save);
                break;
            case "a stranger's settings":
                File.WriteAllText(Path.Join(Data, "settings.json"), """{ "Server": { "Origin": "http://127.0.0.1:9" } }""");
                Run("chown", "12345:12345", Path.Join(Data, "settings.json"));
                break;
            case "a pipe for the settings":
                Run("mkfifo", Path.Join(Data, "settings.json"));
                break;
            case "settings that all may change" or "settings that a stranger's group may change":
                var settings = Path.Join(Data, "settings.json");
                File.WriteAllText(settings, """{ "Server": { "Origin": "http://127.0.0.1:9" } }""");
                if (planted == "settings that all may change")
                {
                    Run("chmod", "666", settings);
                }
                else
                {
                    Run("chmod", "664", settings);
                    // The group is what tells this from a harmless 664: the settings test above
                    // loads a file of that mode which has the player's own group.
                    Run("chgrp", "12345", settings);
                }

                break;
            case "a newer save" or "a save past 2^31":
                // Without pooling, disposing closes the file for good, so no connection is left
                // open on it when the fingerprints are taken.
                using (var newer = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={save};Pooling=False"))
                {
                    newer.Open();
                    using var command = newer.CreateCommand();
                    // SQLite keeps this version as a signed 32-bit number. The lowest one,
                    // -2147483648, has the same bits as 2147483648 unsigned, which is the version
                    // that the complaint must show.
                    command.CommandText = $"PRAGMA user_version = {(planted == "a newer save" ? 3 : int.MinValue)}";
                    command.ExecuteNonQuery();
                }

                break;
        }

        // Taken after the planting and before the start, and made a list at once: a lazy query
        // would run only at the comparison and find no difference. It covers the folder and its
        // direct entries, and skips the bytes of pipes, which would block the reading.
        var before = Fingerprints();
        var starting = Task.Run(() => GamePilot.Start(options));
        // WhenAny does not throw when the start fails, so the exception is taken from the task
        // afterwards. The limit turns a start that waits on a pipe into a failed test.
        Assert.True(await Task.WhenAny(starting, Task.Delay(TimeSpan.FromSeconds(30))) == starting, "The start hangs.");
        var refusal = Assert.IsType<StartupException>(starting.Exception?.InnerException).Message;

        // Only the case of the link to a stranger's save uses the second path.
        Assert.Contains(string.Format(complaint, Data, elsewhere), refusal);
        Assert.DoesNotContain('\n', refusal);
        Assert.Equal(before, Fingerprints());

        // Each entry, the mode and owner of what it is, and its bytes where it is a file.
        IEnumerable<string> Fingerprints() => new DirectoryInfo(Data).EnumerateFileSystemInfos().Prepend(new DirectoryInfo(Data))
            .Select(entry => $"{entry.FullName} {entry.LinkTarget} {entry.UnixFileMode} {Owner(entry.FullName)} " + (
                entry is FileInfo { LinkTarget: null } file && (file.Attributes & FileAttributes.Device) == 0 && file.Length > 0
                    ? Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(file.FullName)))
                    : ""))
            .ToList();
    }

    /// <summary>
    /// A save that the game cannot read is refused before the folder is made the game's own: what an older game, under a looser
    /// umask, left open to others stays so, the folder with it, until a start that takes them.
    /// </summary>
    [Theory]
    [InlineData("an empty save beside its log", "It is empty, but its log {0}/save.db-wal holds changes.")]
    [InlineData("a damaged save", "The saved game {0}/save.db cannot be read")]
    public void ASaveThatIsRefusedLeavesTheModesOfTheFolderAsFound(string planted, string complaint)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var options = new PilotOptions { Data = Data, Scene = () => { } };
        GamePilot.Start(options).Dispose();
        var save = Path.Join(Data, "save.db");
        if (planted == "an empty save beside its log")
        {
            // The log must be filled before the save is emptied, since its bytes come from there.
            // Here it only has to hold something.
            File.WriteAllBytes(save + "-wal", File.ReadAllBytes(save));
            File.WriteAllBytes(save, []);
        }
        else
        {
            var bytes = File.ReadAllBytes(save);
            // An SQLite file starts with a fixed text; with its first two bytes zeroed it is no
            // longer recognised as one.
            bytes.AsSpan(0, 2).Clear();
            File.WriteAllBytes(save, bytes);
        }

        var folder = new DirectoryInfo(Data);
        foreach (var entry in folder.EnumerateFileSystemInfos().Prepend(folder))
        {
            // Folders get 755 and files 644, looser than the game's own 700 and 600, so a start
            // that tightened them before refusing would show in the comparison. This comes after
            // the planting, so that the new log is covered too.
            entry.UnixFileMode = (UnixFileMode)(entry is DirectoryInfo ? 0b111_101_101 : 0b110_100_100);
        }

        var before = Modes();
        var refusal = Assert.Throws<StartupException>(() => GamePilot.Start(options)).Message;

        Assert.Contains(string.Format(complaint, Data), refusal);
        Assert.Equal(before, Modes());

        // Read afresh each time: an entry keeps the mode that it read first.
        List<string> Modes() => [.. folder.EnumerateFileSystemInfos("*", SearchOption.AllDirectories).Prepend(new DirectoryInfo(Data))
            .Select(entry => $"{entry.FullName} {entry.UnixFileMode}")];
    }

    /// <summary>
    /// The numeric user id, as stat prints it. The path is passed as an argument of its own and not
    /// through a shell, so spaces in it do no harm.
    /// </summary>
    private static string Owner(string path)
    {
        using var stat = Process.Start(new ProcessStartInfo("stat", ["-c", "%u", path]) { RedirectStandardOutput = true })!;
        var owner = stat.StandardOutput.ReadToEnd().Trim();
        stat.WaitForExit();
        return owner;
    }

    private static void Run(string command, params string[] arguments)
    {
        using var process = Process.Start(command, arguments);
        process.WaitForExit();
        // A command that failed would leave nothing planted, and the test would then blame the
        // game.
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>
    /// Zeroes two bytes of the server's database between two starts. The second case leaves the
    /// header whole, so the file still opens as a database, and the start must look further than
    /// that to find the damage.
    /// </summary>
    [Theory]
    [InlineData(0)] // The file's header, which SQLite cannot read.
    [InlineData(4096)] // The kind of the players' first page, which is not read until a player signs up or logs in.
    public void ADamagedServerStoreStopsTheGameInOneLineAndIsLeftAsItWas(int offset)
    {
        var options = new PilotOptions { Data = Data, Scene = () => { } };
        // The first start creates the store, and must be over before its bytes are read and
        // changed.
        GamePilot.Start(options).Dispose();
        var store = Path.Join(Data, "server", "server.db");
        var bytes = File.ReadAllBytes(store);
        bytes.AsSpan(offset, 2).Clear();
        File.WriteAllBytes(store, bytes);

        var refusal = Assert.Throws<StartupException>(() => GamePilot.Start(options)).Message;
        Assert.StartsWith($"The local server cannot start: The database {store} is damaged.", refusal);
        Assert.DoesNotContain('\n', refusal);
        // Byte for byte, so neither a repair nor a fresh database has replaced it.
        Assert.Equal(bytes, File.ReadAllBytes(store));
    }

    [Theory]
    [InlineData(450, 900, 0, 0, 450, 900)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(360, 1000, 0, 100, 360, 800)]
    public void TheViewStaysPortraitWhateverTheWindow(int windowWidth, int windowHeight, int left, int top, int width, int height)
    {
        // The numbers fit a view between 9:16 and 9:20, centred in the window. At 1920 by 1080 the
        // width is 1080 * 9 / 16, rounded to 608, with 656 on each side; at 360 by 1000 the height
        // is 360 * 20 / 9 = 800, with 100 above and below. 450 by 900 lies between the two and is
        // used whole.
        var view = Viewport.Fit(windowWidth, windowHeight);

        Assert.Equal(new Viewport(left, top, width, height), view);
        // Window coordinates count down from the top and screen coordinates up from the bottom, so
        // the view's top left corner is at its full height.
        Assert.Equal(new(0, height), view.ToScreen(new(left, top)));
    }

    /// <summary>
    /// Takes along what the tests put beside Data, such as the save that a link led to.
    /// </summary>
    public void Dispose() => _scratch.Delete(recursive: true);

    /// <summary>
    /// Mode 777: everything for everyone.
    /// </summary>
    private const UnixFileMode Loose = (UnixFileMode)0b111_111_111;
    private const UnixFileMode PrivateFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode PrivateFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// Sets the mask and returns the one before, which the caller needs to put it back. The library
    /// is looked up at the first call, so the class also loads on Windows, where the test returns
    /// before calling it.
    /// </summary>
    [DllImport("libc")]
    private static extern uint umask(uint mask);
}
