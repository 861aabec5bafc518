namespace Vostrel.Game.Frame.Reporting;

/// <summary>Starts the analytics, remote-configuration and push services.</summary>
public static class FirebaseManager
{
    /// <summary>Calls <paramref name="finished"/> once, on the main thread, whether or not the services are available.</summary>
    public static void Init(Action finished)
    {
        ConfigureABTests();

        var host = GameHost.Current;
        Services.Get<IAnalyticsService>().CheckDependencies(status => host.Post(() =>
        {
            Analytics.CAN_USE_FIREBASE = status == DependencyStatus.Available;
            if (!Analytics.CAN_USE_FIREBASE)
            {
                Log.Error($"[FirebaseManager] The analytics service is switched off. status={status}");
            }

            finished();
        }));
    }

    public static void ConfigureMessaging() => PushNotifications.SetAdapter(new MessageLessFirebasePushNotificationsAdapter());

    /// <summary>Nothing waits for the fetch: a test read before it ends gets the value that is active then.</summary>
    private static void ConfigureABTests()
    {
        var service = Services.Get<IRemoteConfig>();
        ABTest.SetAdapter(Consts.DEBUG ? new DebugABTestAdapter() : new FirebaseABTestAdapter(service));
        service.Fetch(cacheExpiry: TimeSpan.Zero, () => FetchComplete(service));
    }

    private static void FetchComplete(IRemoteConfig service) => service.Activate();
}
