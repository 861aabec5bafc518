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
    private const int MostLettersOnStack = 256;

    /// <summary>Keeps rounding from wrapping or shrinking a text in the very room that it asked for.</summary>
    private const float Slack = 0.05f;

    private readonly List<Letter> letters;
    private readonly List<Line> lines = new(1);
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

    /// <summary>1 at the text's own size.</summary>
    public float Scale => scale;

    public static float HeightOfLine(float size) => size * LineHeight;

    /// <summary>The largest layout, up to the text's own size, that stays inside the room.</summary>
    /// <param name="oneLineDownTo">
    /// Below 1, a text that wraps keeps to one line while it need not shrink below this scale to do so.
    /// </param>
    public static TextLayout Fit(List<Letter> letters, Vector2 room, bool wrap, float oneLineDownTo = 1)
    {
        var natural = !wrap || oneLineDownTo < 1 ? new TextLayout(letters, float.PositiveInfinity) : null;
        if (natural is not null && (!wrap || ScaleToWidth(natural, room.X) >= oneLineDownTo))
        {
            float fit = Math.Min((room.X + Slack) / natural.Size.X, (room.Y + Slack) / natural.Size.Y);
            return fit < 1 ? new TextLayout(letters, float.PositiveInfinity, Math.Max(fit, SmallestScale)) : natural;
        }

        var layout = new TextLayout(letters, room.X);
        while (layout.scale > SmallestScale && (layout.Size.Y > room.Y + Slack || (layout.breaksWord && layout.scale > 0.7f)))
            layout = new TextLayout(letters, room.X, layout.scale * ShrinkStep);
        return layout;
    }

    /// <summary>The scale at which the text takes one line of the width, or more than 1 if it has room to spare.</summary>
    public static float OneLineScale(List<Letter> letters, float width) =>
        ScaleToWidth(new TextLayout(letters, float.PositiveInfinity), width);

    /// <summary>The scale, at most 1, at which a text of the size on one line fits the room.</summary>
    public static float ScaleToFit(Vector2 natural, Vector2 room) => natural.X <= 0 || natural.Y <= 0
        ? 1
        : Math.Min(1, Math.Min((room.X + Slack) / natural.X, (room.Y + Slack) / natural.Y));

    private static float ScaleToWidth(TextLayout oneLine, float width) =>
        oneLine.Size.X > 0 ? (width + Slack) / oneLine.Size.X : float.PositiveInfinity;

    /// <summary>The glyphs in runs of one colour, laid out downward from the top left of <see cref="Size"/>.</summary>
    public (SKTextBlob Glyphs, Color? Color)[] Shape(float alignment)
    {
        // A countdown is shaped anew every second, so this allocates little but its result.
        var places = letters.Count <= MostLettersOnStack ? stackalloc SKPoint[letters.Count] : new SKPoint[letters.Count];
        Place(places, alignment);

        List<(SKTextBlob Glyphs, Color? Color)> shapes = new(1);
        using var builder = new SKTextBlobBuilder();
        foreach (var line in lines)
        {
            for (int start = line.Start, end; start < line.End; start = end)
            {
                end = EndOfRun(start, line.End);
                if (letters[start].Glyph.Typeface is not null)
                    shapes.Add((ToBlob(builder, start, places[start..end]), letters[start].Color));
            }
        }

        return [.. shapes];
    }

    private void Place(Span<SKPoint> places, float alignment)
    {
        float top = 0;
        foreach (var line in lines)
        {
            float x = (Size.X - line.Width * scale) * alignment;
            for (int i = line.Start; i < line.End; i++)
            {
                places[i] = new SKPoint(x, top + line.Size * scale * Baseline);
                x += letters[i].Advance * scale;
            }

            top += line.Size * scale * LineHeight;
        }
    }

    /// <summary>Where the letters stop sharing the typeface, size and colour of the first.</summary>
    private int EndOfRun(int start, int limit)
    {
        var first = letters[start];
        int end = start + 1;
        while (end < limit && letters[end] is var next
            && next.Glyph.Typeface == first.Glyph.Typeface && next.Size == first.Size && next.Color == first.Color)
        {
            end++;
        }

        return end;
    }

    private SKTextBlob ToBlob(SKTextBlobBuilder builder, int start, ReadOnlySpan<SKPoint> places)
    {
        var glyphs = places.Length <= MostLettersOnStack ? stackalloc ushort[places.Length] : new ushort[places.Length];
        for (int i = 0; i < glyphs.Length; i++)
            glyphs[i] = letters[start + i].Glyph.Id;

        using var font = FontFace.CreateFont(letters[start].Glyph.Typeface!, letters[start].Size * scale);
        builder.AddPositionedRun(glyphs, font, places);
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
