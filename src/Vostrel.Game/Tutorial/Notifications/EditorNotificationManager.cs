/*
 * Meets the delegate's contract with empty methods, so callers can schedule and clear as usual
 * while nothing is sent.
 */
namespace Vostrel.Game.Tutorial.Notifications;

/// <summary>For a platform without notifications.</summary>
public sealed class EditorNotificationManager : NotificationManagerDelegate
{
    public override void Init()
    {
    }

    public override void NotifyAtDate(long secs, string title, string message, bool loud = false)
    {
    }

    public override void NotifyAfter(long secs, string title, string message, bool loud = false)
    {
    }

    public override void ClearNotifications()
    {
    }
}
