namespace Vostrel.Game.Shop.Offers;

/// <summary>The stronghold pack that is offered on reaching a level index.</summary>
public sealed record StrongholdPackInfo(string productId, int level);
