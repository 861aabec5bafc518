namespace Vostrel.Engine.Platform;

/// <summary>A social network's collector of app events.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    /// <summary>It reports back on any thread.</summary>
    void Initialize(Action done);

    void ActivateApp();

    void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?>? properties);
}
