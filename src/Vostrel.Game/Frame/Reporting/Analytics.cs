using System.Globalization;

namespace Vostrel.Game.Frame.Reporting;

/// <summary>Reports events to the social network and to the analytics service, whichever of them is running.</summary>
public static class Analytics
{
    public const string EVENT_PREFIX = "";
    public const int NOTHING_TO_SUM = -1;

    /// <summary>The analytics service passed its check at start-up.</summary>
    public static bool CAN_USE_FIREBASE;

    /// <summary>The name of the building being placed or bought, for the event that reports its payment.</summary>
    public static string? building;

    public static void Track(string eventName, Dictionary<string, object?>? properties = null, int toSum = NOTHING_TO_SUM)
    {
        if (Services.Find<ISocialNetwork>() is { IsInitialized: true } social)
        {
            social.LogAppEvent(EVENT_PREFIX + eventName, toSum == NOTHING_TO_SUM ? null : toSum, properties);
        }

        if (CAN_USE_FIREBASE)
        {
            var parameters = new Dictionary<string, object>();
            foreach (var (name, value) in properties ?? [])
            {
                parameters[ServiceName(name)] = ServiceValue(value);
            }

            Services.Get<IAnalyticsService>().LogEvent(ServiceName(eventName), parameters);
        }
    }

    public static void TrackScreen(string screen) => Track("Open_Screen", new() { ["Screen"] = screen });

    public static void SetUserProperty(string key, object? value)
    {
        if (CAN_USE_FIREBASE)
        {
            Services.Get<IAnalyticsService>().SetUserProperty(key, Text(value));
        }
    }

    /// <summary>The analytics service refuses hyphens.</summary>
    private static string ServiceName(string name) => name.Replace('-', '_');

    private static object ServiceValue(object? value) => value switch
    {
        double or long => value,
        float number => (double)number,
        int number => (long)number,
        _ => Text(value),
    };

    private static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
