namespace Vostrel.Game.Settlement.Orders;

// TODO: the stock against the count, and the tick.
/// <summary>Shows one line of a work order.</summary>
public sealed class WorkOrderRequirementView : VostrelBehaviour
{
    private IconLabel line = null!;

    public void Setup(ResourceType type, int count) =>
        (line.Icon.Sprite, line.Label.Text) = (EconomyResources.GetResource(type).icon, $"{count}");

    protected override Node Build() => line = new IconLabel();
}
