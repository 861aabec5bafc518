namespace Vostrel.Game.Tutorial.Notifications;

// TODO: all but the members that others already use.
/// <summary>Keeps the device's push token.</summary>
public static class PushNotifications
{
    public static void SetAdapter(IPushNotificationsAdapter adapter)
    {
    }

    public static void AwaitToken(Action<string> listener)
    {
    }
}
