using System.Numerics;
using System.Text;
using SDL;
using SkiaSharp;
using Vostrel.Engine.Graphics;
using Vostrel.Engine.Hosting;
using Vostrel.Engine.Platform;
using static SDL.SDL3;

namespace Vostrel.Desktop.Windowing;

/// <summary>The native window: portrait, resizable, and drawn at the screen's own density.</summary>
internal sealed unsafe class GameWindow : IAppShell, IDisposable
{
    private const int PreferredWidth = 450;
    private const int PreferredHeight = 800;
    private const int MinimumWidth = 225;
    private const int MinimumHeight = 400;
    private const int IconSide = 128;
    private const double MostOfTheDisplay = 0.92;
    private const int BoxLineLength = 80;

    private static readonly SKColor BarColor = new(0x33, 0x29, 0x1F);

    private readonly IWindowSurface _surface;
    private SDL_Window* _window;
    private SKSizeI _pixels;

    /// <summary>Makes the window, hidden until <see cref="Show"/>.</summary>
    /// <exception cref="StartupException">There is no display.</exception>
    public GameWindow(bool allowOpenGl)
    {
        // Signals are the game loop's to handle, and a click that focuses the window should also count.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new StartupException("Vostrel needs a display, and none could be opened.");
        }

        _surface = (allowOpenGl ? TryOpenGl(samples: 4) ?? TryOpenGl(samples: 0) : null) ?? OpenInMemory();
        SDL_SetWindowMinimumSize(_window, MinimumWidth, MinimumHeight);
        SetIcon();
        Measure();
    }

    public Viewport View { get; private set; }

    public bool UsesOpenGl => _surface is OpenGlSurface;

    /// <summary>While on, the system turns key presses into text, through its input method where there is one.</summary>
    public bool AcceptsText
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                _ = value ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);
            }
        }
    }

    /// <summary>Shows the system's own message box, and returns when it is closed.</summary>
    public static void ShowError(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Vostrel cannot start", Wrap(message), null);

    /// <summary>
    /// Breaks the lines of a text between words, so that none is longer than the width unless a single word is. Some systems'
    /// boxes do not wrap a line at all, and a long one runs off the screen.
    /// </summary>
    internal static string Wrap(string text, int width = BoxLineLength)
    {
        var wrapped = new StringBuilder(text.Length);
        foreach (var line in text.ReplaceLineEndings("\n").Split('\n'))
        {
            var length = 0;
            foreach (var word in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (length > 0 && length + 1 + word.Length > width)
                {
                    wrapped.Append('\n');
                    length = 0;
                }
                else if (length > 0)
                {
                    wrapped.Append(' ');
                    length++;
                }

                wrapped.Append(word);
                length += word.Length;
            }

            wrapped.Append('\n');
        }

        return wrapped.ToString(0, wrapped.Length - 1);
    }

    public void Show() => SDL_ShowWindow(_window);

    public void Minimize() => SDL_MinimizeWindow(_window);

    public void OpenLink(string url) => SDL_OpenURL(url);

    /// <summary>Brings <see cref="View"/> up to date with the window's size.</summary>
    public void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        _pixels = new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        View = Viewport.Fit(_pixels.Width, _pixels.Height);
    }

    /// <summary>Where on the game's screen a mouse position is.</summary>
    public Vector2 MouseToScreen(float x, float y) => View.ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(_window));

    /// <summary>Where on the game's screen a touch is, given in fractions of the window.</summary>
    public Vector2 TouchToScreen(float x, float y) => View.ToScreen(new Vector2(x * _pixels.Width, y * _pixels.Height));

    public void Present(GameHost host)
    {
        var canvas = _surface.BeginFrame(_pixels.Width, _pixels.Height);
        canvas.Clear(BarColor);
        var unclipped = canvas.Save();
        canvas.Translate(View.Left, View.Top);
        canvas.ClipRect(SKRect.Create(View.Width, View.Height));
        host.Draw(canvas);
        canvas.RestoreToCount(unclipped);
        _surface.Present();
    }

    public void Dispose()
    {
        _surface.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static SDL_Window* Create(SDL_WindowFlags flags)
    {
        var display = SDL_GetPrimaryDisplay();
        double scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
        {
            scale = Math.Min(scale, room.h * MostOfTheDisplay / PreferredHeight);
        }

        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow("Vostrel", (int)Math.Round(PreferredWidth * scale), (int)Math.Round(PreferredHeight * scale), flags);
    }

    private void SetIcon()
    {
        using var picture = SpriteLibrary.Get("windowIcon").ToTexture(IconSide);
        if (picture == null)
        {
            return;
        }

        var format = new SKImageInfo(picture.Width, picture.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var pixels = SKBitmap.Decode(picture.EncodePng(), format);
        var icon = SDL_CreateSurfaceFrom(
            pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(_window, icon);
        SDL_DestroySurface(icon);
    }

    private IWindowSurface? TryOpenGl(int samples)
    {
        OpenGlSurface.RequestFormat(samples);
        _window = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var surface = _window == null ? null : OpenGlSurface.TryCreate(_window, samples);
        if (surface == null)
        {
            SDL_DestroyWindow(_window);
        }

        return surface;
    }

    private MemorySurface OpenInMemory()
    {
        SDL_GL_ResetAttributes();
        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            // Otherwise the pixels would be copied through the very OpenGL that failed.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        _window = Create(0);
        return _window != null ? new MemorySurface(_window) : throw new StartupException($"The window cannot be opened: {SDL_GetError()}");
    }
}
