namespace Vostrel.Game.Economics.Tuning;

/// <summary>A named tunable, its number written as text.</summary>
public sealed class ConstantBalancing
{
    public string name = "";
    public string value = "";
}
