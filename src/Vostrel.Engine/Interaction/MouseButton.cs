/*
 * Names the mouse buttons that InputState tracks; the first finger also drives Left.
 */
namespace Vostrel.Engine.Interaction;

public enum MouseButton
{
    Left,
    Right,
}
