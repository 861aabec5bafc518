namespace Vostrel.Game.Tutorial.Notifications;

// TODO: all but the members that others already use.
/// <summary>Shows a push message.</summary>
public sealed class PushNotificationScreen : PeriodUIScreen
{
    public override float Period() => 0;

    public override bool Show(bool isOpening) => false;

    public override IEnumerator Run()
    {
        yield break;
    }
}
