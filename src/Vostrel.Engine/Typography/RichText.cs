using System.Globalization;
using System.Text;

namespace Vostrel.Engine.Typography;

/// <summary>
/// The markup of labels: &lt;b&gt;, &lt;br&gt;, &lt;size=N&gt;, &lt;color=#RRGGBB&gt; and &lt;#RRGGBB&gt; or &lt;#RRGGBBAA&gt;.
/// Any of them may be left unclosed. Anything else in angle brackets is text.
/// </summary>
public static class RichText
{
    /// <summary>Takes no room, and keeps the bracket before it from opening a tag.</summary>
    private const char WordJoiner = '\u2060';

    /// <summary>Makes what a player typed safe to put inside a text with markup.</summary>
    public static string Escape(string? text) => text?.Replace("<", $"<{WordJoiner}") ?? "";

    public static string Colored(string text, Color color) => $"<color={color.ToHex()}>{text}</color>";

    internal static List<Letter> Parse(string text, float size, bool bold, bool markup)
    {
        var pen = new Pen(size, bold, text.Length);
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            if (markup && rest[0] == '<' && rest.IndexOf('>') is > 0 and var end && pen.TryApply(rest[1..end]))
            {
                rest = rest[(end + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(rest, out var rune, out int length);
            rest = rest[length..];
            if (!markup || rune.Value is not (WordJoiner or '\r'))
                pen.Write(rune.Value);
        }

        return pen.Letters;
    }

    private sealed class Pen(float size, bool bold, int mostLetters)
    {
        private readonly Stack<float> sizes = new();
        private readonly Stack<Color> colors = new();
        private int boldDepth;

        public List<Letter> Letters { get; } = new(mostLetters);

        public void Write(int codePoint) => Letters.Add(new Letter(
            codePoint,
            codePoint < ' ' ? default : FontFace.Of(bold || boldDepth > 0).GetGlyph(codePoint),
            sizes.TryPeek(out float own) ? own : size,
            colors.TryPeek(out var color) ? color : null));

        public bool TryApply(ReadOnlySpan<char> tag)
        {
            if (tag is "br")
                Write('\n');
            else if (tag is "b")
                boldDepth++;
            else if (tag is "/b")
                boldDepth = Math.Max(0, boldDepth - 1);
            else if (tag is "/size")
                sizes.TryPop(out _);
            else if (tag is "/color")
                colors.TryPop(out _);
            else if (tag.StartsWith("size=") && float.TryParse(tag[5..], CultureInfo.InvariantCulture, out float value) && value is > 0 and < 1000)
                sizes.Push(value);
            else if ((tag.StartsWith("color=") || tag is ['#', ..]) && Color.TryParse(tag[(tag.IndexOf('=') + 1)..].Trim('"'), out var color))
                colors.Push(color);
            else
                return false;

            return true;
        }
    }
}
