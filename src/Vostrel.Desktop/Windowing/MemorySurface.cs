/*
 * Keeps a raster surface in memory, which BeginFrame hands out for drawing and Present converts
 * into the window's own pixels, so BeginFrame must come first.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vostrel.Desktop.Windowing;

/// <summary>Draws in memory and copies the pixels to the window. It needs no graphics driver.</summary>
internal sealed unsafe class MemorySurface(SDL_Window* window) : IWindowSurface
{
    private SKSurface? _surface;
    private SKImageInfo _format;

    public SKCanvas BeginFrame(int width, int height)
    {
        // The default format is 0 by 0, so the first frame of any real size makes the surface.
        if (_format.Width != width || _format.Height != height)
        {
            _surface?.Dispose();
            _format = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            _surface = SKSurface.Create(_format);
        }

        return _surface!.Canvas;
    }

    public void Present()
    {
        var target = SDL_GetWindowSurface(window);
        if (target == null)
        {
            return;
        }

        using var pixels = _surface!.PeekPixels();
        var source = _format.ColorType == SKColorType.Bgra8888
            ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
            : SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888;
        // The window may have changed size since the frame began, so only the part that both sizes
        // share is copied.
        SDL_ConvertPixels(
            Math.Min(target->w, _format.Width), Math.Min(target->h, _format.Height),
            source, pixels.GetPixels(), pixels.RowBytes,
            target->format, target->pixels, target->pitch);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => _surface?.Dispose();
}
