/*
 * Works the debug console as a tester would, by tapping its buttons, and checks the effect on the
 * game's state and on what is saved. The debug build first shows a start screen, whose options
 * must be tapped before WaitForGame. A release build shows no Console button and asks for an
 * access code. Cheat opens the console, taps the given buttons in order and hides it again; Fill
 * types into the console in front.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Frame;

public class ConsolePlays
{
    private static StateManager State => MainManager.stateManager;

    private static int Coins => State.ecoState.GetResource(ResourceType.COIN);

    [Fact]
    public void CheatedCoinsLastUntilTheSaveIsCleared()
    {
        using var pilot = GamePilot.Start(new() { Build = "debug" });
        pilot.Tap("Skip tutorial?");
        pilot.WaitForGame();
        Assert.Equal((49, 165), (State.worldState.GetEmpire().Count, Coins));

        Cheat(pilot, "Gain 1000 coins");
        pilot.Restart();
        pilot.WaitForGame();
        Assert.Equal(1165, Coins);

        Cheat(pilot, "Gain 1B coins", "Gain 1B coins", "Gain 1B coins");
        // Three billion on top of 1165 would overflow an int, so the amount has to stop at
        // int.MaxValue instead of wrapping to a negative one.
        Assert.Equal(int.MaxValue, Coins);

        pilot.Restart();
        pilot.Tap("Clear save and start");
        pilot.WaitForGame();
        Assert.Equal(165, Coins);
    }

    [Fact]
    public void ANamedSaveIsWrittenOnlyIfAsked()
    {
        using var pilot = GamePilot.Start(new() { Build = "debug" });
        pilot.Tap("Skip tutorial?");
        Fill(pilot, "qa");
        pilot.WaitForGame();
        Cheat(pilot, "Gain 1000 coins");
        // Ten seconds give a periodic save time to run, so that the missing save below means
        // something.
        pilot.Wait(10);

        pilot.Restart();
        Assert.DoesNotContain(Preferences.Keys, key => key.Contains("internal"));
        pilot.Tap("Save on close?");
        pilot.WaitForGame();
        Cheat(pilot, "Gain 1000 coins");

        pilot.Restart();
        pilot.WaitForGame();
        // 1165 is 165 plus one cheat. 2165 would mean that the first session had been saved too.
        Assert.Equal(1165, Coins);
    }

    [Fact]
    public void EveryPageWorks()
    {
        using var pilot = GamePilot.Start(new() { Build = "debug" });
        pilot.Tap("Skip tutorial?");
        pilot.WaitForGame();

        Cheat(pilot, "Gain level", "End timers", "RESOURCES", "Clear");

        // The 0 coins come from Clear, which is tapped after RESOURCES has opened its page.
        Assert.Equal((1, 1, 0), (State.levelState.GetLevel(), State.levelState.lastInspectedLevel, Coins));
        pilot.Tap("Console");
        foreach (var (tab, line) in new[]
        {
            ("AB TEST", "starting_hex=0"),
            ("SERVER", "Is linked to email account?=False"),
            ("FLAGS", "Current tutorial="),
            ("SUBSCRIPTION", "Last collection timestamp="),
            ("ACHIEVEMENTS", "Finish exploration mission"),
        })
        {
            pilot.Tap(tab);
            pilot.Expect(line, seconds: 1);
        }
    }

    [Theory]
    [InlineData(null, "", false)]
    [InlineData("opensesame", "opensesamy", false)]
    [InlineData("opensesame", "opensesame", true)]
    public void AReleaseConsoleOpensOnlyToItsAccessCode(string? code, string typed, bool opens)
    {
        // A null code stands for no setting, and then even an empty entry must not open the
        // console.
        var settings = new Dictionary<string, string?> { [DebugConsoleView.ACCESS_CODE_SETTING] = code };
        using var pilot = GamePilot.Start(new() { Settings = settings });
        pilot.WaitForGame();
        Assert.False(pilot.Shows("Console"));

        DebugConsoleView.instance.Show();
        pilot.Step();
        Fill(pilot, typed);
        // What is typed must not be readable on the screen. The shared beginning "opensesam"
        // covers both codes.
        Assert.False(pilot.Shows("opensesam"));
        pilot.Tap("CONNECT");
        pilot.Step(2);

        Assert.Equal(opens, pilot.Shows("Gain 1000 gems"));
    }

    /// <summary>Types into the first text field of the console that is in front.</summary>
    private static void Fill(GamePilot pilot, string text)
    {
        // The last child of the canvas is the one in front.
        pilot.Tap(Stage.Canvas.Children[^1].GetComponentsInChildren<TextField>().First());
        pilot.Type(text);
    }

    private static void Cheat(GamePilot pilot, params string[] buttons)
    {
        pilot.Tap("Console");
        Array.ForEach(buttons, pilot.Tap);
        pilot.Tap("HIDE");
    }
}
