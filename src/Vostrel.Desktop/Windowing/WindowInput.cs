/*
 * Translates SDL events into calls on the engine's InputState. Handle sorts events by type, and
 * the window turns mouse and finger positions into game pixels. A press or touch that starts
 * outside the view is dropped, while moves and releases pass wherever they happen. HandleButton
 * remembers the latest release so that IsEcho can discard a press that merely repeats it.
 * FollowFocus runs after the tick, because input.WantsText may change during it.
 */
using SDL;
using Vostrel.Engine.Interaction;
using Vostrel.Engine.Timing;
using static SDL.SDL3;

namespace Vostrel.Desktop.Windowing;

/// <summary>Passes the window's mouse, touches, keys, typed text and clipboard to the engine.</summary>
internal sealed class WindowInput(GameWindow window, InputState input) : IClipboard
{
    /// <summary>No finger presses again this soon after letting go.</summary>
    private const ulong EchoNanoseconds = 40_000_000;

    /// <summary>
    /// Button 0 in the initial value matches neither left nor right, so the first press of a
    /// session is never taken for an echo.
    /// </summary>
    private SDL_MouseButtonEvent _lastRelease;
    /// <summary>
    /// Counted in frames because a slow frame can stretch the gap past the time limit. After a
    /// release in frame 100, a press at the same spot in frame 101 is an echo at any delay; in
    /// frame 102 only within 40 ms.
    /// </summary>
    private int _lastReleaseFrame;

    string IClipboard.Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>Call after each frame: text is typed only while a field has the focus.</summary>
    public void FollowFocus() => window.AcceptsText = input.WantsText;

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.MovePointer(window.MouseToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                HandleButton(e.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Scroll(e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                HandleTouch(e.tfinger, TouchPhase.Began);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                HandleTouch(e.tfinger, TouchPhase.Moved);
                break;
            // A cancelled finger ends like a lifted one, so the engine is not left holding a
            // touch.
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                HandleTouch(e.tfinger, TouchPhase.Ended);
                break;
            // A key that KeyOf does not know fails the guard, and its event is ignored.
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(e.key.key) is { } key:
                input.SetKey(key, e.key.down);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.TypeText(e.text.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// The two ranges are mapped by offset, so Key must list A to Z and D0 to D9 in unbroken order:
    /// SDLK_C lies 2 past SDLK_A and gives Key.A + 2.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
        >= SDL_Keycode.SDLK_0 and <= SDL_Keycode.SDLK_9 => Key.D0 + (int)(code - SDL_Keycode.SDLK_0),
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_LSHIFT or SDL_Keycode.SDLK_RSHIFT => Key.Shift,
        SDL_Keycode.SDLK_LCTRL or SDL_Keycode.SDLK_RCTRL => Key.Control,
        SDL_Keycode.SDLK_LGUI or SDL_Keycode.SDLK_RGUI when OperatingSystem.IsMacOS() => Key.Control,
        _ => null,
    };

    private void HandleButton(in SDL_MouseButtonEvent click)
    {
        if (click.Button is not (SDLButton.SDL_BUTTON_LEFT or SDLButton.SDL_BUTTON_RIGHT))
        {
            return;
        }

        var position = window.MouseToScreen(click.x, click.y);
        // A release skips the view check; otherwise a button let go over the bars would stay down
        // for the engine.
        if (!click.down)
        {
            (_lastRelease, _lastReleaseFrame) = (click, GameTime.FrameCount);
        }
        else if (!window.View.Contains(position) || IsEcho(click))
        {
            return;
        }

        // The pointer moves first, so that the button changes at the click's own position even if
        // no motion event came before it.
        input.MovePointer(position);
        input.SetButton(click.Button == SDLButton.SDL_BUTTON_LEFT ? MouseButton.Left : MouseButton.Right, click.down);
    }

    // Under a window manager that intercepts clicks and then replays them, a very short one is reported twice.
    private bool IsEcho(in SDL_MouseButtonEvent press) =>
        (press.button, press.x, press.y) == (_lastRelease.button, _lastRelease.x, _lastRelease.y)
        && (press.timestamp - _lastRelease.timestamp < EchoNanoseconds || GameTime.FrameCount - _lastReleaseFrame <= 1);

    private void HandleTouch(in SDL_TouchFingerEvent finger, TouchPhase phase)
    {
        var position = window.TouchToScreen(finger.x, finger.y);
        // Only the start must lie in the view, so a drag may leave it and still end properly. An
        // end also passes for a finger whose start was dropped.
        if (phase != TouchPhase.Began || window.View.Contains(position))
        {
            input.SetTouch((long)finger.fingerID, phase, position);
        }
    }
}
