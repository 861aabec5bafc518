/*
 * Resolves characters to glyphs for the markup parser and creates the fonts that text is laid out
 * and drawn with. Two shared instances, one per weight, hold a typeface and a cache that grows as
 * characters are first met. The cache is a plain dictionary, so GetGlyph calls must not overlap.
 */
using SkiaSharp;

namespace Vostrel.Engine.Typography;

/// <summary>One weight of the system's font, with a fallback for each glyph that it lacks.</summary>
internal sealed class FontFace
{
    private const float MeasuringSize = 256;

    /// <summary>
    /// In order of preference: the first installed one wins. Must stay above Regular and Bold,
    /// since static fields initialise in textual order and the constructor reads this list.
    /// </summary>
    private static readonly string[] PreferredFamilies =
        ["Nunito", "Segoe UI", "Avenir Next", "Helvetica Neue", "Noto Sans", "Ubuntu", "Cantarell", "DejaVu Sans"];

    private static readonly FontFace Regular = new(SKFontStyle.Normal);
    private static readonly FontFace Bold = new(SKFontStyle.Bold);

    private readonly Dictionary<int, Glyph> glyphs = [];
    private readonly SKFontStyle style;
    private readonly SKTypeface typeface;

    private FontFace(SKFontStyle style)
    {
        this.style = style;
        var installed = SKFontManager.Default.FontFamilies.ToHashSet();
        typeface = SKTypeface.FromFamilyName(PreferredFamilies.FirstOrDefault(installed.Contains), style) ?? SKTypeface.Default;
    }

    public static FontFace Of(bool bold) => bold ? Bold : Regular;

    /// <summary>Unhinted, so that text measures the same at every scale.</summary>
    public static SKFont CreateFont(SKTypeface typeface, float size) =>
        new(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    public Glyph GetGlyph(int codePoint)
    {
        // A character that no font has is cached as the default glyph, so it is not searched for
        // again.
        if (!glyphs.TryGetValue(codePoint, out var glyph))
            glyphs[codePoint] = glyph = Load(codePoint, typeface) ?? Load(codePoint, FallbackFor(codePoint)) ?? default;
        return glyph;
    }

    private SKTypeface? FallbackFor(int codePoint) => SKFontManager.Default.MatchCharacter(typeface.FamilyName, style, null, codePoint);

    private static Glyph? Load(int codePoint, SKTypeface? source)
    {
        if (source is null)
            return null;

        using var font = CreateFont(source, MeasuringSize);
        ushort id = font.GetGlyph(codePoint);
        // Id 0 means that the font lacks the character. A width of 128 at size 256 is stored as
        // 0.5, which gives 10 at size 20.
        return id == 0 ? null : new Glyph(source, id, font.GetGlyphWidths([id])[0] / MeasuringSize);
    }
}
