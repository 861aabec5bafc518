namespace Vostrel.Game.Economics.Tuning;

/// <summary>Replaces every figure of one player level.</summary>
public sealed class LevelBalancing
{
    /// <summary>The level as the player sees it, from 1.</summary>
    public int level;

    public string technology = "";
    public int expRequirement;
    public int coinPerGem;
    public int expPerHex;
    public int valuePerWorkOrder;
}
