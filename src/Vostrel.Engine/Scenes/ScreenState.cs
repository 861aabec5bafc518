using System.Numerics;

namespace Vostrel.Engine.Scenes;

/// <summary>The size of the picture, and the canvas that is scaled to its height.</summary>
public sealed class ScreenState
{
    private readonly Element canvas;

    internal ScreenState(Element canvas, (int Width, int Height) size)
    {
        this.canvas = canvas;
        Resize(size.Width, size.Height);
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    internal float CanvasHeight
    {
        get;
        set
        {
            field = value;
            Resize(Width, Height);
        }
    } = 600;

    /// <summary>How many times its style's size text is drawn at; see <see cref="Screen.TextScale"/>.</summary>
    internal float TextScale
    {
        get;
        set
        {
            field = value;
            Resize(Width, Height);
        }
    } = 1;

    internal Vector2 CanvasSize => new(CanvasHeight * Width / Height, CanvasHeight);

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        canvas.Sized(CanvasSize.X, CanvasSize.Y).SetScale(2.0 * Camera.OrthographicSize / CanvasHeight);
    }
}
