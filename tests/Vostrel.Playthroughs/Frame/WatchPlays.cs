/*
 * Plays a run that is commanded from a paired watch. The nested Watch is registered as the
 * IWatchChannel before launch and keeps the receiver passed to Open; Receive then feeds it text as
 * though the watch had sent it, while Send records what the game answers.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Frame;

public sealed class WatchPlays() : Playthrough(new() { BeforeLaunch = game => game.Host.Services.Add<IWatchChannel>(new Watch()) })
{
    private const string Prefix = "message from watch:";

    private Watch Paired => (Watch)pilot.Host.Services.Get<IWatchChannel>();

    [Fact]
    public void AWatchStartsAndStopsARunAndHearsOfItsHexes()
    {
        // In turn: a command without the prefix, an unknown command, an empty one, and the prefix
        // without its colon. None may change the display mode.
        foreach (var stray in new[] { "startRun", Prefix + "jog", Prefix, "message from watch" })
        {
            Paired.Receive(stray);
        }

        pilot.Wait(1);
        Assert.Equal(DisplayMode.NORMAL, Ui.displayMode);

        DismissScreens();
        Paired.Receive(Prefix + "startRun");
        pilot.WaitUntil(() => State.runState.hexesRunThroughCount > 0);
        Assert.Equal(DisplayMode.RUN, Ui.displayMode);
        Assert.Contains(("1", "hexCount"), Paired.Messages);

        Paired.Receive(Prefix + "stopRun");
        pilot.Expect("WELL DONE!");
        Assert.NotEqual(RunModelState.RUNNING, State.runState.state);
    }

    private sealed class Watch : IWatchChannel
    {
        /// <summary>
        /// Stands in until Open replaces it, so a message received too early fails the test.
        /// </summary>
        private Action<string> _receiver = _ => Assert.Fail("The channel was never opened.");

        public List<(string Value, string Identifier)> Messages { get; } = [];

        public void Open(Action<string> receiver) => _receiver = receiver;

        public void Send(string value, string identifier) => Messages.Add((value, identifier));

        public void Receive(string message) => _receiver(message);
    }
}
