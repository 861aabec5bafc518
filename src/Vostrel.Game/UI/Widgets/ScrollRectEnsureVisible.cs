namespace Vostrel.Game.UI.Widgets;

/// <summary>Scrolls the scroll view that it is attached to until an item is in its middle.</summary>
public sealed class ScrollRectEnsureVisible : Component
{
    /// <summary>Centres the target, moved by an offset in world units, as far as the list's ends allow.</summary>
    public void CenterOnItem(Element target, Vector2D offset = default)
    {
        var scroll = (ScrollView)Node;
        if (scroll.Range <= 0)
            return;

        var difference = scroll.Rect.Center - GetWorldPointInWidget(scroll, GetWidgetWorldPoint(target) + offset);
        scroll.Offset += scroll.Horizontal ? -difference.X : difference.Y;
    }

    private static Vector2D GetWidgetWorldPoint(Element target) => target.ToWorld(target.Rect.Center);

    private static Vector2 GetWorldPointInWidget(Element target, Vector2D worldPoint) => target.ToLocal(worldPoint).ToVector2();
}
