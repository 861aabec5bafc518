/*
 * Starts on the introduction page, and on a click of the connect button asks for an identifier,
 * opens the authorization page made from it and starts polling the account. When a token arrives,
 * the success page follows. Polling ends in OnStartHide.
 */
namespace Vostrel.Game.Runs.Linking;

/// <summary>Opens the service's page in the browser, and follows the link until it is made or the popup closes.</summary>
public sealed class ConnectStravaPopupController : PopupController<ConnectStravaPopupView>
{
    private readonly CheckStravaRoutine _routine = new();

    public override void OnStartHide() => _routine.Dispose();

    protected override void Initialize()
    {
        view.connectToStravaButton.onClick += RequestLink;
        view.nextButton.onClick += End;
        view.connectLaterButton1.onClick += End;
        view.connectLaterButton2.onClick += End;
        view.ShowPage(view.introGO);
    }

    private void RequestLink()
    {
        Analytics.Track("Strava_Link_Attempt_In_FTUE");
        StravaResource.InitPlayer(Context.ctx, OpenBrowser, _ => Log.Error("Failed"));
    }

    private void OpenBrowser(string identifier)
    {
        // The identifier arrives some time after the click, when the popup may already be closing.
        // Polling begun then would miss the OnStartHide that is meant to stop it.
        if (!view.Element.TakesInput)
            return;

        _routine.Execute(HandleConnected);
        view.ShowPage(view.loadingGO);
        Links.Open(StravaResource.AuthorizeURL(identifier));
    }

    private void HandleConnected()
    {
        Analytics.Track("Finish_Connect_To_Strava_Flow");
        view.ShowPage(view.successGO);
    }
}
