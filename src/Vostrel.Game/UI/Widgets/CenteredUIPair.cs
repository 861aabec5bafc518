/*
 * Rereads both widths on creation and twice a frame, and moves the elements only when a width has
 * changed.
 */
namespace Vostrel.Game.UI.Widgets;

/// <summary>Keeps two centre-anchored elements of changing widths side by side, centred as a pair.</summary>
public sealed class CenteredUIPair(Element first, Element second, float space = 4, float xOffset = 0, bool resize = false) : Component
{
    private const float SIDE_ROOM = 16;

    private float cachedWidth1;
    private float cachedWidth2;

    protected override void OnCreate() => Arrange();

    protected override void OnFrame() => Arrange();

    protected override void OnLateFrame() => Arrange();

    private void Arrange()
    {
        float width1 = first.Size.X, width2 = second.Size.X;
        // While the first width is unchanged, a second width of 0 keeps the old layout.
        if (width1 == cachedWidth1 && (width1 == 0 || width2 == 0 || width2 == cachedWidth2))
            return;

        (cachedWidth1, cachedWidth2) = (width1, width2);
        float total = width1 + width2 + space;
        // X places an element's centre: widths 30 and 50 with space 4 total 84, giving -27 and 17,
        // so the pair spans -42 to 42.
        first.X = xOffset + (width1 - total) / 2;
        second.X = xOffset + (total - width2) / 2;
        if (resize)
            this.Element.Width = total + SIDE_ROOM;
    }
}
