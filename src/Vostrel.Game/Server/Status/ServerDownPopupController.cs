namespace Vostrel.Game.Server.Status;

/// <summary>Closes the server-down popup once the server is back, or turns out not to be the one at fault.</summary>
public sealed class ServerDownPopupController : PopupController<ServerDownPopupView>
{
    public override void OnFinishShow() => view.RunRoutine(EndWhenOver());

    private IEnumerator EndWhenOver()
    {
        yield return Wait.Until(() => !ServerDownScreen.IsServerDown);
        End();
    }
}
