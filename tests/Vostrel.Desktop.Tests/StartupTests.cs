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
        var start = new ProcessStartInfo("dotnet", [typeof(GameOptions).Assembly.Location, "--data", Data, .. options.Split(' ')])
        {
            RedirectStandardError = true,
        };
        start.Environment.Remove("VOSTREL_CLIENT_TOKEN");
        using var game = Process.Start(start)!;
        var said = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.NotEqual(0, game.ExitCode);
        Assert.Contains(complaint, Assert.Single(said.Trim().Split('\n')));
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

        var settings = new GameSettings(new GameOptions { Data = Data, Location = "-33.5,151" });
        Assert.Equal((true, new GeoPosition(-33.5, 151), "5"), (settings.IsDebug, settings.Location, settings["RemoteConfig:gift"]));

        File.WriteAllText(file, "{ oops");
        Assert.Throws<StartupException>(() => new GameSettings(new GameOptions { Data = Data }));
    }

    [Fact]
    public void ADataFolderIsPrivateAndServesOneCopyAtATime()
    {
        var options = new PilotOptions { Data = Data, Scene = () => { } };
        using var first = GamePilot.Start(options);

        Assert.Contains("in use", Assert.Throws<StartupException>(() => GamePilot.Start(options)).Message);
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
                Assert.All(kept, name => Assert.True(Path.Exists(Path.Join(Data, name)), name));
                Assert.Empty(OpenToOthers(Everything()));
            }

            // A folder that an older game kept open to everyone, and in which the player keeps something else.
            var stranger = Path.Join(Data, "notes.txt");
            File.WriteAllText(stranger, "mine");
            foreach (var entry in Everything())
            {
                entry.UnixFileMode = Loose;
            }

            using (GamePilot.Start(new PilotOptions { Data = Data, Scene = () => { } }))
            {
                var server = Path.Join(Data, "server");
                Assert.Empty(OpenToOthers(Everything().Where(entry => entry.FullName != stranger && !entry.FullName.StartsWith(server))));
                Assert.Equal(Loose, File.GetUnixFileMode(stranger));
            }
        }
        finally
        {
            umask(umaskBefore);
        }

        IEnumerable<FileSystemInfo> Everything() =>
            new DirectoryInfo(Data).EnumerateFileSystemInfos("*", SearchOption.AllDirectories).Prepend(new DirectoryInfo(Data));

        static IEnumerable<string> OpenToOthers(IEnumerable<FileSystemInfo> entries) => entries
            .Where(entry => entry.UnixFileMode != (entry is DirectoryInfo ? PrivateFolder : PrivateFile))
            .Select(entry => $"{entry.FullName} {entry.UnixFileMode}");
    }

    [Theory]
    [InlineData(0)] // The file's header, which SQLite cannot read.
    [InlineData(4096)] // The kind of the players' first page, which is not read until a player signs up or logs in.
    public void ADamagedServerStoreStopsTheGameInOneLineAndIsLeftAsItWas(int offset)
    {
        var options = new PilotOptions { Data = Data, Scene = () => { } };
        GamePilot.Start(options).Dispose();
        var store = Path.Join(Data, "server", "server.db");
        var bytes = File.ReadAllBytes(store);
        bytes.AsSpan(offset, 2).Clear();
        File.WriteAllBytes(store, bytes);

        var refusal = Assert.Throws<StartupException>(() => GamePilot.Start(options)).Message;
        Assert.StartsWith($"The local server cannot start: The database {store} is damaged.", refusal);
        Assert.DoesNotContain('\n', refusal);
        Assert.Equal(bytes, File.ReadAllBytes(store));
    }

    [Theory]
    [InlineData(450, 900, 0, 0, 450, 900)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(360, 1000, 0, 100, 360, 800)]
    public void TheViewStaysPortraitWhateverTheWindow(int windowWidth, int windowHeight, int left, int top, int width, int height)
    {
        var view = Viewport.Fit(windowWidth, windowHeight);

        Assert.Equal(new Viewport(left, top, width, height), view);
        Assert.Equal(new(0, height), view.ToScreen(new(left, top)));
    }

    public void Dispose() => _scratch.Delete(recursive: true);

    private const UnixFileMode Loose = (UnixFileMode)0b111_111_111;
    private const UnixFileMode PrivateFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode PrivateFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    [DllImport("libc")]
    private static extern uint umask(uint mask);
}
