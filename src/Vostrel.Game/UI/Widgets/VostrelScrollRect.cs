namespace Vostrel.Game.UI.Widgets;

/// <summary>A scroll view that stays still for the first few pixels of a drag, so that a shaky tap is still a tap.</summary>
public class VostrelScrollRect(float spacing = 8, bool horizontal = false) : ScrollView(spacing, horizontal)
{
    private const int THRESHOLD = 4;

    private Vector2 start;
    private bool dragging;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        start = pointer.Position;
        dragging = false;
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (dragging)
        {
            base.OnDrag(pointer);
        }
        else if (Vector2.Distance(start, pointer.Position) > THRESHOLD)
        {
            dragging = true;
            base.OnBeginDrag(pointer);
        }
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (dragging)
            base.OnEndDrag(pointer);
        dragging = false;
    }
}
