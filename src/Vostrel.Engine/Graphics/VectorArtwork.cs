using System.Numerics;
using SkiaSharp;
using Svg.Skia;

namespace Vostrel.Engine.Graphics;

/// <summary>An SVG file, rastered on demand at sizes half an octave apart.</summary>
internal sealed class VectorArtwork(string path) : Artwork
{
    private const int SmallestSide = 8;
    private const int Steps = 17;

    /// <summary>Steps by which a raster may be off and still stand in for a moment.</summary>
    private const int StandInReach = 2;

    private readonly SKImage?[] rasters = new SKImage?[Steps];
    private readonly Lazy<SKPicture> picture = new(() => Read(path));
    private (int Step, Job<SKImage> Job)? coming;
    private Vector2? size;
    private bool drawnLately;

    public override Vector2 Size => size ??= new Vector2(picture.Value.CullRect.Width, picture.Value.CullRect.Height);

    private float Side => Math.Max(Size.X, Size.Y);

    /// <summary>Reads the file ahead of its first use. Any thread may call this.</summary>
    public void Preload() => _ = picture.Value;

    public override SKImage Raster(float scale) => RasterAt(StepFor(scale));

    /// <summary>A zoom takes every picture on the map to a new size in the same frame, so those are made as jobs.</summary>
    public override SKImage RasterWithoutDelay(float scale)
    {
        int step = StepFor(scale);
        if (rasters[step] is not null || StandInFor(step) is not { } standIn)
            return RasterAt(step);

        drawnLately = true;
        coming ??= (step, StartDrawing(step));
        if (coming is (int ready, { IsDone: true } job))
        {
            coming = null;
            rasters[ready] ??= job.Finish();
        }

        return rasters[step] ?? standIn;
    }

    /// <summary>Frees the pixels unless they were drawn since the last call.</summary>
    public void ReleaseIfUnused()
    {
        if (!drawnLately)
        {
            foreach (var raster in rasters)
                raster?.Dispose();
            Array.Clear(rasters);
        }

        drawnLately = false;
    }

    private static SKPicture Read(string path) => SKSvg.CreateFromSvg(File.ReadAllText(path)).Picture
        ?? throw new InvalidDataException($"{Path.GetFileName(path)} holds no picture.");

    private int StepFor(float scale) => (int)Math.Clamp(MathF.Ceiling(2 * MathF.Log2(Side * scale / SmallestSide)), 0, Steps - 1);

    private SKImage RasterAt(int step)
    {
        drawnLately = true;
        return rasters[step] ??= Draw(step);
    }

    private SKImage? StandInFor(int step)
    {
        for (int off = 1; off <= StandInReach; off++)
        {
            if ((rasters.ElementAtOrDefault(step + off) ?? rasters.ElementAtOrDefault(step - off)) is { } raster)
                return raster;
        }

        return null;
    }

    private Job<SKImage> StartDrawing(int step) => new(() => Draw(step));

    private SKImage Draw(int step)
    {
        float scale = SmallestSide * MathF.Pow(2, step / 2f) / Side;
        var info = new SKImageInfo((int)MathF.Ceiling(Size.X * scale), (int)MathF.Ceiling(Size.Y * scale));
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear();
        surface.Canvas.Scale(info.Width / Size.X, info.Height / Size.Y);
        surface.Canvas.DrawPicture(picture.Value);
        return surface.Snapshot();
    }
}
