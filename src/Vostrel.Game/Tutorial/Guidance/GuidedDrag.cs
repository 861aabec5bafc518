namespace Vostrel.Game.Tutorial.Guidance;

/// <summary>Carries a panel's draggable with the guided drag, and reports a drop on the target.</summary>
public sealed class GuidedDrag(DragToHex item, Action onDropped) : DragListener.IDelegate
{
    public void HandleDrag(Vector2 screenPosition) => item.draggable.ScreenPosition = screenPosition;

    public void HandleDragEnd(bool success)
    {
        item.ResetDraggablePosition();
        if (success)
        {
            onDropped();
        }
    }
}
