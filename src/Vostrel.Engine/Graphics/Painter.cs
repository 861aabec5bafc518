/*
 * Turns a node's drawing calls into Skia calls. Begin comes first and records the canvas with its
 * matrix; Prepare then sets the transform, opacity and greyness for each node before it draws. The
 * drawing methods set the whole canvas matrix through Use, so none depends on what the call before
 * left there, and colours are faded and greyed on the way to a paint. Paints, the rounded
 * rectangle and its radii are reused from call to call, so one instance can't serve two threads at
 * once.
 */
using System.Numerics;
using SkiaSharp;

namespace Vostrel.Engine.Graphics;

/// <summary>Draws for one node at a time, in that node's units with y upward, faded and greyed as its ancestors say.</summary>
public sealed class Painter
{
    /// <summary>
    /// The limit for each of the three caches, not for their sum.
    /// </summary>
    private const int MostCachedEffects = 256;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint shapePaint = new() { IsAntialias = true };
    private readonly SKPaint strokePaint = new() { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPaint meshPaint = new();
    private readonly SKPaint imagePaint = new();
    private readonly SKPaint gradientPaint = new() { IsAntialias = true };
    private readonly SKPaint shadowPaint = new() { IsAntialias = true };
    private readonly SKRoundRect roundRect = new();
    private readonly SKPoint[] radii = new SKPoint[4];
    private readonly Dictionary<(uint Tint, bool Grey), SKColorFilter> filters = [];
    private readonly Dictionary<(uint Bottom, uint Top), SKShader> gradients = [];
    private readonly Dictionary<float, SKMaskFilter> blurs = [];

    private SKCanvas canvas = null!;
    private SKMatrix origin;
    /// <summary>
    /// The filter that imagePaint holds now, kept so that the paint is touched only when it
    /// changes.
    /// </summary>
    private SKColorFilter? imageFilter;
    private Affine transform;
    private float opacity;
    private bool grey;
    private bool isLive;

    public void DrawMesh(Mesh mesh, Color color)
    {
        if (mesh.IsEmpty)
            return;

        Use(transform);
        meshPaint.Color = Shade(color);
        canvas.DrawVertices(mesh.Prepared, SKBlendMode.Dst, meshPaint);
    }

    public void DrawSprite(Sprite sprite, Rect rect, Color tint)
    {
        if (sprite.Artwork is not { } artwork || tint.A <= 0 || rect.Width <= 0)
            return;

        // Alpha is left out of the filter and put on the paint instead, so a fading sprite keeps
        // using one cached filter.
        var filter = FilterFor(tint.WithAlpha(1), grey || sprite.IsGrey);
        if (filter != imageFilter)
            imagePaint.ColorFilter = imageFilter = filter;
        imagePaint.Color = Color.White.WithAlpha(tint.A * opacity).ToArgb();

        // Maps a unit square with y downward onto the rectangle: (0, 0) goes to its top left and
        // (1, 1) to its bottom right, which keeps the picture upright.
        Use(transform * new Affine(rect.Width, 0, 0, -rect.Height, rect.Left, rect.Top));
        // Screen pixels for each artwork pixel, on the axis that needs more: artwork of 100 by 50
        // in a rectangle of 200 by 200, under a transform of scale 1, gives max(2, 4) = 4.
        float scale = (float)transform.LargestScale * Math.Max(rect.Width / artwork.Size.X, rect.Height / artwork.Size.Y);
        var image = isLive ? artwork.RasterWithoutDelay(scale) : artwork.Raster(scale);
        canvas.DrawImage(image, new SKRect(0, 0, 1, 1), Smooth, imagePaint);
    }

    public void FillRect(Rect rect, Color color, float radius = 0, Corners corners = Corners.All)
    {
        if (color.A <= 0)
            return;

        Use(transform);
        shapePaint.Color = Shade(color);
        canvas.DrawRoundRect(Round(rect, radius, corners), shapePaint);
    }

    /// <summary>A border just inside the rectangle.</summary>
    public void StrokeRect(Rect rect, Color color, float width, float radius = 0, Corners corners = Corners.All)
    {
        Use(transform);
        strokePaint.Color = Shade(color);
        strokePaint.StrokeWidth = width;
        // Skia centres a stroke on its path, so the path moves in by half the width. With width 4
        // and radius 10 the path has radius 8, and the border's outer edge gets the 10 asked for.
        canvas.DrawRoundRect(Round(rect.Shrunk(width / 2), Math.Max(0, radius - width / 2), corners), strokePaint);
    }

    /// <summary>A ring just inside the rectangle, clockwise from the top for a fraction of the full turn.</summary>
    public void StrokeArc(Rect rect, Color color, float width, float fraction)
    {
        Use(transform);
        strokePaint.Color = Shade(color);
        strokePaint.StrokeWidth = width;
        // Skia counts angles from the right towards positive y, which is up here, so 90 is the top
        // and a negative sweep runs clockwise. A fraction of 0.25 sweeps -90 and ends at the
        // right.
        canvas.DrawArc(ToSkia(rect.Shrunk(width / 2)), 90, -360 * fraction, useCenter: false, strokePaint);
    }

    public void FillGradient(Rect rect, Color bottom, Color top)
    {
        // The shader spans a unit square that the matrix below stretches, so one serves rectangles
        // of any size. Its key holds the colours after fading, so each step of a fade needs
        // another.
        gradientPaint.Shader = Cached(gradients, (Shade(bottom), Shade(top)), static ends => SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, 1), [new SKColor(ends.Item1), new SKColor(ends.Item2)], SKShaderTileMode.Clamp));
        Use(transform * new Affine(rect.Width, 0, 0, rect.Height, rect.Left, rect.Bottom));
        canvas.DrawRect(0, 0, 1, 1, gradientPaint);
    }

    /// <summary>A soft-edged rectangle, to lie under a raised one.</summary>
    public void FillShadow(Rect rect, Color color, float radius, float blur)
    {
        Use(transform);
        shadowPaint.MaskFilter = Cached(blurs, blur, static sigma => SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma));
        shadowPaint.Color = Shade(color);
        canvas.DrawRoundRect(Round(rect, radius, Corners.All), shadowPaint);
    }

    /// <summary>Keeps drawing inside the rectangle until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect rect, float radius = 0)
    {
        // Saved before the clip is set, so that Restore takes the clip off again. Each call needs
        // its own PopClip, in reverse order when nested.
        canvas.Save();
        Use(transform);
        canvas.ClipRoundRect(Round(rect, radius, Corners.All), antialias: radius > 0);
    }

    public void PopClip() => canvas.Restore();

    /// <summary>Draws glyphs laid out downward from <paramref name="topLeft"/>, or their outline when it has a width.</summary>
    internal void DrawGlyphs(SKTextBlob glyphs, Vector2 topLeft, Color color, float outlineWidth = 0)
    {
        var paint = outlineWidth > 0 ? strokePaint : shapePaint;
        paint.Color = Shade(color);
        // Half of a stroke falls inside the letter, so doubling the width leaves outlineWidth
        // showing outside it.
        strokePaint.StrokeWidth = outlineWidth * 2;
        // Turns y over, because the glyphs are laid out downward.
        Use(transform * new Affine(1, 0, 0, -1, topLeft.X, topLeft.Y));
        canvas.DrawText(glyphs, 0, 0, paint);
    }

    /// <param name="live">Another frame will follow at once, so being on time matters more than being sharp.</param>
    internal void Begin(SKCanvas target, bool live)
    {
        isLive = live;
        canvas = target;
        // Read once here, because Use overwrites the canvas's matrix from the first drawing call
        // on.
        origin = target.TotalMatrix;
    }

    internal void Prepare(in DrawState state) => (transform, opacity, grey) = state;

    private void Use(in Affine to)
    {
        // The canvas may come moved and scaled, as between the window's bars, but never turned.
        float across = origin.ScaleX, down = origin.ScaleY;
        // This is the origin's matrix times the node's, written out for an origin without skew:
        // with a scale of 2 and a shift of 100, a node at X = 30 lands at 2 * 30 + 100 = 160.
        canvas.SetMatrix(new SKMatrix(
            across * (float)to.A, across * (float)to.C, across * (float)to.X + origin.TransX,
            down * (float)to.B, down * (float)to.D, down * (float)to.Y + origin.TransY,
            0, 0, 1));
    }

    /// <summary>
    /// Grey replaces the three colours by their luminance; alpha is taken from the colour itself
    /// and multiplied by the inherited opacity.
    /// </summary>
    private uint Shade(Color color) =>
        (grey ? new Color(color.Luminance, color.Luminance, color.Luminance) : color).WithAlpha(color.A * opacity).ToArgb();

    private SKColorFilter? FilterFor(Color tint, bool inGrey) =>
        tint == Color.White && !inGrey ? null : Cached(filters, (tint.ToArgb(), inGrey), static key => CreateFilter(key.Item1, key.Item2));

    private static SKColorFilter CreateFilter(uint argb, bool inGrey)
    {
        if (!inGrey)
            return SKColorFilter.CreateBlendMode(argb, SKBlendMode.Modulate);

        // FromRgb masks off the alpha byte, so the cast of the whole key does no harm.
        float level = Color.FromRgb((int)argb).Luminance;
        // The same row serves red, green and blue, so each becomes the pixel's luminance times the
        // tint's. A white pixel under a pure red tint comes out as grey 0.299; the matrix's last
        // row leaves alpha as it was.
        float[] row = [Color.Red.Luminance * level, new Color(0, 1, 0).Luminance * level, new Color(0, 0, 1).Luminance * level, 0, 0];
        return SKColorFilter.CreateColorMatrix([.. row, .. row, .. row, 0, 0, 0, 1, 0]);
    }

    private static TValue Cached<TKey, TValue>(Dictionary<TKey, TValue> cache, TKey key, Func<TKey, TValue> create)
        where TKey : notnull
    {
        if (cache.TryGetValue(key, out var value))
            return value;

        // A fade makes a new one every frame.
        if (cache.Count >= MostCachedEffects)
            cache.Clear();
        // Entries cleared above are not disposed, since a paint may still hold one of them.
        return cache[key] = create(key);
    }

    private SKRoundRect Round(Rect rect, float radius, Corners corners)
    {
        // With y upward, Skia's first two corners are the bottom ones.
        radius = Math.Min(radius, Math.Min(rect.Width, rect.Height) / (corners == Corners.All ? 2 : 1));
        // The limit above is half the shorter side when all corners are rounded, otherwise the
        // whole of it: a 40 by 20 rectangle allows 10 or 20. Corners left at default stay square.
        radii[0] = radii[1] = (corners & Corners.Bottom) != 0 ? new SKPoint(radius, radius) : default;
        radii[2] = radii[3] = (corners & Corners.Top) != 0 ? new SKPoint(radius, radius) : default;
        roundRect.SetRectRadii(ToSkia(rect), radii);
        // This one object is refilled by each call, so the result must be drawn or clipped with
        // before the next.
        return roundRect;
    }

    /// <summary>
    /// Bottom goes in as Skia's top, which keeps its top the smaller number while y runs upward.
    /// </summary>
    private static SKRect ToSkia(Rect rect) => new(rect.Left, rect.Bottom, rect.Right, rect.Top);
}
