namespace Vostrel.Game.Maps.Viewing;

/// <summary>Hears the gestures made on the map. Positions and offsets are in the camera's units.</summary>
public interface IMotionListener
{
    void OnHold(Vector2D worldPosition);

    void OnDrag(Vector2D worldOffset);

    void OnDragEnd(Vector2D speed);

    void OnTap(Vector2D worldPosition);

    /// <param name="distanceDelta">The share by which the map should grow.</param>
    void OnPinch(float distanceDelta);
}
