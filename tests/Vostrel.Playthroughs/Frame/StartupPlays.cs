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
        Assert.Equal(
            ["Open", "Open_Screen", "fb_mobile_activate_app"],
            Reported(pilot, "analytics", "name").SkipWhile(name => name != "Open").Take(3));

        pilot.Restart();
        pilot.WaitForGame();

        Assert.Equal(["00001", "00002"], Reported(pilot, "user-property", "details", "Session_Number"));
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
