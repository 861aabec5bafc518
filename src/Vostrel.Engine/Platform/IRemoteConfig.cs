namespace Vostrel.Engine.Platform;

/// <summary>Values that the game's makers can change without a new version.</summary>
public interface IRemoteConfig
{
    void SetDefaults(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Gets values that count from the next <see cref="Activate"/>. Always reports back, on any thread.</summary>
    void Fetch(TimeSpan cacheExpiry, Action done);

    void Activate();

    /// <summary>The active value, else the default, else an empty text.</summary>
    string GetValue(string key);
}
