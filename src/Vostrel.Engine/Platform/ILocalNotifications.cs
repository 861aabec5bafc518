namespace Vostrel.Engine.Platform;

/// <summary>Shows notifications at set times, whether or not the game is open by then.</summary>
public interface ILocalNotifications
{
    /// <summary>A channel must be registered before anything is scheduled on it.</summary>
    void RegisterChannel(NotificationChannel channel);

    void Schedule(LocalNotification notification);

    /// <summary>Takes away those that have been shown and not yet dismissed.</summary>
    void CancelDisplayed();

    /// <summary>Calls off those whose time has not come.</summary>
    void CancelScheduled();
}
