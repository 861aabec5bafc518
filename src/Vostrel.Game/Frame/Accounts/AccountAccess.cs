/*
 * Turns the server's answers into the error values that callers expect, and brings the player's
 * states in line with the outcome. A sign-up creates the account, logs in to it, and only then
 * links the guest's state and uploads the progress. A login suspends the states while it waits,
 * then resumes them or starts over, depending on whose progress is on the device.
 */
namespace Vostrel.Game.Frame.Accounts;

/// <summary>The sign-up and login conversations with the game server. Each ends in exactly one callback.</summary>
internal sealed class AccountAccess(StateManager container)
{
    /// <summary>The answers must arrive even across a player reset.</summary>
    private static MainManager Host => MainManager.instance;

    public static void CheckSignup(string? email, string username, Action<SignUpError> callback)
    {
        // Local checks come first, so a name or address with a fault is reported at once and
        // without a request.
        var fault = FindFault(email, username);
        if (fault != SignUpError.NONE)
        {
            callback(fault);
            return;
        }

        PlayerResource.ValidateUsername(
            Host,
            username,
            () => callback(SignUpError.NONE),
            error => callback(error.type == APIError.Type.UsernameTaken ? SignUpError.USERNAME_DUPLICATE : SignUpError.UNKNOWN_ERROR));
    }

    /// <summary>Creates an account that takes over the guest's progress.</summary>
    public void SignUp(string email, string password, string username, Action<SignUpError> callback)
    {
        PlayerResource.Signup(email, username, password, Host, Registered, Refused);

        void Refused(APIError error)
        {
            TrackRegistration(success: false);
            callback(error.type switch
            {
                APIError.Type.AuthenticationUserAlreadyExists => SignUpError.USERNAME_DUPLICATE,
                APIError.Type.AuthenticationInvalidPassword => SignUpError.PASSWORD_TOO_SHORT,
                _ => SignUpError.UNKNOWN_ERROR,
            });
        }

        void Registered()
        {
            // The registration counts as a success here, before the login, so a failed login does
            // not undo it.
            TrackRegistration(success: true);
            SessionResource.Login(email, password, Host, LoggedIn, LoginFailed);
        }

        void LoginFailed(APIError error)
        {
            // The account exists by now even though the login failed, so the guest is linked to it
            // all the same, and LOGIN_FAILED tells the caller that only the session is lacking.
            container.accountState.LinkTo(email, username);
            callback(SignUpError.LOGIN_FAILED);
        }

        void LoggedIn()
        {
            container.accountState.LinkTo(email, username);
            container.RaiseSignup();
            RegisterPushToken();
            // Comes after the link, so that the upload carries the new address and name.
            container.accountSyncer.ForceSend(container);
            callback(SignUpError.NONE);
        }
    }

    /// <summary>Logs in. Local progress stays if it belongs to that account, and is otherwise replaced by the account's.</summary>
    public void LogIn(string email, string password, Action<LogInError> callback)
    {
        // Session and address are read before the request, because LoggedIn compares them with the
        // session that the login leaves behind.
        var before = SessionResource.GetSession();
        var deviceEmail = container.accountState?.account.email;

        // Nothing is saved while the states rest, and the app may be closed before the answer comes.
        OwedGrant.SettleAll();
        container.Save(saveHeavy: false);
        container.Suspend();
        SessionResource.Login(email, password, Host, LoggedIn, Failed);

        void Failed(APIError error)
        {
            // A failed login changes nothing for the player, so the suspended states must run
            // again.
            container.Resume();
            callback(error.type == APIError.Type.AuthenticationNotAuthorized ? LogInError.INVALID_LOGIN : LogInError.UNKNOWN_ERROR);
        }

        void LoggedIn()
        {
            RegisterPushToken();
            if (Belonging.IsSameAccount(SessionResource.GetSession(), before, deviceEmail))
            {
                container.Resume();

                // Those that its dropped session set aside: the login has shown whose they are.
                container.runHistoryState?.TakeBack();
                container.RaiseRelogin();
                callback(LogInError.NONE);
            }
            else
            {
                // The states are not resumed on this path, since they belong to someone else's
                // progress; the callback is handed to StartOver.
                container.StartOver(() => callback(LogInError.NONE));
            }
        }
    }

    private static SignUpError FindFault(string? email, string username)
    {
        // Both limits are themselves allowed lengths.
        if (username.Length is < PlayerModel.MIN_NAME_SIZE or > PlayerModel.MAX_NAME_SIZE)
        {
            return SignUpError.INCORRECT_USERNAME_LENGTH;
        }

        // Letters and digits of any script pass: "Åsa_1" is accepted, "Asa 1" is not because of
        // the space.
        if (!username.All(letter => char.IsLetterOrDigit(letter) || letter == '_'))
        {
            return SignUpError.INCORRECT_USERNAME_FORMAT;
        }

        var wellFormed = email is not null && email.Count(letter => letter == '@') == 1 && !email.EndsWith('@');
        return wellFormed ? SignUpError.NONE : SignUpError.MALFORMED_EMAIL;
    }

    private static void TrackRegistration(bool success) =>
        Analytics.Track("fb_mobile_complete_registration", new() { ["fb_success"] = success });

    private static void RegisterPushToken() =>
        PushNotifications.AwaitToken(token => PushNotificationSubscriptionResource.Create(Host, token, () => { }, _ => { }));
}
