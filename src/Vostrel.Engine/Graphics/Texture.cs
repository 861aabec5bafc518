using SkiaSharp;

namespace Vostrel.Engine.Graphics;

/// <summary>Pixels in memory: a decoded file or a capture of the screen.</summary>
public sealed class Texture : IDisposable
{
    internal Texture(SKImage image) => Image = image;

    public int Width => Image.Width;
    public int Height => Image.Height;

    internal SKImage Image { get; }

    /// <summary>Decodes PNG or JPEG bytes; null when they are neither.</summary>
    public static Texture? Decode(byte[] bytes)
    {
        if (bytes.Length == 0)
            return null;

        using var encoded = SKImage.FromEncodedData(bytes);
        return encoded?.ToRasterImage(ensurePixelData: true) is { } image ? new Texture(image) : null;
    }

    public byte[] EncodePng()
    {
        using var data = Image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>The colour at a pixel counted from the bottom left.</summary>
    public Color GetPixel(int x, int y)
    {
        using var pixels = Image.PeekPixels();
        var color = pixels.GetPixelColor(x, Height - 1 - y);
        return Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);
    }

    public void Dispose() => Image.Dispose();
}
