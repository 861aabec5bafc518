namespace Vostrel.Game.Server.Status;

/// <summary>Asks a player who has an account, but has lost their session, to log in again.</summary>
public sealed class ReconnectScreen : PeriodUIScreen
{
    public static bool ShouldShowReconnect() =>
        ConnectivityTester.serverConnection.Value && state.IsLinkedToEmail() && !state.IsLoggedIn();

    public override float Period() => 2;

    public override bool Show(bool isOpening) => ShouldShowReconnect();

    public override IEnumerator Run()
    {
        yield return ShowGenericPopup(GenericPopupModel.Base, "Reconnect", "You are logged out, please log back in.");

        LoginPopupView.HideCloseButton = true;
        LoginPopupView.InitialEmail = state.accountState.account.email;
        yield return ShowPopup(store.loginPopup);
    }
}
