using System.Numerics;

namespace Vostrel.Engine.Interaction;

/// <summary>This frame's input, for code that polls. Keys that a text field takes are not seen here.</summary>
public static class Input
{
    /// <summary>In pixels from the bottom left.</summary>
    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>Notches turned this frame; away from the user is positive.</summary>
    public static float Wheel => State.Wheel;

    public static IReadOnlyList<Touch> Touches => State.Touches;

    /// <summary>A text field has the focus.</summary>
    public static bool IsTyping => State.WantsText;

    private static InputState State => GameHost.Current.Input;

    public static bool IsKeyDown(Key key) => !IsTyping && State.IsDown(key);

    public static bool WasKeyPressed(Key key) => State.WasPressed(key);

    public static bool IsButtonDown(MouseButton button = MouseButton.Left) => State.IsDown(button);

    public static bool WasButtonPressed(MouseButton button = MouseButton.Left) => State.Changed(button) && State.IsDown(button);

    public static bool WasButtonReleased(MouseButton button = MouseButton.Left) => State.Changed(button) && !State.IsDown(button);
}
