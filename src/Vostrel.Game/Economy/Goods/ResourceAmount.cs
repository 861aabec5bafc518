namespace Vostrel.Game.Economics.Goods;

/// <summary>So many units of one resource.</summary>
public readonly record struct ResourceAmount(ResourceType type, int count);
