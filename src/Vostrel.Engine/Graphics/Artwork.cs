using System.Numerics;
using SkiaSharp;

namespace Vostrel.Engine.Graphics;

/// <summary>Where a sprite's pixels come from.</summary>
internal abstract class Artwork
{
    /// <summary>The size in the artwork's own pixels.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>An image that is sharp when each of the artwork's own pixels covers <paramref name="scale"/> of the screen's.</summary>
    public abstract SKImage Raster(float scale);

    /// <summary>Like <see cref="Raster"/>, but may give an image of nearly that sharpness until the right one is ready.</summary>
    public virtual SKImage RasterWithoutDelay(float scale) => Raster(scale);
}
