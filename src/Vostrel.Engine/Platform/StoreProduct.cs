namespace Vostrel.Engine.Platform;

/// <summary>A product as the store sells it, priced in the player's currency.</summary>
public sealed record StoreProduct(string Id, bool AvailableToPurchase, decimal Price, string? PriceText, string CurrencyCode);
