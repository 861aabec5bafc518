namespace Vostrel.Engine.Interaction;

/// <summary>A node, or a component on it, that hears drags which start on it or on whatever below it does not.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer)
    {
    }
}
