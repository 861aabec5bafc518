namespace Vostrel.Game.Settlement.Orders;

/// <summary>So many units of one good that an order asks for.</summary>
public sealed record WorkOrderRequirementModel(ResourceType type, int count);
