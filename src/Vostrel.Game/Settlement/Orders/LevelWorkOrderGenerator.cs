namespace Vostrel.Game.Settlement.Orders;

// TODO: all but the members that others already use.
/// <summary>Makes work orders worth about so many coins.</summary>
public sealed class LevelWorkOrderGenerator(int coinValueAverage, float coinValueVariance) : WorkOrderGenerator
{
    public float Variance => coinValueVariance;

    public override int AverageCoinValue() => coinValueAverage;
}
