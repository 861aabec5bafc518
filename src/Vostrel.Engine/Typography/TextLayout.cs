using System.Numerics;
using SkiaSharp;

namespace Vostrel.Engine.Typography;

/// <summary>Letters broken into lines at some scale. Measuring needs no drawing, so it is cheap without a screen.</summary>
internal sealed class TextLayout
{
    private const float LineHeight = 1.25f;
    private const float Baseline = 0.98f;
    private const float ShrinkStep = 0.95f;
    private const float SmallestScale = 0.1f;

    /// <summary>Keeps rounding from wrapping or shrinking a text in the very room that it asked for.</summary>
    private const float Slack = 0.05f;

    private readonly List<Letter> letters;
    private readonly List<Line> lines = [];
    private readonly float scale;
    private bool breaksWord;

    public TextLayout(List<Letter> letters, float wrapWidth, float scale = 1)
    {
        this.letters = letters;
        this.scale = scale;
        for (int start = 0; start < letters.Count;)
            start = AddLine(start, (wrapWidth + Slack) / scale);
        Size = lines.Count == 0 ? default : new Vector2(lines.Max(line => line.Width), lines.Sum(line => line.Size) * LineHeight) * scale;
    }

    public Vector2 Size { get; }

    public static float HeightOfLine(float size) => size * LineHeight;

    /// <summary>The largest layout, up to the text's own size, that stays inside the room.</summary>
    public static TextLayout Fit(List<Letter> letters, Vector2 room, bool wrap)
    {
        if (!wrap)
        {
            var natural = new TextLayout(letters, float.PositiveInfinity);
            float fit = Math.Min((room.X + Slack) / natural.Size.X, (room.Y + Slack) / natural.Size.Y);
            return fit < 1 ? new TextLayout(letters, float.PositiveInfinity, Math.Max(fit, SmallestScale)) : natural;
        }

        var layout = new TextLayout(letters, room.X);
        while (layout.scale > SmallestScale && (layout.Size.Y > room.Y + Slack || (layout.breaksWord && layout.scale > 0.7f)))
            layout = new TextLayout(letters, room.X, layout.scale * ShrinkStep);
        return layout;
    }

    /// <summary>The glyphs by colour, laid out downward from the top left of <see cref="Size"/>.</summary>
    public (SKTextBlob Glyphs, Color? Color)[] Shape(float alignment)
    {
        // Letters are grouped by index: they are large, and a countdown is shaped anew every second.
        List<int> drawn = new(letters.Count);
        var places = new SKPoint[letters.Count];
        float top = 0;
        foreach (var line in lines)
        {
            float x = (Size.X - line.Width * scale) * alignment;
            for (int i = line.Start; i < line.End; i++)
            {
                if (letters[i].Glyph.Typeface is not null)
                    drawn.Add(i);
                places[i] = new SKPoint(x, top + line.Size * scale * Baseline);
                x += letters[i].Advance * scale;
            }

            top += line.Size * scale * LineHeight;
        }

        return [.. drawn.GroupBy(i => letters[i].Color).Select(group => (ToBlob(group, places), group.Key))];
    }

    private SKTextBlob ToBlob(IEnumerable<int> drawn, SKPoint[] places)
    {
        using var builder = new SKTextBlobBuilder();
        foreach (var run in drawn.GroupBy(i => (letters[i].Glyph.Typeface, letters[i].Size)))
        {
            using var font = FontFace.CreateFont(run.Key.Typeface!, run.Key.Size * scale);
            builder.AddPositionedRun([.. run.Select(i => letters[i].Glyph.Id)], font, [.. run.Select(i => places[i])]);
        }

        return builder.Build()!;
    }

    /// <summary>Adds the line that begins at <paramref name="start"/> and answers where the next one does.</summary>
    private int AddLine(int start, float limit)
    {
        int end = start, lastBreak = -1;
        float width = 0;
        for (; end < letters.Count && letters[end].CodePoint != '\n'; end++)
        {
            width += letters[end].Advance;
            if (letters[end].CodePoint == ' ')
                lastBreak = end + 1;
            else if (width > limit && end > start)
                break;
        }

        bool overflowed = end < letters.Count && letters[end].CodePoint != '\n';
        breaksWord |= overflowed && lastBreak < 0;
        int next = !overflowed ? end + 1 : lastBreak > 0 ? end = lastBreak : end;
        while (end > start && letters[end - 1].CodePoint == ' ')
            end--;

        float size = end > start ? 0 : letters[start].Size;
        width = 0;
        for (int i = start; i < end; i++)
        {
            width += letters[i].Advance;
            size = Math.Max(size, letters[i].Size);
        }

        lines.Add(new Line(start, end, width, size));
        return next;
    }

    private readonly record struct Line(int Start, int End, float Width, float Size);
}
