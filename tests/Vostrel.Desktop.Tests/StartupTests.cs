using System.Diagnostics;
using Vostrel.Desktop.Configuration;
using Vostrel.Desktop.Windowing;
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
}
