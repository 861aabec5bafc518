/*
 * Wraps an OpenGL context in Skia so that frames are drawn straight into the window's framebuffer.
 * RequestFormat sets the attributes that the window is then created with, TryCreate makes the
 * context on that window, and each frame runs from BeginFrame to Present. The Skia target is kept
 * between frames and remade when the size changes.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Vostrel.Desktop.Windowing;

/// <summary>Draws on the graphics card.</summary>
internal sealed unsafe class OpenGlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRContext _skia;
    private readonly int _samples;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;

    private OpenGlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia, int samples)
    {
        _window = window;
        _context = context;
        _skia = skia;
        _samples = samples;
    }

    /// <summary>Call before the window is made. Triangle lists have no smoothing but that of multisampling.</summary>
    public static void RequestFormat(int samples)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLEBUFFERS, samples > 0 ? 1 : 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLESAMPLES, samples);
    }

    /// <summary>Null where OpenGL cannot be had.</summary>
    public static OpenGlSurface? TryCreate(SDL_Window* window, int samples)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            return null;
        }

        using var functions = GRGlInterface.Create(FindFunction);
        if (functions == null || GRContext.CreateGl(functions) is not { } skia)
        {
            // No surface owns the context yet, so it is destroyed here; the window stays the
            // caller's to destroy.
            SDL_GL_DestroyContext(context);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        // Skia may support fewer samples than were asked for: 4 wanted with a maximum of 2 gives
        // 2.
        return new OpenGlSurface(window, context, skia, Math.Min(samples, skia.GetMaxSurfaceSampleCount(SKColorType.Rgba8888)));
    }

    public SKCanvas BeginFrame(int width, int height)
    {
        // With no target yet, the null width differs from every number, so the first frame makes
        // one too.
        if (_target?.Width != width || _target.Height != height)
        {
            ReleaseTarget();
            // Framebuffer 0 is the window's own, and OpenGL counts its rows from the bottom, hence
            // the origin given to the surface.
            _target = new GRBackendRenderTarget(width, height, _samples, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            _surface = SKSurface.Create(_skia, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return _surface!.Canvas;
    }

    public void Present()
    {
        _skia.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        ReleaseTarget();
        // Skia frees its OpenGL objects through the context, so the context is destroyed last.
        _skia.AbandonContext(releaseResources: true);
        _skia.Dispose();
        SDL_GL_DestroyContext(_context);
    }

    // Some drivers answer every name with an address, and Skia would then call EGL functions that are not there.
    private static IntPtr FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : SDL_GL_GetProcAddress(name);

    private void ReleaseTarget()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
