/*
 * Checks what other tests rely on in GamePilot: restarts, kills, separate devices, the timing of
 * answers and faults, and failures that must not go unseen. The test framework makes a new
 * instance for each test, so each has its own pilot, which Dispose ends. The scene attaches a
 * QuitCounter, whose stored number tells how many plays ended in an orderly way.
 */
using System.Collections;
using Vostrel.Engine.Hosting;
using Vostrel.Engine.Network;
using Vostrel.Engine.Platform;
using Vostrel.Engine.Scenes;
using Vostrel.Engine.Storage;
using Vostrel.Pilot;
using Vostrel.Pilot.Network;

namespace Vostrel.Desktop.Tests;

public sealed class GamePilotTests : IDisposable
{
    private readonly GamePilot _pilot = GamePilot.Start(new() { Scene = () => GameHost.Current.Root.Attach(new QuitCounter()) });

    [Fact]
    public void ARestartSavesAKillKeepsOnlyWholeFramesAndEachDeviceHasItsOwnSave()
    {
        _pilot.Restart();
        // The token is set before a finished frame and so outlives the kill; the number set after
        // that frame does not.
        Preferences.SetString("token", Secrets.Protect("open sesame"));
        _pilot.Step();
        Preferences.SetInt("mid-frame", 1);
        Settings.Set("Leftover", "x");
        _pilot.Kill();

        Assert.Equal((1, 0, null), (Preferences.GetInt("quits"), Preferences.GetInt("mid-frame"), Settings.Get("Leftover")));
        var stored = Preferences.GetString("token");
        Assert.DoesNotContain("sesame", stored);
        Assert.Equal("open sesame", Secrets.Unprotect(stored));

        var origin = Settings.Get("Server:Origin");
        _pilot.SwitchDevice("tablet");
        // The tablet has its own save and cannot unprotect the first device's secret, yet it talks
        // to the same server.
        Assert.Equal((0, origin, null), (Preferences.GetInt("quits"), Settings.Get("Server:Origin"), Secrets.Unprotect(stored)));

        _pilot.SwitchDevice(null);
        // The restart made one and leaving for the tablet the second; the kill counted nothing.
        Assert.Equal(2, Preferences.GetInt("quits"));
    }

    [Fact]
    public void AnswersComeOnTheNextFrameUnlessAFaultHoldsThemBack()
    {
        _pilot.FrameRate = 4;
        var prompt = Probe();
        Assert.False(prompt.IsDone);
        _pilot.Step();
        Assert.Equal(200, prompt.StatusCode);

        // The fault set last is used first: the first probe is delayed, the second dropped, and
        // the third finds both used up.
        _pilot.Network.Break("GET /probe", Fault.Drop, times: 1);
        _pilot.Network.Break("GET /probe", Fault.Delay(3), times: 1);
        var (late, lost, sound) = (Probe(), Probe(), Probe());
        _pilot.Wait(2);
        Assert.Equal((false, false, 200), (late.IsDone, lost.IsDone, sound.StatusCode));
        _pilot.Wait(1);
        Assert.Equal((200, false), (late.StatusCode, lost.IsDone));
        // No answer will ever come for the dropped request, so only its own timeout can end it.
        _pilot.Wait(lost.Timeout.TotalSeconds);
        Assert.Equal("Request timed out", lost.Error);
    }

    [Fact]
    public void AnExceptionInARoutineAndAWaitInVainFailThePlay()
    {
        _pilot.Host.Root.GetComponent<QuitCounter>()!.RunRoutine(Failing());

        Assert.IsType<DivideByZeroException>(Assert.Throws<PilotException>(() => _pilot.Wait(1)).InnerException);
        Assert.Throws<PilotException>(() => _pilot.WaitUntil(() => false, seconds: 1));

        static IEnumerator Failing()
        {
            yield return null;
            throw new DivideByZeroException();
        }
    }

    /// <summary>
    /// Nulls, strings, value types and empty arrays cannot be changed in place. Anything else, put
    /// back by reference, would carry one play's changes into the next.
    /// </summary>
    [Fact]
    public void NoStaticStartsWithAnObjectThatAnEarlierPlayCouldHaveChanged() =>
        Assert.Empty(StaticState.FirstValues
            .Where(first => first.Value is not (null or string or ValueType or Array { Length: 0 }))
            .Select(first => $"{first.Key.DeclaringType}.{first.Key.Name}"));

    public void Dispose() => _pilot.Dispose();

    private static WebRequest Probe()
    {
        var request = new WebRequest("GET", Settings.Get("Server:Probe")!);
        request.Send();
        return request;
    }

    private sealed class QuitCounter : Component
    {
        protected override void OnQuit() => Preferences.SetInt("quits", Preferences.GetInt("quits") + 1);
    }
}
