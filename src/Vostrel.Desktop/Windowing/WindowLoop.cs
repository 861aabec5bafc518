/*
 * RunUntilClosed shows the window and repeats RunFrame until a close event or an ending signal
 * arrives, sleeping away what is left of each frame's time. A frame drains the event queue, ticks
 * the host, updates text entry, and then feeds sound and presents the picture unless the host is
 * paused. Handle keeps the window's own events and leaves the others to WindowInput.
 */
using System.Diagnostics;
using SDL;
using Vostrel.Engine.Diagnostics;
using Vostrel.Engine.Hosting;
using static SDL.SDL3;

namespace Vostrel.Desktop.Windowing;

/// <summary>Runs a game in a window in real time: events in, a tick, picture and sound out.</summary>
internal sealed unsafe class WindowLoop : IDisposable
{
    /// <summary>After a stall, animations go on from near where they were instead of leaping.</summary>
    private const double LongestStep = 1 / 3.0;

    private const int MinimizedFrameRate = 20;

    private readonly GameWindow _window;
    private readonly GameHost _host;
    private readonly WindowInput _input;
    private readonly SoundDevice _sound = new();
    private readonly EndingSignals _endings;
    private bool _isClosing;

    /// <param name="endings">Close the window, as its own close button does.</param>
    public WindowLoop(GameWindow window, GameHost host, EndingSignals endings)
    {
        _window = window;
        _host = host;
        _endings = endings;
        // One object both receives the events and serves as the engine's clipboard.
        host.Input.Clipboard = _input = new WindowInput(window, host.Input);
    }

    public void RunUntilClosed()
    {
        Log.Info(_window.UsesOpenGl ? "[Window] Drawing with OpenGL" : "[Window] Drawing in memory");
        _window.Show();
        var clock = Stopwatch.StartNew();
        var lastFrame = 0.0;
        while (!_isClosing && !_endings.Received)
        {
            var now = clock.Elapsed.TotalSeconds;
            // A stall of 2 seconds reaches the game as a step of a third of a second; the rest is
            // dropped, not caught up later.
            RunFrame(Math.Min(now - lastFrame, LongestStep));
            lastFrame = now;

            // Measured from the frame's start, so work counts against the wait: at 50 frames a
            // second, 5 ms of work leaves 15 ms to sleep. A frame that overruns gets no sleep.
            var spare = now + (1.0 / (_host.IsPaused ? MinimizedFrameRate : _host.TargetFrameRate)) - clock.Elapsed.TotalSeconds;
            if (spare > 0)
            {
                SDL_DelayNS((ulong)TimeSpan.FromSeconds(spare).TotalNanoseconds);
            }
        }
    }

    public void Dispose() => _sound.Dispose();

    private void RunFrame(double seconds)
    {
        try
        {
            SDL_Event e;
            // Emptied before the tick, so the game sees all input that has arrived. If handling an
            // event throws, the events behind it wait for the next frame.
            while (SDL_PollEvent(&e))
            {
                Handle(e);
            }

            _host.Tick(seconds);
            _input.FollowFocus();
            if (!_host.IsPaused)
            {
                _sound.Feed();
                _window.Present(_host);
            }
        }
        catch (Exception exception)
        {
            // One bad picture or sound should not cost the player the session.
            Log.Exception(exception);
        }
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                _isClosing = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                _host.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                _host.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // Measure comes first because the next line reads the view, which depends on the
                // window's new size.
                _window.Measure();
                _host.Screen.Resize(_window.View.Width, _window.View.Height);
                break;
            default:
                _input.Handle(e);
                break;
        }
    }
}
