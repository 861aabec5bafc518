namespace Vostrel.LocalServer.Accounts;

/// <summary>What stands on an owned hex, with the game's own JSON for its state.</summary>
internal sealed record Structure(int X, int Y, int Type, string Data);
