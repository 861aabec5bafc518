namespace Vostrel.Engine.Platform;

/// <summary>Collects events, and facts about the player.</summary>
public interface IAnalyticsService
{
    /// <summary>Finds out whether the service can run on this device. The answer may come on any thread.</summary>
    void CheckDependencies(Action<DependencyStatus> done);

    /// <param name="name">Without hyphens, like the names of the parameters.</param>
    /// <param name="parameters">Each a string, a long or a double.</param>
    void LogEvent(string name, IReadOnlyDictionary<string, object> parameters);

    void SetUserProperty(string key, string value);
}
