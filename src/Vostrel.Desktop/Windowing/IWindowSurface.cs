using SkiaSharp;

namespace Vostrel.Desktop.Windowing;

/// <summary>A way of getting a drawn frame into the window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for the next frame, of this size in pixels.</summary>
    SKCanvas BeginFrame(int width, int height);

    void Present();
}
