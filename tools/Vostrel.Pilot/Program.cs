/*
 * Plays a script of commands on the windowless game and turns the outcome into an exit code. Main
 * gives Play to the command, and Play merges the game's options with its own, opens the script,
 * starts a pilot and lets a ScriptRunner drive it. The runner gets standard output, while log
 * lines and the failure message go to standard error.
 */
using System.CommandLine;
using Vostrel.Desktop;
using Vostrel.Desktop.Configuration;
using Vostrel.Engine.Diagnostics;
using Vostrel.Pilot.Scripting;

namespace Vostrel.Pilot;

internal static class Program
{
    private static readonly Argument<string> Script = new("SCRIPT") { Description = "A file of commands, or - for standard input" };
    private static readonly Option<bool> Tall = new("--tall") { Description = "Play on a 9:20 screen instead of 9:16" };
    private static readonly Option<bool> Verbose = new("--verbose") { Description = "Print the whole log, not only its complaints" };
    private static readonly Option<int> Seed = new("--seed") { Description = "The source of all chance", DefaultValueFactory = _ => 1 };

    private static int Main(string[] args)
    {
        var command = new GameCommand($"Plays Vostrel with no window, one command a line.\n\n{ScriptRunner.Usage}")
        {
            Script, Tall, Verbose, Seed,
        };
        return command.Run(args, Play);
    }

    private static int Play(GameOptions game, ParseResult line)
    {
        var leastSeverity = line.GetValue(Verbose) ? LogSeverity.Information : LogSeverity.Warning;
        var options = new PilotOptions(game) { Seed = line.GetValue(Seed), Echo = entry => Print(entry, leastSeverity) };
        if (line.GetValue(Tall))
        {
            // 405 / 900 is 9:20; the default of 450 x 800 is 9:16.
            options = options with { ScreenSize = (405, 900) };
        }

        if (game.Data != null || game.Server != null)
        {
            // A save or a server that outlives the play has seen the real date, and should keep what it is sent.
            options = options with
            {
                StartTime = DateTimeOffset.UtcNow,
                BeforeLaunch = pilot => pilot.Network.DeliversHexMeshes = true,
            };
        }

        // Opened before the pilot starts, so an unreadable script fails without a launch, and
        // outside the try, so its StartupException passes on to the caller.
        using var script = Open(line.GetRequiredValue(Script));
        try
        {
            using var pilot = GamePilot.Start(options);
            new ScriptRunner(pilot, Console.Out).Run(script);
            // Disposal alone would drop the game without the save that quitting makes. Inside the
            // try, a game fault while quitting also yields 1.
            pilot.Quit();
            return 0;
        }
        catch (PilotException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    private static TextReader Open(string path)
    {
        try
        {
            return path == "-" ? Console.In : File.OpenText(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A missing file lands here as an IOException, an empty path as an ArgumentException.
            throw new StartupException($"The script {path} cannot be read.", failure);
        }
    }

    private static void Print(LogEntry entry, LogSeverity leastSeverity)
    {
        if (entry.Severity >= leastSeverity)
        {
            Console.Error.WriteLine(entry);
        }
    }
}
