namespace Vostrel.LocalServer.Accounts;

/// <summary>A district of the game's former economy.</summary>
internal sealed record District(string Type, int Workers, long LastLoopDate, bool Automated);
