/*
 * Gives the texture's one image at whatever scale is asked, leaving any resizing to the drawing
 * call.
 */
using System.Numerics;
using SkiaSharp;

namespace Vostrel.Engine.Graphics;

/// <summary>Artwork that is already pixels.</summary>
internal sealed class BitmapArtwork(Texture texture) : Artwork
{
    public override Vector2 Size => new(texture.Width, texture.Height);

    public override SKImage Raster(float scale) => texture.Image;
}
