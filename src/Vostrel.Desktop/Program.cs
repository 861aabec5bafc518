using Vostrel.Desktop.Configuration;
using Vostrel.Desktop.Hosting;
using Vostrel.Desktop.Windowing;
using Vostrel.Engine.Graphics;
using Vostrel.Engine.Hosting;
using Vostrel.Engine.Network;

namespace Vostrel.Desktop;

internal static class Program
{
    private static readonly TimeSpan LastUploadsGrace = TimeSpan.FromSeconds(2);

    private static int Main(string[] args)
    {
        // Taken from the first moment: a request to end that comes while the game starts closes it once it has started.
        using var endings = new EndingSignals();
        return new GameCommand("Vostrel: walk to capture land, and build an empire on it.")
            .Run(args, (options, _) => Play(options, endings));
    }

    // Whatever can refuse to start comes before the first write to the data folder.
    private static int Play(GameOptions options, EndingSignals endings)
    {
        var settings = new GameSettings(options);
        _ = SpriteLibrary.PreloadAsync();
        using var window = new GameWindow(settings.AllowsOpenGl);
        using var network = new HttpTransport();
        using var server = new EmbeddedServer(local => local with { Log = Console.Error.WriteLine });
        var host = new HostOptions { Seed = Random.Shared.Next(), ScreenSize = (window.View.Width, window.View.Height) };
        using var game = Open(settings, new Device(host, window, network, server), endings);
        if (game is null)
        {
            return GameCommand.CannotStart;
        }

        using var loop = new WindowLoop(window, game.Host, endings);

        if (!endings.Received)
        {
            game.OpenFirstScene();
            loop.RunUntilClosed();
        }

        game.Host.Quit();
        network.Drain(LastUploadsGrace);
        return 0;
    }

    /// <summary>
    /// A game started from an icon has no terminal in which to say that its save cannot be used, so a box says it too. The
    /// line on standard error comes first, for a game that runs with no one at its display: there a request to end, which
    /// the box would hold up, ends the process at once.
    /// </summary>
    /// <returns>Null when the game cannot start.</returns>
    private static RunningGame? Open(GameSettings settings, Device device, EndingSignals endings)
    {
        try
        {
            return new RunningGame(settings, device);
        }
        catch (StartupException failure)
        {
            GameCommand.Tell(failure);
            endings.EndAtOnce(GameCommand.CannotStart);
            GameWindow.ShowError(failure.Message);
            return null;
        }
    }
}
