using System.Numerics;
using SkiaSharp;

namespace Vostrel.Engine.Graphics;

/// <summary>A picture with a size and a pivot. It is read and rastered when first drawn, at the size it is drawn.</summary>
public sealed class Sprite
{
    internal Sprite(string name, Artwork? artwork, Vector2 pivot, float pixelsPerUnit = 100, bool isGrey = false)
    {
        Name = name;
        Artwork = artwork;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        IsGrey = isGrey;
    }

    public string Name { get; }

    /// <summary>The point that stands on the node's position, as fractions from the bottom left.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>How far above its pivot the picture is drawn in the world, in sprite units.</summary>
    public float Lift { get; internal init; }

    /// <summary>No asset has this name; the sprite draws nothing.</summary>
    public bool IsMissing => Artwork is null;

    /// <summary>Width and height in sprite units.</summary>
    public Vector2 Size => (Artwork?.Size ?? Vector2.Zero) / PixelsPerUnit;

    /// <summary>What the sprite covers around its pivot, in sprite units.</summary>
    public Rect Bounds => new(-Pivot.X * Size.X, Lift - Pivot.Y * Size.Y, Size.X, Size.Y);

    internal Artwork? Artwork { get; }
    internal bool IsGrey { get; }

    public static Sprite FromTexture(Texture texture, Vector2 pivot, float pixelsPerUnit) =>
        new("texture", new BitmapArtwork(texture), pivot, pixelsPerUnit);

    /// <summary>The picture as pixels, about <paramref name="width"/> across; null when it is missing.</summary>
    public Texture? ToTexture(int width)
    {
        if (Artwork is null)
            return null;

        using var pixels = SKBitmap.FromImage(Artwork.Raster(width / Artwork.Size.X));
        return new Texture(SKImage.FromBitmap(pixels));
    }

    public override string ToString() => Name;
}
