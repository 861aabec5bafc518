namespace Vostrel.Game.Tutorial.Notifications;

/// <summary>The one door through which the game schedules local notifications.</summary>
public sealed class NotificationManager : BaseManager
{
    /// <summary>Seconds. What falls due sooner is not worth a notification, and is dropped.</summary>
    public const int MIN_NOTICE = 800;

    /// <summary>Schedules whatever lies in the future, however near.</summary>
    public NotificationManagerDelegate @delegate { get; private set; } = null!;

    public static bool IsFarEnough(long date) => seconds + MIN_NOTICE < date;

    public override void Init(Action onInit)
    {
        @delegate = new AndroidNotificationManager();
        @delegate.Init();
        onInit();
    }

    public void NotifyAtDate(long secs, string title, string message, bool loud = false)
    {
        if (IsFarEnough(secs))
        {
            @delegate.NotifyAtDate(secs, title, message, loud);
        }
    }

    public void NotifyAfter(long secs, string title, string message, bool loud = false)
    {
        if (secs > MIN_NOTICE)
        {
            @delegate.NotifyAfter(secs, title, message, loud);
        }
    }

    public void ClearNotifications() => @delegate.ClearNotifications();

    /// <summary>This platform needs no permission.</summary>
    public bool HasAllowedNotifications() => true;

    public void AllowNotifications()
    {
        LocalSave.save.SetInt(LocalSave.HAS_ACCEPTED_NOTIFICATION, 1);
        RequestPermission();
    }

    public void TryRequestPermission() => RequestPermission();

    public void RequestPermission() => FirebaseManager.ConfigureMessaging();
}
