namespace Vostrel.Game.Tutorial.Notifications;

// TODO: all but the members that others already use.
/// <summary>Decides which notifications are due when.</summary>
public static class Notifier
{
    public static void TryDefineNotifications(NotificationManager notifications, StateManager state)
    {
    }

    public static void DefineNotifications(NotificationManager notifications, StateManager state) { }
}
