/*
 * Checks what survives a reset, a restart and a crash, and how sound, the watch and screenshots
 * behave in a running game. Each test changes the game's state through its managers, lets the
 * pilot pass time and then reads the state again. Restart closes the game in the ordinary way,
 * whereas Crash kills it, so that after a crash only what was already saved can come back.
 */
using System.Reflection;
using Vostrel.Pilot;
using Vostrel.Pilot.Network;

namespace Vostrel.Playthroughs.Frame;

public sealed class ResetAndSavePlays : IDisposable
{
    private readonly GamePilot _pilot = GamePilot.Start();

    public ResetAndSavePlays() => _pilot.WaitForGame();

    private static StateManager State => MainManager.stateManager;

    public void Dispose() => _pilot.Dispose();

    [Fact]
    public void AResetRunsNoneOfTheOldCallbacks()
    {
        var calls = new List<string>();
        // The answer and both delays are due after two seconds. The logout comes after one, while
        // all three are still pending.
        _pilot.Network.Break("player-username", Fault.Delay(2));
        PlayerResource.ValidateUsername(Context.ctx, "Ada", () => calls.Add("answer"), _ => calls.Add("refusal"));
        Context.ctx.RunAfter(2, () => calls.Add("delay"));
        MainManager.instance.RunAfter(2, () => calls.Add("lasting delay"));
        State.onResetPlayerStart += () => calls.Add("start");
        State.onResetPlayerComplete += () => calls.Add($"complete, initialized={State.Initialized}");
        _pilot.Wait(1);

        State.Logout();
        _pilot.Wait(5);

        // Callbacks tied to the context are dropped with it, the one on MainManager outlives the
        // reset, and the completion event comes before the new state is initialized.
        Assert.Equal(["start", "complete, initialized=False", "lasting delay"], calls);
    }

    [Fact]
    public void ACrashKeepsBothAPaymentAndWhatItBoughtOrNeither()
    {
        var coins = State.ecoState.GetResource(ResourceType.COIN);
        State.ecoState.AddResource(ResourceType.COIN, -100, CoinEventType.debug, CoinEventID.debug);
        State.worldState.AddCP(5, 5, 1);
        // The crash comes as soon as the saved coins differ from the old amount. If the hex were
        // saved separately or later, it would be missing after the restart.
        _pilot.WaitUntil(() => LocalSave.save.GetNewEconomy()!.resources.GetResource(ResourceType.COIN) != coins, seconds: 4);

        Crash();

        Assert.Equal(coins - 100, State.ecoState.GetResource(ResourceType.COIN));
        Assert.Contains(State.worldState.GetEmpire(), hex => hex is { x: 5, y: 5 });
    }

    [Fact]
    public void ExperienceAndFlagsAreSavedWithinSeconds()
    {
        // The wait lets earlier saves pass, so that the 3.1 seconds below measure the saving of
        // this change alone.
        _pilot.Wait(10);
        State.levelState.AddExperience(5, XPGainType.debug, XPGainID.debug);
        _pilot.Wait(3.1);
        Crash();
        Assert.Equal(5, State.levelState.GetExperience());

        _pilot.Wait(10);
        LocalSave.save.SetInt("seen", 1);
        _pilot.Wait(3.1);
        Crash();
        Assert.Equal(1, LocalSave.save.GetInt("seen"));
    }

    [Fact]
    public void ASaveOfTheOldEconomyIsMigratedOnce()
    {
        State.accountState.AddTutorialFlag(77);
        // An economy in the old cache is what makes the next start migrate. Flag 77 does not
        // survive that migration.
        new Serializer<Economy>("userIdeconomy cache").Cache(new Economy());

        _pilot.Restart();
        _pilot.WaitForGame();
        Assert.Equal((true, false), (StateManager.isMigration, State.accountState.HasTutorialFlag(77)));

        _pilot.Restart();
        _pilot.WaitForGame();
        // The migration must not find its cause again at the second start.
        Assert.False(StateManager.isMigration);
    }

    [Fact]
    public void SoundIsHeardOnlyWhileSwitchedOnAndNoAdvertShows()
    {
        var audio = MainManager.audioManager;
        Assert.True(IsHeard());

        audio.AdMute(true);
        Assert.False(IsHeard());

        // The player's switch and the advert's mute work separately: lifting the mute must not
        // bring the sound back while the switch is off.
        State.accountState.ToggleSound();
        audio.AdMute(false);
        Assert.False(IsHeard());

        State.accountState.ToggleSound();
        // Switching the sound on starts the background clip again, so it is the latest sound
        // played.
        Assert.Equal("atmosphericClip", _pilot.Sounds[^1]);

        bool IsHeard()
        {
            // A muted sound adds nothing to the pilot's list, so a grown count means that it was
            // heard.
            var before = _pilot.Sounds.Count;
            audio.PlaySound(Audios.audios.hexRaiseClip);
            return _pilot.Sounds.Count > before;
        }
    }

    [Fact]
    public void TheWatchHearsOfRunsAfterAReset()
    {
        var watch = new Watch();
        // The channel is registered before the logout, so that it is there when the reset sets up
        // the new state's listeners.
        _pilot.Host.Services.Add<IWatchChannel>(watch);
        State.Logout();
        _pilot.WaitForGame();

        // A run cannot be made to reach a hex at will, so its event is raised from outside.
        var listeners = typeof(RunState).GetField("onWalkOnHex", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)!;
        ((Delegate)listeners.GetValue(State.runState)!).GetInvocationList()
            .Single(listener => listener.Method.DeclaringType!.DeclaringType == typeof(WatchManager))
            .DynamicInvoke(null, null);

        Assert.Equal([("0", "hexCount")], watch.Messages);
    }

    [Fact]
    public void AScreenshotHasTwiceTheScreensResolution()
    {
        ScreenCapUtility.CreateScreenCap();
        // The picture is read only after a further frame has passed.
        _pilot.Step();

        using var picture = LoadImageUtility.LoadTexture(ScreenCapUtility.SCREENSHOT_PATH)!;
        Assert.Equal((2 * Screen.Width, 2 * Screen.Height), (picture.Width, picture.Height));
    }

    private void Crash()
    {
        _pilot.Kill();
        _pilot.WaitForGame();
    }

    private sealed class Watch : IWatchChannel
    {
        public List<(string Value, string Identifier)> Messages { get; } = [];

        public void Open(Action<string> receiver)
        {
        }

        public void Send(string value, string identifier) => Messages.Add((value, identifier));
    }
}
