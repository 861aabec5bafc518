namespace Vostrel.LocalServer.Accounts;

/// <summary>An entry of the device's key/value dictionary.</summary>
internal sealed record Flag(string Key, string Value);
