using System.CommandLine;

namespace Vostrel.Desktop.Configuration;

/// <summary>The game's command line, which the pilot shares.</summary>
public sealed class GameCommand : RootCommand
{
    /// <summary>The exit code of a game that could not start.</summary>
    public const int CannotStart = 1;

    private const int UsageError = 2;

    private readonly Option<string> _data = Valued("--data", "DIR", "Folder for the save and settings.json");
    private readonly Option<string> _build = Valued("--build", "release|debug", "debug opens the developer consoles");
    private readonly Option<string> _server = Valued("--server", "URL", "Game server (default: one inside the game)");
    private readonly Option<string> _tiles = Valued("--tiles", "URL|DIR", "Tile service or folder (default: an invented land)");
    private readonly Option<string> _location = Valued("--location", "LAT,LON", "Where you stand at the start");
    private readonly Option<string> _route = Valued("--route", "FILE.gpx", "A recorded track or planned route to walk");

    public GameCommand(string description)
        : base(description)
    {
        foreach (var option in new[] { _data, _build, _server, _tiles, _location, _route })
        {
            Options.Add(option);
        }
    }

    /// <summary>Runs the program, or answers --help or --version. A failure to start is one line and a non-zero exit code.</summary>
    public int Run(string[] args, Func<GameOptions, ParseResult, int> program)
    {
        SetAction(line => program(ReadOptions(line), line));
        var parsed = Parse(args);
        if (parsed.Errors.Count > 0)
        {
            Console.Error.WriteLine($"{parsed.Errors[0].Message} See --help.");
            return UsageError;
        }

        try
        {
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (StartupException failure)
        {
            Tell(failure);
            return CannotStart;
        }
    }

    /// <summary>Says on standard error, in one line, why the game cannot start.</summary>
    public static void Tell(StartupException failure) => Console.Error.WriteLine(failure.Message.ReplaceLineEndings(" "));

    private static Option<string> Valued(string name, string value, string description) =>
        new(name) { HelpName = value, Description = description };

    private GameOptions ReadOptions(ParseResult line) => new()
    {
        Data = line.GetValue(_data),
        Build = line.GetValue(_build),
        Server = line.GetValue(_server),
        Tiles = line.GetValue(_tiles),
        Location = line.GetValue(_location),
        Route = line.GetValue(_route),
    };
}
