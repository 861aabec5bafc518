/*
 * Writes app activations and events to the journal under one service name, and posts the end of
 * initialisation to the host instead of calling back at once.
 */
using Vostrel.Engine.Hosting;
using Vostrel.Engine.Platform;

namespace Vostrel.Desktop.Services;

/// <summary>Stands in for the social network. Nothing leaves the machine.</summary>
public sealed class JournalSocialNetwork(GameHost host, EventJournal journal) : ISocialNetwork
{
    private const string Service = "social";

    public bool IsInitialized { get; private set; }

    public void Initialize(Action done) => host.Post(() =>
    {
        IsInitialized = true;
        done();
    });

    public void ActivateApp() => journal.Append(Service, "activate");

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?>? properties) =>
        journal.Append(Service, name, new
        {
            valueToSum,
            properties = properties?.ToDictionary(pair => pair.Key, pair => Plain(pair.Value)),
        });

    /// <summary>
    /// Numbers, strings and booleans keep their JSON type. Anything else becomes its ToString text,
    /// so a List would be written as its type name.
    /// </summary>
    private static object? Plain(object? value) => value is IConvertible ? value : value?.ToString();
}
