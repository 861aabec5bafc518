namespace Vostrel.Game.Settlement.Orders;

/// <summary>The words with which a settlement asks for goods.</summary>
public sealed record WorkOrderInfo(int id, string description);
