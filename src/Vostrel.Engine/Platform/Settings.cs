namespace Vostrel.Engine.Platform;

/// <summary>What the host was configured with, by keys such as "Server:Origin". Letter case does not matter.</summary>
public static class Settings
{
    private static Dictionary<string, string?>? _values;

    private static Dictionary<string, string?> Values => _values ??= new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Null when the setting is not given.</summary>
    public static string? Get(string key) => Values.GetValueOrDefault(key);

    public static void Set(string key, string? value) => Values[key] = value;
}
