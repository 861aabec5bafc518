namespace Vostrel.Game.Settlement.Military;

/// <summary>One rank of warrior.</summary>
/// <param name="name">In lower case.</param>
/// <param name="value">Its strength in a castle's battle.</param>
/// <param name="cost">Coins to upgrade to this rank.</param>
/// <param name="sprite">Its picture.</param>
public sealed record WarriorInfo(string name, int value, int cost, Sprite sprite)
{
    public int GetCost() => cost;
}
