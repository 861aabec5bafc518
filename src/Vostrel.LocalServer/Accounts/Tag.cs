namespace Vostrel.LocalServer.Accounts;

/// <summary>An entry that is nothing but an id: an upgrade, a tutorial flag or a premium item.</summary>
internal sealed record Tag(string Type);
