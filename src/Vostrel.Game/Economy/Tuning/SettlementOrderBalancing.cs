namespace Vostrel.Game.Economics.Tuning;

/// <summary>How many work orders a settlement delivers to reach a level.</summary>
public sealed class SettlementOrderBalancing
{
    public int level;
    public int workOrderCount;
}
