/*
 * Shows the goods an order asks for and passes the drag on to the inspector. DragToHex moves the
 * crate and decides when to call the three handlers at the end, while the inspector alone knows
 * whether the order can be claimed.
 */
namespace Vostrel.Game.Settlement.Inspectors.Houses;

/// <summary>The crate that holds an order's goods. Dragging it onto the settlement delivers them.</summary>
public sealed class WorkOrderDrag(WorkOrderMapInspectorView inspector) : DragToHex
{
    /// <summary>The middle of the hex.</summary>
    public Element targetTransform = null!;

    private Element requirementContainer = null!;

    /// <summary>Where the crate rests.</summary>
    public Element startTransform => this.Element;

    public void Show(WorkOrderModel order)
    {
        // Show runs again for later orders, so the old goods have to go first or they would pile
        // up.
        requirementContainer.DestroyChildren();
        foreach (var (type, count) in order.requirements)
        {
            requirementContainer.AddView(new WorkOrderRequirementView()).Setup(type, count);
        }
    }

    protected override Node Build() => new Box(Palette.Shade, 10) { Name = "Order", MinWidth = 96 }.Holding(
        draggable = new Box(Palette.Parchment, 10) { BorderColor = Palette.Timber, BorderWidth = 2, CastsShadow = true }
            .Padded((10, 6)).Holding(requirementContainer = new Row(spacing: 10)));

    protected override bool HandleOutOfStartDrag() => inspector.HandleOutOfStartDrag();

    protected override void HandleDrag(bool inArea) => inspector.HandleDrag(inArea);

    /// <summary>
    /// By now the crate is back at rest. A drag that the inspector refused does not get this far.
    /// </summary>
    protected override void HandleEndDrag(bool inBounds) => inspector.HandleEndDrag(inBounds);
}
