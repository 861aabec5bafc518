/*
 * Passes the taps and drags on one good's icon to the inspector, together with the type of the
 * good, and holds no ordering rules itself. The inspector adds the view and then calls Setup,
 * which sets the marks. HandleOutOfStartDrag hands back the inspector's verdict on whether the
 * good can be ordered.
 */
namespace Vostrel.Game.Settlement.Inspectors.Production;

/// <summary>A good that a generator makes. Dragging it onto the building orders one.</summary>
public sealed class GeneratorOutputView(GeneratorMapInspectorView inspector, ResourceType type) : DragToHex
{
    private const float SIZE = 44;

    /// <summary>The first output of the latest inspector.</summary>
    public static GeneratorOutputView? tutorial;

    private Element lockGO = null!;
    private Element upgradeGO = null!;

    public void Setup(bool requireUpgrade, bool futureLevel, bool first)
    {
        draggable.Greyscale = requireUpgrade || futureLevel;
        lockGO.Active = futureLevel;
        // Both marks sit in the same corner, so only one may show: a good that is still locked and
        // also needs an upgrade gets the lock.
        upgradeGO.Active = requireUpgrade && !futureLevel;
        if (first)
        {
            tutorial = this;
        }
    }

    protected override Node Build() => new Box(Palette.Shade, 12) { Name = $"Output {type}" }.Sized(SIZE).Holding(
        draggable = new Picture(EconomyResources.GetResource(type).icon, SIZE - 6),
        lockGO = new Picture(store.lockSprite, 20).At(Anchor.BottomRight, 3, -2),
        upgradeGO = Box.Disc(Palette.Green, 20).At(Anchor.BottomRight, 3, -2).Holding(new Picture(store.upArrowIcon, 12)));

    protected override void HandleTap() => inspector.HandleTap(type);

    protected override void HandleStartDrag() => inspector.ShowRequirements(type);

    protected override bool HandleOutOfStartDrag() => inspector.HandleOutOfStartDrag(type);

    protected override void HandleDrag(bool inArea) => inspector.HandleDrag(inArea);

    protected override void HandleEndDrag(bool inBounds) => inspector.HandleEndDrag(type, inBounds);
}
