namespace Vostrel.Game.Tutorial.Notifications;

// TODO: everything; it only reports that it is ready.
/// <summary>Schedules local notifications.</summary>
public sealed class NotificationManager : BaseManager
{
    public override void Init(Action onInit) => onInit();

    public void AllowNotifications() { }
}
