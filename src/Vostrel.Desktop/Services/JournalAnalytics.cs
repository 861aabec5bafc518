using Vostrel.Engine.Hosting;
using Vostrel.Engine.Platform;

namespace Vostrel.Desktop.Services;

/// <summary>Stands in for the analytics and attribution services. Nothing leaves the machine.</summary>
public sealed class JournalAnalytics(GameHost host, EventJournal journal) : IAnalyticsService, IAttributionService
{
    public string InstallId => "desktop";

    public void CheckDependencies(Action<DependencyStatus> done) => host.Post(() => done(DependencyStatus.Available));

    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters) => journal.Append("analytics", name, parameters);

    public void SetUserProperty(string key, string value) => journal.Append("user-property", key, value);

    public void Start(string developerKey) => journal.Append("attribution", "start");

    // A desktop has no advertising id, so it answers as a phone does whose owner has opted out.
    public void RequestAdvertisingId(Action<string, string> done) => host.Post(() => done(Guid.Empty.ToString(), ""));

    public void TrackEvent(string name, Dictionary<string, string> values) => journal.Append("attribution", name, values);
}
