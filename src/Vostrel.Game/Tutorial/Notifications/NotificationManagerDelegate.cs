namespace Vostrel.Game.Tutorial.Notifications;

/// <summary>How one platform schedules notifications.</summary>
public abstract class NotificationManagerDelegate : VostrelObject
{
    public abstract void Init();

    /// <summary>Schedules for a date, in seconds since 1970 UTC.</summary>
    public abstract void NotifyAtDate(long secs, string title, string message, bool loud = false);

    /// <summary>Schedules for so many seconds from now.</summary>
    public abstract void NotifyAfter(long secs, string title, string message, bool loud = false);

    public abstract void ClearNotifications();
}
