/*
 * Reads a script line by line, looks up each line's first word in a table of commands and runs the
 * delegate found there against the pilot. The delegate itself takes its arguments from the
 * ScriptLine, and whatever it leaves over is an error. The first failure ends the script: it is
 * wrapped with the line's number and text and a note on where the screen was pictured.
 */
using System.Numerics;
using Vostrel.Engine.Interaction;

namespace Vostrel.Pilot.Scripting;

/// <summary>Plays a script of one command a line.</summary>
public sealed class ScriptRunner(GamePilot pilot, TextWriter output)
{
    /// <summary>
    /// C# evaluates arguments from left to right, so each delegate reads its words in the order
    /// that its usage text shows. The usage text is only printed; changing it does not change what
    /// a command accepts.
    /// </summary>
    private static readonly Command[] Commands =
    [
        new("tap", "\"TEXT\" | X Y", (pilot, line) => pilot.Tap(PlaceOf(pilot, line))),
        new("hold", "\"TEXT\" | X Y [SECONDS]", (pilot, line) =>
            pilot.Hold(PlaceOf(pilot, line), line.NumberOr(PlayerActions.HoldSeconds))),
        new("drag", "X Y X Y", (pilot, line) => pilot.Drag(line.Place(), line.Place())),
        new("wheel", "X Y NOTCHES", (pilot, line) => pilot.Wheel(line.Place(), (float)line.Number())),
        new("type", "\"TEXT\"", (pilot, line) => pilot.Type(line.Text())),
        new("key", "NAME[+NAME]", (pilot, line) => pilot.Press([.. line.Text().Split('+').Select(KeyNamed)])),
        new("walk", "LAT LON", (pilot, line) => pilot.Walk(line.Number(), line.Number())),
        new("pace", "M/S", (pilot, line) => pilot.Pace(line.Number())),
        new("wait", "SECONDS", (pilot, line) => pilot.Wait(line.Number())),
        new("skip", "SECONDS", (pilot, line) => pilot.Skip(line.Number())),
        new("expect", "\"TEXT\" [SECONDS]", (pilot, line) => pilot.Expect(line.Text(), line.NumberOr(GamePilot.Patience))),
        new("gone", "\"TEXT\" [SECONDS]", (pilot, line) => pilot.ExpectGone(line.Text(), line.NumberOr(GamePilot.Patience))),
        new("texts", "", (pilot, _, output) => output.WriteLine(string.Join('\n', pilot.Texts().Concat(pilot.Icons())))),
        new("shot", "FILE.png", (pilot, line) => pilot.Shot(line.Text())),
        new("minimize", "", (pilot, _) => pilot.Minimize()),
        new("restore", "", (pilot, _) => pilot.Restore()),
        new("restart", "", (pilot, _) => pilot.Restart()),
        new("kill", "", (pilot, _) => pilot.Kill()),
    ];

    public static string Usage =>
        string.Join('\n', Commands.Select(command => $"{command.Name} {command.Arguments}".TrimEnd()))
        + "\n\nX and Y are fractions of the screen from the bottom left. \"@name\" stands for the picture or control of that name.";

    /// <summary>Where the screen is pictured when a command fails.</summary>
    public string FailurePicture { get; init; } = Path.Join(Path.GetTempPath(), $"vostrel-pilot-{Environment.ProcessId}.png");

    /// <exception cref="PilotException">A command failed or the game threw. The message names the line and the picture.</exception>
    public void Run(TextReader script)
    {
        // Blank and comment lines count too, so the number matches the one an editor shows.
        for (var number = 1; script.ReadLine() is { } text; number++)
        {
            try
            {
                Run(new ScriptLine(text));
            }
            catch (Exception failure)
            {
                // The picture is taken while this message is built, before anything else can
                // change the screen.
                throw new PilotException($"line {number}: {text.Trim()}\n{failure.Message}\n{PictureTheFailure()}", failure);
            }
        }
    }

    /// <summary>
    /// A quoted word is looked up on the screen; otherwise two numbers are read. In "hold 0.5 0.1
    /// 2" the place takes 0.5 and 0.1, which leaves 2 for the seconds.
    /// </summary>
    private static Vector2 PlaceOf(GamePilot pilot, ScriptLine line) =>
        line.NextIsQuoted ? pilot.Reach(line.Text()) : line.Place();

    /// <summary>
    /// Enum.TryParse would read "13" as the key with that numeric value, so a leading digit is
    /// refused. An empty name, as in "A+", already fails to parse, so name[0] is not reached.
    /// </summary>
    private static Key KeyNamed(string name) =>
        Enum.TryParse(name, ignoreCase: true, out Key key) && !char.IsDigit(name[0])
            ? key
            : throw new PilotException($"There is no key {name}; there are {string.Join(", ", Enum.GetNames<Key>())}.");

    private void Run(ScriptLine line)
    {
        if (!line.HasMore)
        {
            return;
        }

        var name = line.Text();
        var command = Array.Find(Commands, command => command.Name == name) ?? throw new PilotException($"There is no command {name}.");
        command.Run(pilot, line, output);
        // Only the delegate knows how many optional words it takes, so this check comes after it:
        // "wait 1 2" waits one second and then fails.
        if (line.HasMore)
        {
            throw new PilotException($"Too many arguments: {command.Name} {command.Arguments}");
        }
    }

    /// <summary>
    /// Returns a sentence even when the shot fails, because an exception from here would replace
    /// the failure being reported.
    /// </summary>
    private string PictureTheFailure()
    {
        try
        {
            pilot.Shot(FailurePicture);
            return $"The screen is in {FailurePicture}";
        }
        catch (Exception failure)
        {
            return $"The screen could not be pictured: {failure.Message}";
        }
    }

    private sealed record Command(string Name, string Arguments, Action<GamePilot, ScriptLine, TextWriter> Run)
    {
        public Command(string name, string arguments, Action<GamePilot, ScriptLine> run)
            : this(name, arguments, (pilot, line, _) => run(pilot, line))
        {
        }
    }
}
