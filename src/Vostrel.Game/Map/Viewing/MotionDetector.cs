namespace Vostrel.Game.Maps.Viewing;

/// <summary>Reads pointer, fingers and wheel each frame, and tells taps, holds, drags and zooms apart.</summary>
/// <remarks>The first finger is also the pointer, so only the second needs following as a touch.</remarks>
public sealed class MotionDetector(IMotionListener listener)
{
    /// <summary>Pixels along the bottom of the screen in which no drag or hold begins.</summary>
    private const float BOTTOM_DEAD_ZONE = 100;

    /// <summary>World units that a press may wander and still be a tap or a hold.</summary>
    private const double DRAG_DISTANCE = 0.2;

    private const float HOLD_SECONDS = 0.4f;

    // Growth of the map for each world unit moved.
    private const double PINCH_GAIN = 0.25;
    private const double KEY_ZOOM_GAIN = 0.5;

    private const float ZOOM_LEVELS_PER_NOTCH = 1 / 3f;

    /// <summary>A notch is dealt out over several frames, at this rate a second, so that the map glides and does not jump.</summary>
    private const float WHEEL_RATE = 16;

    private const float LAST_WHEEL_STEP = 0.002f;

    private Vector2D touch0Position;
    private Vector2D touch1Position;
    private Vector2D lastTouch0Position;
    private Vector2D lastTouch1Position;
    private Vector2D touch0DownPosition;
    private bool touch0IsDown;
    private bool touch1IsDown;
    private Vector2D dragSpeed;
    private bool currentIsDrag;
    private bool currentIsZoom;
    private bool currentIsHold;
    private bool currentStartedOnUI;
    private float _touchStart;

    /// <summary>A press that began before this detector was listening must not end as a tap.</summary>
    private bool _sawPress;

    private float _zoomLevelsOwed;

    public static bool IsPointerOverUIObject() => Stage.HitTest(Input.PointerPosition) is not null;

    public void CheckForUserInput()
    {
        touch0Position = Camera.ScreenToWorld(Input.PointerPosition);
        if (Input.WasButtonPressed())
            BeginPress();

        touch0IsDown &= Input.IsButtonDown();
        FollowSecondFinger();
        if (touch0IsDown)
            ContinuePress();

        if (_sawPress && !Input.IsButtonDown() && AllFingersLifted())
            EndPress();

        lastTouch0Position = touch0Position;
        lastTouch1Position = touch1Position;
        FollowWheel();
    }

    private static bool AllFingersLifted()
    {
        for (int i = 0; i < Input.Touches.Count; i++)
        {
            if (Input.Touches[i].Phase != TouchPhase.Ended)
                return false;
        }

        return true;
    }

    private void BeginPress()
    {
        _sawPress = true;
        currentIsDrag = currentIsZoom = currentIsHold = false;
        currentStartedOnUI = IsPointerOverUIObject();
        touch0IsDown = !currentStartedOnUI && Input.PointerPosition.Y > BOTTOM_DEAD_ZONE;
        touch0DownPosition = lastTouch0Position = touch0Position;
        _touchStart = GameTime.Now;
    }

    private void FollowSecondFinger()
    {
        bool wasDown = touch1IsDown;
        touch1IsDown = Input.Touches is [_, { Phase: not TouchPhase.Ended }, ..];
        if (!touch1IsDown)
            return;

        touch1Position = Camera.ScreenToWorld(Input.Touches[1].Position);
        if (!wasDown)
            lastTouch1Position = touch1Position;
    }

    private void ContinuePress()
    {
        var movement = touch0Position - lastTouch0Position;
        if (Input.IsKeyDown(Key.Z))
            Zoom(movement.Y * KEY_ZOOM_GAIN);
        else if (touch1IsDown)
            Zoom(((touch0Position - touch1Position).Length - (lastTouch0Position - lastTouch1Position).Length) * PINCH_GAIN);
        else
            MoveOneFinger(movement);

        if (!currentIsZoom && !currentIsDrag && !currentIsHold && GameTime.Now > _touchStart + HOLD_SECONDS)
        {
            currentIsHold = true;
            listener.OnHold(touch0Position);
        }
    }

    private void MoveOneFinger(Vector2D movement)
    {
        currentIsDrag |= (touch0Position - touch0DownPosition).Length > DRAG_DISTANCE;
        if (currentIsDrag)
            listener.OnDrag(movement);

        // Measured against the whole press, so that a flick glides on and a long drag stops where it is put.
        float age = GameTime.Now - _touchStart;
        dragSpeed = age == 0 ? Vector2D.Zero : movement / age;
    }

    private void Zoom(double growth)
    {
        currentIsZoom = true;
        listener.OnPinch((float)growth);
    }

    private void EndPress()
    {
        _sawPress = false;
        if (currentIsDrag)
            listener.OnDragEnd(dragSpeed);
        else if (!currentIsZoom && !currentIsHold && !currentStartedOnUI && !IsPointerOverUIObject())
            listener.OnTap(touch0Position);
    }

    private void FollowWheel()
    {
        // Markers hang in the world and have no use for the wheel; only the canvas keeps it from the map.
        if (Input.Wheel != 0 && Stage.HitTest(Input.PointerPosition)?.IsWithin(Stage.Canvas) != true)
            _zoomLevelsOwed += Input.Wheel * ZOOM_LEVELS_PER_NOTCH;

        if (_zoomLevelsOwed == 0)
            return;

        float share = Math.Abs(_zoomLevelsOwed) < LAST_WHEEL_STEP ? 1 : 1 - MathF.Exp(-WHEEL_RATE * GameTime.Delta);
        float levels = _zoomLevelsOwed * share;
        _zoomLevelsOwed -= levels;
        listener.OnPinch(MathF.Pow(2, levels) - 1);
    }
}
