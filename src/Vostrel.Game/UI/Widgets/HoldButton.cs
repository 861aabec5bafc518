namespace Vostrel.Game.UI.Widgets;

/// <summary>Repeats an action, ever faster, while its element is held. It keeps drags from a list around it.</summary>
public sealed class HoldButton : Component, IPressHandler, IDragHandler
{
    public Action? onHold;
    public Action? onTap;

    private bool isHeld;
    private int frame;

    public void OnPointerDown(PointerEvent pointer)
    {
        isHeld = true;
        frame = 0;
        onHold?.Invoke();
        onTap?.Invoke();
    }

    public void OnPointerUp(PointerEvent pointer) => isHeld = false;

    public void OnDrag(PointerEvent pointer)
    {
    }

    protected override void OnFrame()
    {
        if (!isHeld)
            return;

        if (frame > 140 || (frame >= 91 && frame % 3 == 0) || (frame >= 26 && frame % 6 == 0))
            onHold?.Invoke();
        frame++;
    }
}
