namespace Vostrel.LocalServer.Accounts;

/// <summary>The amount that a player holds of one resource.</summary>
internal sealed record Item(int Type, int Quantity);
