/*
 * Answers from the game's defaults until Activate is called, and from then on lets a local setting
 * override the default of the same key.
 */
using Vostrel.Engine.Hosting;
using Vostrel.Engine.Platform;

namespace Vostrel.Desktop.Services;

/// <summary>Stands in for remote configuration: "fetches" the settings named RemoteConfig:KEY.</summary>
public sealed class SettingsRemoteConfig(GameHost host) : IRemoteConfig
{
    private IReadOnlyDictionary<string, object> _defaults = new Dictionary<string, object>();
    private bool _active;

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults) => _defaults = defaults;

    /// <summary>
    /// Nothing is downloaded, so the expiry has no effect.
    /// </summary>
    public void Fetch(TimeSpan cacheExpiry, Action done) => host.Post(done);

    public void Activate() => _active = true;

    /// <summary>
    /// A key found nowhere gives an empty string, never null.
    /// </summary>
    public string GetValue(string key) =>
        (_active ? Settings.Get($"RemoteConfig:{key}") : null) ?? _defaults.GetValueOrDefault(key)?.ToString() ?? "";
}
