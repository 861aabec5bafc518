/*
 * Routes the left button and the wheel to handlers found at or above the element under the
 * pointer. InputState calls RunFrame once a frame, after applying its input. Press picks the
 * handlers, which then keep hearing that press through Move and Release wherever the pointer goes.
 * Handlers may be destroyed in between, so each is checked with IsAlive before use.
 */
using System.Numerics;

namespace Vostrel.Engine.Interaction;

/// <summary>Turns the pointer's state into presses, clicks and drags on canvas elements.</summary>
internal sealed class PointerRouter
{
    /// <summary>In canvas units: a hand that jitters less than this still clicks.</summary>
    private const float DragThreshold = 6;

    private Vector2 lastPosition;
    private Vector2 pressPosition;
    private Element? pressed;
    private IPressHandler? pressHandler;
    private IDragHandler? dragHandler;
    private bool dragging;
    private bool inside;

    public void RunFrame(InputState input)
    {
        var position = input.PointerPosition;
        bool changed = input.Changed(MouseButton.Left), down = input.IsDown(MouseButton.Left);
        // Restarting both positions here keeps movement made before the press out of its Delta and
        // drag distance.
        if (changed && down)
            pressPosition = lastPosition = position;

        var pointer = new PointerEvent(position, position - lastPosition, pressPosition);
        lastPosition = position;

        // A release frame also runs Move first, so the last movement reaches the drag before it
        // ends.
        if (changed && down)
            Press(input, pointer);
        else if (pressed is not null && pointer.Delta != Vector2.Zero)
            Move(pointer);

        if (changed && !down && pressed is not null)
            Release(pointer);

        if (input.Wheel != 0 && Stage.HitTest(position) is { TakesInput: true } hovered)
            hovered.GetComponentInParents<IWheelHandler>()?.OnWheel(input.Wheel);
    }

    private void Press(InputState input, PointerEvent pointer)
    {
        // An element that takes no input still absorbs the press: nothing is pressed, and what
        // lies beneath hears nothing.
        pressed = Stage.HitTest(pointer.Position) is { TakesInput: true } hit ? hit : null;
        pressHandler = pressed?.GetComponentInParents<IPressHandler>();
        dragHandler = pressed?.GetComponentInParents<IDragHandler>();
        dragging = false;
        inside = true;

        // Pressing anything but the focused field, even empty space, blurs it before the new
        // handler hears the press.
        if (input.Focus != pressHandler)
            input.Focus?.Blur();
        pressHandler?.OnPointerDown(pointer);
    }

    private void Move(PointerEvent pointer)
    {
        if (IsAlive(pressHandler))
        {
            bool wasInside = inside;
            inside = IsOverPressed(pointer);
            if (wasInside && !inside)
                pressHandler!.OnPointerExit(pointer);
        }

        if (!IsAlive(dragHandler))
            return;

        // Measured from the press, so slow movement adds up; at 2 pixels per canvas unit a drag
        // starts beyond 12 pixels.
        if (!dragging && Vector2.Distance(pointer.Position, pressPosition) > DragThreshold * Screen.PixelsPerCanvasUnit)
            BeginDrag(pointer);
        if (dragging)
            dragHandler!.OnDrag(pointer);
    }

    private void BeginDrag(PointerEvent pointer)
    {
        dragging = true;
        // A separate press handler is let go without a click, and clearing it keeps Release from
        // sending a second OnPointerUp. One object doing both jobs stays pressed until the
        // release.
        if (IsAlive(pressHandler) && !ReferenceEquals(pressHandler, dragHandler))
        {
            pressHandler!.OnPointerExit(pointer);
            pressHandler.OnPointerUp(pointer);
            pressHandler = null;
        }

        dragHandler!.OnBeginDrag(pointer);
    }

    private void Release(PointerEvent pointer)
    {
        pressed = null;
        if (IsAlive(pressHandler))
        {
            // What was pressed may since have been covered, hidden or moved from under the pointer.
            bool clicked = IsOverPressed(pointer);
            // Move runs only when the pointer moves, so an exit caused by the element itself
            // moving or hiding is sent here.
            if (inside && !clicked)
                pressHandler!.OnPointerExit(pointer);
            pressHandler!.OnPointerUp(pointer);
            // Checked again because OnPointerUp may have destroyed the handler.
            if (clicked && !dragging && IsAlive(pressHandler))
                pressHandler.OnClick(pointer);
        }

        if (dragging && IsAlive(dragHandler))
            dragHandler!.OnEndDrag(pointer);
    }

    /// <summary>
    /// Compares handlers, not elements, so pressing one child of a button and releasing over
    /// another still clicks.
    /// </summary>
    private bool IsOverPressed(PointerEvent pointer) =>
        Stage.HitTest(pointer.Position) is { TakesInput: true } hit && hit.GetComponentInParents<IPressHandler>() == pressHandler;

    /// <summary>
    /// Null matches neither pattern, so a missing handler counts as not alive.
    /// </summary>
    private static bool IsAlive(object? handler) => handler is Node { IsDestroyed: false } or Component { IsDestroyed: false };
}
