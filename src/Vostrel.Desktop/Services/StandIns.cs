/*
 * Builds the desktop services and registers each under the interface by which it is looked up.
 * Analytics and attribution share one object, as do haptics, sharing and system settings.
 */
using Vostrel.Engine.Hosting;
using Vostrel.Engine.Platform;
using Vostrel.Engine.Storage;

namespace Vostrel.Desktop.Services;

/// <summary>Gives the game a desktop stand-in for each service of a phone. There is none for a watch: nothing can be paired.</summary>
public static class StandIns
{
    public static void Register(GameHost host)
    {
        // Analytics and the social network write through this one instance, so their events mix in
        // a single file under one size limit.
        var journal = new EventJournal(DataFolder.FilePath(EventJournal.FileName));
        var analytics = new JournalAnalytics(host, journal);
        var absent = new AbsentFacilities();

        var services = host.Services;
        services.Add<IAnalyticsService>(analytics);
        services.Add<IAttributionService>(analytics);
        services.Add<ISocialNetwork>(new JournalSocialNetwork(host, journal));
        services.Add<IRemoteConfig>(new SettingsRemoteConfig(host));
        services.Add<IPushMessaging>(new LocalPushMessaging(host));
        // The constructor subscribes to the host's frame event, so registering twice would leave
        // two schedules writing the same file.
        services.Add<ILocalNotifications>(new FiledNotifications(host, DataFolder.FilePath(FiledNotifications.FileName)));
        services.Add<IStore>(new PretendStore(host));
        services.Add<IRewardedAds>(new PretendAds());
        services.Add<IHaptics>(absent);
        services.Add<IShareSheet>(absent);
        services.Add<ISystemSettings>(absent);
    }
}
