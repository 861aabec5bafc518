/*
 * Turns each request into a delay from now, then into a local time for the device's service. Init
 * registers the channel that Schedule names, so it comes first.
 */
namespace Vostrel.Game.Tutorial.Notifications;

/// <summary>Sends every notification on one channel of the device's service. None is louder than another.</summary>
public sealed class AndroidNotificationManager : NotificationManagerDelegate
{
    private static readonly NotificationChannel Channel =
        new("notif_channel", "Default Channel", "Generic notifications", HighImportance: true);

    private readonly ILocalNotifications service = Services.Get<ILocalNotifications>();

    public override void Init() => service.RegisterChannel(Channel);

    /// <summary>
    /// A date of 1000 when the clock reads 400 becomes a delay of 600.
    /// </summary>
    public override void NotifyAtDate(long secs, string title, string message, bool loud = false) =>
        NotifyAfter(secs - seconds, title, message, loud);

    public override void NotifyAfter(long secs, string title, string message, bool loud = false)
    {
        // A moment that is already past, or is right now, is dropped silently.
        if (secs > 0)
        {
            service.Schedule(new LocalNotification(title, message, WallClock.ToLocal(seconds + secs), Channel.Id));
        }
    }

    public override void ClearNotifications()
    {
        service.CancelDisplayed();
        service.CancelScheduled();
    }
}
