namespace Vostrel.Game.Settlement.Inspectors;

/// <summary>Something in a panel that the player carries down onto the panel's hex.</summary>
public abstract class DragToHex : VostrelBehaviour, IPressHandler, IDragHandler
{
    /// <summary>Pixels that the pointer may stray before the drag has to be allowed.</summary>
    private const float START_RADIUS = 80;

    /// <summary>What follows the pointer.</summary>
    public Element draggable = null!;

    private bool _startDragCalled;
    private bool _ignore;

    /// <summary>In pixels.</summary>
    public static float HitboxSize => IPhoneXUtility.IsTallScreen() ? 200 : 100;

    /// <summary>Near the middle of the screen, where the hex is, or anywhere below it.</summary>
    public static bool InDropArea(Vector2 pixel)
    {
        var fromMiddle = pixel - new Vector2(Screen.Width, Screen.Height) / 2;
        return fromMiddle.Y < 0 || Math.Abs(fromMiddle.X) + fromMiddle.Y < HitboxSize;
    }

    public void ResetDraggablePosition() => draggable.Position = Vector2D.Zero;

    void IPressHandler.OnPointerDown(PointerEvent pointer) => HandleStartDrag();

    void IPressHandler.OnClick(PointerEvent pointer) => HandleTap();

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        _startDragCalled = _ignore = false;
        HandleStartDrag();
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (!_startDragCalled && Vector2.Distance(pointer.Position, this.Element.ScreenPosition) > START_RADIUS)
        {
            _startDragCalled = true;
            _ignore = !HandleOutOfStartDrag();
        }

        if (_ignore)
        {
            ResetDraggablePosition();
            return;
        }

        HandleDrag(InDropArea(pointer.Position));
        draggable.ScreenPosition = pointer.Position;
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        if (!_ignore)
        {
            ResetDraggablePosition();
            HandleEndDrag(InDropArea(pointer.Position));
        }
    }

    protected virtual void HandleTap()
    {
    }

    protected virtual void HandleStartDrag()
    {
    }

    /// <summary>The pointer has left the start. False sends the thing back and ignores the rest of the drag.</summary>
    protected abstract bool HandleOutOfStartDrag();

    protected abstract void HandleDrag(bool inArea);

    protected abstract void HandleEndDrag(bool inBounds);
}
