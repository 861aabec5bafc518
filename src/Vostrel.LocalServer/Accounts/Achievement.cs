namespace Vostrel.LocalServer.Accounts;

/// <summary>One achievement, with the game's own JSON for its progress.</summary>
internal sealed record Achievement(string Name, string Data);
