using System.Numerics;
using SkiaSharp;

namespace Vostrel.Engine.Controls;

/// <summary>Text with <see cref="RichText"/> markup. It is never clipped: it wraps if it may, and shrinks if it must.</summary>
public class Label : Graphic
{
    private List<Letter>? letters;
    private float lettersScale;
    private TextLayout? fitted;
    private Vector2 fittedRoom;
    private float fittedCap = 1;
    private Vector2? naturalSize;
    private (SKTextBlob Glyphs, Color? Color)[] shapes = [];

    public Label(TextStyle style, Align align = Align.Center) : this("", style, align)
    {
    }

    public Label(string text, TextStyle? style = null, Align align = Align.Center) : base(default)
    {
        Text = text;
        Style = style ?? TextStyle.Body;
        Align = align;
    }

    public string Text
    {
        get;
        set
        {
            Restyle(ref field!, value ?? "");
            OnTextChanged();
        }
    }

    /// <summary>Setting it also sets the colour.</summary>
    public TextStyle Style
    {
        get;
        set
        {
            Restyle(ref field!, value);
            Color = value.Color;
        }
    }

    /// <summary>How much of its style's outline is drawn, apart from the colour's own fade; the outline is left out at 0.</summary>
    public float OutlineOpacity { get; set; } = 1;

    public Align Align { get; set => Restyle(ref field, value); }
    public Align VerticalAlign { get; set; } = Align.Center;
    public bool Wraps { get; set => Restyle(ref field, value); }

    /// <summary>A text that wraps is first shrunk to keep it on one line, as far as the smallest size of text.</summary>
    public bool KeepsToOneLine { get; set => Restyle(ref field, value); }

    /// <summary>Shows markup as it is written: for text that a player typed.</summary>
    public bool Plain { get; set => Restyle(ref field, value); }

    /// <summary>Labels drawn at one size with this one; set by <see cref="TextSizeGroup.Add"/>.</summary>
    public TextSizeGroup? SizeGroup { get; internal set; }

    /// <summary>The scale at which the text was last drawn, 1 at its own size.</summary>
    public float FittedScale => fitted?.Scale ?? 1;

    /// <summary>The text as it reads, without markup.</summary>
    public string PlainText => string.Concat(Letters.Select(letter => char.ConvertFromUtf32(letter.CodePoint)));

    private float OneLineDownTo => Math.Min(TextStyle.SmallestSize / Style.Size, 1);

    /// <summary>The size at which the text is set, before any shrinking to fit.</summary>
    public float DrawnSize => Style.Size * Screen.TextScale;

    private List<Letter> Letters
    {
        get
        {
            if (letters is null || lettersScale != Screen.TextScale)
            {
                (fitted, naturalSize, lettersScale) = (null, null, Screen.TextScale);
                letters = RichText.Parse(Text, DrawnSize, Style.Bold, markup: !Plain);
            }

            return letters;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        var area = DrawBounds.Shrunk(Padding);
        _ = Letters; // a change of the screen's text scale outdates the fit
        float cap = SizeGroup?.Scale ?? 1;
        if (fitted is null || fittedRoom != area.Size || fittedCap != cap)
            Refit(area.Size, cap);

        var spare = area.Size - fitted!.Size;
        var topLeft = new Vector2(area.Left + spare.X * Fraction(Align), area.Top - spare.Y * Fraction(VerticalAlign));
        if (Style.Outline is { } outline && OutlineOpacity > 0)
        {
            foreach (var (glyphs, _) in shapes)
                painter.DrawGlyphs(glyphs, topLeft, outline.WithAlpha(outline.A * Color.A * OutlineOpacity), DrawnSize / 9);
        }

        foreach (var (glyphs, color) in shapes)
            painter.DrawGlyphs(glyphs, topLeft, color is { } own ? own.WithAlpha(own.A * Color.A) : Color);
    }

    protected virtual void OnTextChanged()
    {
    }

    protected override Vector2 MeasureContent(float availableWidth)
    {
        bool wraps = Wraps && !(KeepsToOneLine && OneLineDownTo < 1 && TextLayout.OneLineScale(Letters, availableWidth) >= OneLineDownTo);
        var size = new TextLayout(Letters, wraps ? availableWidth : float.PositiveInfinity).Size;
        return new Vector2(Math.Min(size.X, availableWidth), Letters.Count > 0 ? size.Y : TextLayout.HeightOfLine(DrawnSize));
    }

    /// <summary>The scale at which the whole text fits its room on one line, at most 1.</summary>
    internal float OwnScale
    {
        get
        {
            naturalSize ??= new TextLayout(Letters, float.PositiveInfinity).Size;
            return TextLayout.ScaleToFit(naturalSize.Value, DrawBounds.Shrunk(Padding).Size);
        }
    }

    private void Refit(Vector2 room, float cap)
    {
        foreach (var (glyphs, _) in shapes)
            glyphs.Dispose();
        fitted = TextLayout.Fit(Letters, room, Wraps, KeepsToOneLine ? OneLineDownTo : 1);
        if (fitted.Scale > cap)
            fitted = new TextLayout(Letters, Wraps ? room.X : float.PositiveInfinity, cap);
        (fittedRoom, fittedCap) = (room, cap);
        shapes = fitted.Shape(Fraction(Align));
    }

    private void Restyle<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return;

        letters = null;
        fitted = null;
        naturalSize = null;
        Change(ref property, value);
    }
}
