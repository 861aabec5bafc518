namespace Vostrel.Game.Tutorial.Guidance;

/// <summary>Covers the screen, shows with a hand what is to be dragged where, and reports the player's drag.</summary>
public sealed class DragListener : VostrelBehaviour, IDragHandler
{
    // Seconds: before the hand first shows, of one round, and of its rest at either end.
    private const float WAITING = 0.8f;
    private const float DURATION = 3;
    private const float MARGIN = 0.5f;

    private GuideHand pointer = null!;
    private IDelegate listener = null!;
    private Element source = null!;
    private Element target = null!;
    private bool allowDragBelow;
    private float start;

    /// <summary>A drag that began on the source is under way.</summary>
    private bool current;

    public interface IDelegate
    {
        void HandleDrag(Vector2 screenPosition);

        void HandleDragEnd(bool success);
    }

    /// <summary>In pixels, across plus up.</summary>
    private static float HitboxSize => IPhoneXUtility.IsTallScreen() ? 200 : 70;

    /// <param name="dragDelegate">Hears of the drag.</param>
    /// <param name="dragBelow">Counts a drop anywhere in the lower half of the screen as a hit.</param>
    /// <param name="from">What is dragged.</param>
    /// <param name="to">Where it is to go.</param>
    public void Setup(IDelegate dragDelegate, bool dragBelow, Element from, Element to)
    {
        (listener, allowDragBelow, source, target) = (dragDelegate, dragBelow, from, to);
        start = GameTime.Now;
        current = pointer.Active = false;
    }

    // In a large window the source is wider than the hitbox.
    void IDragHandler.OnBeginDrag(PointerEvent drag) =>
        current = IsNear(drag.PressPosition, source) || source.ScreenRect.Contains(drag.PressPosition);

    void IDragHandler.OnDrag(PointerEvent drag)
    {
        if (current && Active)
        {
            listener.HandleDrag(drag.Position);
        }
    }

    void IDragHandler.OnEndDrag(PointerEvent drag)
    {
        if (current && Active)
        {
            current = false;
            listener.HandleDragEnd(IsNear(drag.Position, target) || (allowDragBelow && drag.Position.Y < Screen.Height / 2));
        }
    }

    protected override Node Build() => new Element { BlocksPointer = true }.Stretched().Holding(pointer = new GuideHand());

    protected override void OnLateFrame()
    {
        float elapsed = GameTime.Now - start - WAITING;
        pointer.Active = elapsed >= 0 && !current;
        if (pointer.Active)
        {
            float progress = Math.Clamp((elapsed % DURATION - MARGIN) / (DURATION - 2 * MARGIN), 0, 1);
            pointer.ScreenPosition = Vector2.Lerp(source.ScreenPosition, target.ScreenPosition, progress);
        }
    }

    private static bool IsNear(Vector2 pixel, Element element) => Vector2.Sum(Vector2.Abs(pixel - element.ScreenPosition)) < HitboxSize;
}
