namespace Vostrel.Game.Tutorial.Prompts;

// TODO: all but the members that others already use.
/// <summary>Asks to be allowed to notify.</summary>
public sealed class RequestNotificationPermissionScreen : PeriodUIScreen
{
    public override float Period() => 1;

    public override bool Show(bool isOpening) => false;

    public override IEnumerator Run()
    {
        yield break;
    }
}
