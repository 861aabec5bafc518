namespace Vostrel.Game.Economics.Tuning;

/// <summary>The label and the worth in gems of one size of chest prize, from "tiny" to "colossal".</summary>
public sealed class ChestQuantityBalancing
{
    public string id = "";
    public string name = "";
    public int gemQuantity;
}
