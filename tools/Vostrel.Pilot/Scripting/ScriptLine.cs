/*
 * Splits one line into words in the constructor, then hands them out from a queue. Each read
 * removes its word, so callers must ask for arguments in the order they are written. A missing or
 * malformed argument throws PilotException.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Vostrel.Pilot.Scripting;

/// <summary>One command of a script, read word by word. Quotes make a text one word; # starts a comment.</summary>
internal sealed partial class ScriptLine
{
    private readonly Queue<(string Text, bool IsQuoted)> _words = new();

    public ScriptLine(string line)
    {
        foreach (var word in Word().Matches(line).TakeWhile(word => !word.Value.StartsWith('#')))
        {
            var quoted = word.Groups["quoted"];
            // An opening quote without a partner fails the quoted pattern and falls through to
            // \S+, so the group is missing.
            if (!quoted.Success && word.Value.StartsWith('"'))
            {
                throw new PilotException("A quote is not closed.");
            }

            _words.Enqueue(quoted.Success ? (Escape().Replace(quoted.Value, "$1"), true) : (word.Value, false));
        }
    }

    public bool HasMore => _words.Count > 0;

    public bool NextIsQuoted => HasMore && _words.Peek().IsQuoted;

    public string Text() => HasMore ? _words.Dequeue().Text : throw new PilotException("An argument is missing.");

    public double Number()
    {
        var word = Text();
        // TryParse also accepts "NaN" and "Infinity", hence the check for a finite number.
        return double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number)
            ? number
            : throw new PilotException($"\"{word}\" is not a number.");
    }

    public double NumberOr(double fallback) => HasMore ? Number() : fallback;

    public Vector2 Place() => new((float)Number(), (float)Number());

    /// <summary>
    /// A backslash and the character after it match as a pair, so \" does not end the text.
    /// </summary>
    [GeneratedRegex("""
        "(?<quoted>(\\.|[^"\\])*)"|\S+
        """)]
    private static partial Regex Word();

    [GeneratedRegex(@"\\(.)")]
    private static partial Regex Escape();
}
