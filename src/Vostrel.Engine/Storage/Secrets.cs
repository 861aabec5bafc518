namespace Vostrel.Engine.Storage;

/// <summary>Makes tokens unreadable before they are saved.</summary>
public static class Secrets
{
    private static ISecretProtector? _protector;

    /// <summary>Until the host gives a lasting one, secrets can be read back only by this process.</summary>
    public static ISecretProtector Protector
    {
        get => _protector ??= new MemoryVault();
        set => _protector = value;
    }

    public static string Protect(string secret) => Protector.Protect(secret);

    /// <summary>Null when the text is damaged or was protected with another key.</summary>
    public static string? Unprotect(string stored) => Protector.Unprotect(stored);

    private sealed class MemoryVault : ISecretProtector
    {
        private readonly Dictionary<string, string> _secrets = [];

        public string Protect(string secret)
        {
            var ticket = Guid.NewGuid().ToString();
            _secrets[ticket] = secret;
            return ticket;
        }

        public string? Unprotect(string stored) => _secrets.GetValueOrDefault(stored);
    }
}
