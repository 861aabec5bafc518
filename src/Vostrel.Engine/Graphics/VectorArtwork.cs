using System.Numerics;
using SkiaSharp;
using Svg.Skia;

namespace Vostrel.Engine.Graphics;

/// <summary>An SVG file, rastered on demand at sizes half an octave apart.</summary>
internal sealed class VectorArtwork(string path) : Artwork
{
    private const int SmallestSide = 8;
    private const int Steps = 17;

    private readonly SKImage?[] rasters = new SKImage?[Steps];
    private SKSvg? document;
    private Vector2? size;
    private bool drawnLately;

    public override Vector2 Size => size ??= new Vector2(Picture.CullRect.Width, Picture.CullRect.Height);

    private SKPicture Picture => (document ??= SKSvg.CreateFromSvg(File.ReadAllText(path))).Picture
        ?? throw new InvalidDataException($"{Path.GetFileName(path)} holds no picture.");

    public override SKImage Raster(float scale)
    {
        drawnLately = true;
        float side = Math.Max(Size.X, Size.Y);
        int step = (int)Math.Clamp(MathF.Ceiling(2 * MathF.Log2(side * scale / SmallestSide)), 0, Steps - 1);
        return rasters[step] ??= Draw(SmallestSide * MathF.Pow(2, step / 2f) / side);
    }

    /// <summary>Frees the pixels unless they were drawn since the last call.</summary>
    public void ReleaseIfUnused()
    {
        if (!drawnLately)
        {
            foreach (var raster in rasters)
                raster?.Dispose();
            Array.Clear(rasters);
            document?.Dispose();
            document = null;
        }

        drawnLately = false;
    }

    private SKImage Draw(float scale)
    {
        var info = new SKImageInfo((int)MathF.Ceiling(Size.X * scale), (int)MathF.Ceiling(Size.Y * scale));
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear();
        surface.Canvas.Scale(info.Width / Size.X, info.Height / Size.Y);
        surface.Canvas.DrawPicture(Picture);
        return surface.Snapshot();
    }
}
