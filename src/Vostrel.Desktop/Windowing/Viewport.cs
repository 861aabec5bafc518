using System.Numerics;

namespace Vostrel.Desktop.Windowing;

/// <summary>The pixels of the window that the game is drawn in, counted from the top left. The rest is plain bars.</summary>
public readonly record struct Viewport(int Left, int Top, int Width, int Height)
{
    // In a wider view the map would run out of hexes, and in a narrower one the screens would not fit.
    private const double WidestShape = 9.0 / 16;
    private const double NarrowestShape = 9.0 / 20;

    /// <summary>The largest portrait view that fits a window, centred in it.</summary>
    public static Viewport Fit(int windowWidth, int windowHeight)
    {
        var width = Math.Max(1, Math.Min(windowWidth, (int)Math.Round(windowHeight * WidestShape)));
        var height = Math.Max(1, Math.Min(windowHeight, (int)Math.Round(width / NarrowestShape)));
        return new Viewport((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>Turns a pixel of the window into the game's, which count from the bottom left of the view.</summary>
    public Vector2 ToScreen(Vector2 pixel) => new(pixel.X - Left, Top + Height - pixel.Y);

    /// <summary>Whether one of the game's pixels is in the view.</summary>
    public bool Contains(Vector2 screen) => screen.X >= 0 && screen.X <= Width && screen.Y >= 0 && screen.Y <= Height;
}
