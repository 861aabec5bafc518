using System.Numerics;
using SkiaSharp;

namespace Vostrel.Engine.Scenes;

/// <summary>The running game's screen. Pixels count from the bottom left.</summary>
public static class Screen
{
    public static int Width => State.Width;
    public static int Height => State.Height;

    /// <summary>The canvas's height in its own units; its width follows from the screen's shape.</summary>
    public static float CanvasHeight
    {
        get => State.CanvasHeight;
        set => State.CanvasHeight = value;
    }

    /// <summary>
    /// How many times its style's size text is drawn at. A canvas of more units across draws each unit smaller, and text kept
    /// at its size in units would read smaller there than on other screens of the same width.
    /// </summary>
    public static float TextScale
    {
        get => GameHost.IsRunning ? State.TextScale : 1;
        set => State.TextScale = value;
    }

    public static Vector2 CanvasSize => State.CanvasSize;
    public static float PixelsPerCanvasUnit => Height / CanvasHeight;

    private static ScreenState State => GameHost.Current.Screen;

    /// <summary>Draws the scene as it stands into memory.</summary>
    public static Texture Capture(int magnification = 1)
    {
        var (width, height) = (Width * magnification, Height * magnification);

        // Triangles have no smoothing of their own there, so the picture is drawn at twice the size and halved.
        using var large = SKSurface.Create(new SKImageInfo(width * 2, height * 2));
        GameHost.Current.Draw(large.Canvas, 2 * magnification);
        using var drawn = large.Snapshot();
        using var small = SKSurface.Create(new SKImageInfo(width, height));
        small.Canvas.DrawImage(drawn, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear));
        return new Texture(small.Snapshot());
    }
}
