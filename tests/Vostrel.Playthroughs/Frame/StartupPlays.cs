/*
 * Plays the start of the game, and its minimising and restoring, through a GamePilot that each
 * test starts for itself and disposes at its end. The evidence comes from the log, from live state
 * such as GameTime, GameHost and LocalSave, and from the event journal on disk, which Reported
 * parses line by line. WaitForGame has to follow a Start, Restart or Kill before a running game is
 * examined; only the test of the managers steps through the start itself, frame by frame.
 */
using System.Text.Json.Nodes;
using Vostrel.Desktop.Services;
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Frame;

public class StartupPlays
{
    [Fact]
    public void EachStartReportsItsOpeningAndCountsItsSession()
    {
        using var pilot = GamePilot.Start();
        pilot.WaitForGame();

        Assert.True(pilot.HasLogged("[MainManager] Initialization finished"));
        // Entries before the first "Open" are skipped and later ones cut off, so the three must
        // follow one another directly.
        Assert.Equal(
            ["Open", "Open_Screen", "fb_mobile_activate_app"],
            Reported(pilot, "analytics", "name").SkipWhile(name => name != "Open").Take(3));

        pilot.Restart();
        pilot.WaitForGame();

        // The journal outlives the restart, so both sessions are read from it; a number reported
        // twice would lengthen the list and fail.
        Assert.Equal(["00001", "00002"], Reported(pilot, "user-property", "details", "Session_Number"));
    }

    [Fact]
    public void NoTwoManagersStartInOneFrameThoughTheClockIsReadyAtOnce()
    {
        using var pilot = GamePilot.Start();
        // The leading 0 lets the very first sample be checked for a jump too. The cap of 5000
        // samples ends the loop if the start stalls, and the next assertion then fails.
        List<int> started = [0, Started()];
        while (started[^1] < 12 && started.Count < 5000)
        {
            pilot.Step();
            started.Add(Started());
        }

        Assert.Equal(12, started[^1]);
        Assert.All(started.Zip(started.Skip(1), (before, after) => after - before), step => Assert.InRange(step, 0, 1));

        // Constructed together as the first starts; the share of those started comes to 1 once the last is ready.
        static int Started()
        {
            if (MainManager.clockManager is null)
                return 0;

            float progress = MainManager.instance.InitializationProgress;
            // A share of 0.25 means three are ready and the fourth is under way: 3 + 1 = 4. A
            // share of 1 needs its own case, as the sum would give 13.
            return progress == 1 ? 12 : (int)Math.Round(progress * 12) + 1;
        }
    }

    [Theory]
    [InlineData("debug", 0, 0.1, false)]
    [InlineData("release", 2.9, 3.1, true)]
    public void TheLoadingScreenGoesAtOnceInADebugBuildAndLingersAndFadesInARelease(string build, double least, double most, bool fades)
    {
        using var pilot = GamePilot.Start(new() { Build = build });
        pilot.WaitForGame();

        var started = GameTime.Now;
        var faded = false;
        pilot.WaitUntil(() =>
        {
            var screen = GameHost.Current.Root.Find("PreGameScreen");
            // The fade passes and the screen then vanishes, so any glimpse of it has to be
            // remembered across polls.
            faded |= screen is { Opacity: > 0 and < 1 };
            return screen is null;
        });

        Assert.InRange(GameTime.Now - started, least, most);
        Assert.Equal(fades, faded);
    }

    [Fact]
    public void MinimisingAndRestoringEachSaveAtOnceAndTheGameGoesOnMeanwhile()
    {
        using var pilot = GamePilot.Start();
        pilot.WaitForGame();

        LocalSave.save.SetInt("minimised", 1);
        pilot.Minimize();
        var frame = GameTime.FrameCount;
        pilot.Wait(1);
        Assert.True(GameTime.FrameCount > frame);

        LocalSave.save.SetInt("restored", 1);
        pilot.Restore();
        // No time is allowed between restoring and killing, so the value survives only if
        // restoring saved it at once.
        pilot.Kill();
        pilot.WaitForGame();

        Assert.Equal((1, 1), (LocalSave.save.GetInt("minimised"), LocalSave.save.GetInt("restored")));
    }

    private static IEnumerable<string?> Reported(GamePilot pilot, string service, string field, string? name = null) =>
        File.ReadLines(Path.Join(pilot.DataPath, EventJournal.FileName))
            .Select(line => JsonNode.Parse(line)!)
            .Where(entry => (string?)entry["service"] == service && (name is null || (string?)entry["name"] == name))
            .Select(entry => (string?)entry[field]);
}
