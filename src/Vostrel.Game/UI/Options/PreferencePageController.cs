/*
 * Carries out the actions of the preferences page and pushes the resulting state back into its
 * view. The view creates it while building and calls OnStart and OnEnd around the page's life,
 * between which it listens to the session events. Handlers change the account and then call a
 * Refresh method, which reads the account again, so the view holds no settings of its own. Actions
 * that need no view are static.
 */
namespace Vostrel.Game.UI.Options;

/// <summary>Does what the controls of the preferences page ask for, and keeps them up to date.</summary>
public sealed class PreferencePageController(PreferencePageView view) : VostrelObject
{
    private static AccountState account => state.accountState;

    public static void HandleLogin() => uiManager.popup.ShowPopup(store.loginPopup);

    public static void HandleSignup() => uiManager.popup.ShowPopupStory(new SignupPopupStory());

    public static void HandleLogout()
    {
        VibrationManager.Haptic(HapticType.LightImpact);
        uiManager.foregroundPopup.ShowGenericPopup(
            GenericPopupModel.Base, "Log out", "Are you sure you wish to log out?", "Cancel", "Log out",
            null, LogOut, null, allowHideOnClickOutside: true);
    }

    public static void HandleStrava()
    {
        VibrationManager.Haptic(HapticType.LightImpact);
        StravaResource.Connect();
    }

    public static void HandleReportBug() => FeedbackEmailUtility.RequestFeedbackEmail(account.account, state.gemState);

    public static void HandleBlog()
    {
        LocalSave.save.SetInt(LocalSave.BLOG_NOTIFICATION, 1);
        SiteLinks.OpenBlog();
    }

    /// <summary>
    /// Needs a built view, since the refreshes write to its elements. The Strava rows are first
    /// drawn from the token already held; if CheckStravaLink has sent a request, its answer draws
    /// them again later.
    /// </summary>
    public void OnStart()
    {
        state.onRelogin += HandleRelogin;
        state.onSignup += RefreshAccount;
        state.onDropSession += RefreshAccount;

        CheckStravaLink();
        RefreshStrava();
        RefreshToggles();
        RefreshAccount();
        Analytics.TrackScreen("Settings");
    }

    /// <summary>
    /// Must undo each subscription made in OnStart, or the session events would go on calling a
    /// controller whose page has gone.
    /// </summary>
    public void OnEnd()
    {
        state.onRelogin -= HandleRelogin;
        state.onSignup -= RefreshAccount;
        state.onDropSession -= RefreshAccount;
    }

    /// <summary>
    /// Both unit switches lead here, so a tap on either one swaps the units, whichever was on.
    /// </summary>
    public void HandleUnitToggle() => Flip(account.ToggleUseImperial);

    public void HandleSoundToggle() => Flip(account.ToggleSound);

    public void HandleVibrationToggle() => Flip(account.ToggleVibration);

    /// <summary>
    /// The page is left first because SignalDone can end in HidePopup, which in the other order
    /// would be called after the timer popup had been requested.
    /// </summary>
    public void HandleSetTimer()
    {
        view.SignalDone();
        uiManager.popup.ShowPopup(store.setTimerPopup);
    }

    /// <summary>
    /// An unchanged name returns at once, with no request, buzz or spinner. Otherwise the spinner
    /// shows until HandleUsernameResult gets the answer.
    /// </summary>
    public void HandleConfirmUsername(string name)
    {
        if (name == account.GetUsername())
            return;

        VibrationManager.Haptic(HapticType.LightImpact);
        view.usernameGO.IsWaiting = true;
        account.SetUsername(name, HandleUsernameResult);
    }

    /// <summary>The last upload may take seconds, in which the game is stopped and all that the player did would be wiped.</summary>
    /// <remarks>The player reset puts an end to the spinner, as it does to every popup.</remarks>
    private static void LogOut()
    {
        uiManager.foregroundPopup.ShowPopup(store.spinnerPopup);
        state.Logout();
    }

    /// <summary>
    /// Words an error for the player. SignUpError.NONE is handled before this is called, so the
    /// last case stands for the errors not listed.
    /// </summary>
    private static string Describe(SignUpError error) => error switch
    {
        SignUpError.USERNAME_DUPLICATE => "username already taken",
        SignUpError.INCORRECT_USERNAME_LENGTH => $"username between {PlayerModel.MIN_NAME_SIZE} and {PlayerModel.MAX_NAME_SIZE} characters",
        SignUpError.INCORRECT_USERNAME_FORMAT => "username must only contain digit, letters and underscores",
        SignUpError.MALFORMED_EMAIL => "malformed email",
        _ => "unknown error, try again later",
    };

    /// <summary>
    /// The answer can arrive after the player has left, so a destroyed view is not touched. The
    /// spinner stops on success and failure alike.
    /// </summary>
    private void HandleUsernameResult(SignUpError result)
    {
        if (view.IsDestroyed)
            return;

        view.usernameGO.IsWaiting = false;
        VibrationManager.Haptic(result == SignUpError.NONE ? HapticType.Success : HapticType.Failure);
        if (result == SignUpError.NONE)
            view.usernameGO.ShowConfirmUsername();
        else
            view.usernameGO.ShowUsernameError(Describe(result));
    }

    /// <summary>
    /// Takes one of the account's toggle methods and drops the value it returns: RefreshToggles
    /// reads the account again, which also corrects the switch that the player did not tap.
    /// </summary>
    private void Flip(Func<bool> setting)
    {
        // The buzz comes second, so that switching vibration off is silent.
        setting();
        VibrationManager.Haptic(HapticType.LightImpact);
        RefreshToggles();
    }

    /// <summary>
    /// Signing up and dropping a session just refresh the account rows; a relogin hides a popup as
    /// well.
    /// </summary>
    private void HandleRelogin()
    {
        uiManager.popup.HidePopup();
        RefreshAccount();
    }

    /// <summary>The link is made in the browser, so only the server knows that it has been.</summary>
    private void CheckStravaLink()
    {
        // Held in a local so that the token lands in the record that was checked, whatever
        // state.accountState returns by then. A record that has a token, or a player who is not
        // logged in, needs no request.
        var record = account.account;
        if (!string.IsNullOrEmpty(record.stravaToken) || !state.IsLoggedIn())
            return;

        AccountResource.Fetch(
            Context.ctx,
            fetched =>
            {
                // The token is kept even if the page has closed meanwhile; just the redraw depends
                // on the view. A failed fetch is ignored and leaves the rows as they were.
                record.stravaToken = fetched.stravaAccessToken;
                if (!view.IsDestroyed)
                    RefreshStrava();
            },
            _ => { });
    }

    private void RefreshStrava()
    {
        if (string.IsNullOrEmpty(account.account.stravaToken))
            view.ShowAsNotLinkedToStrava();
        else
            view.ShowAsLinkedToStrava();
    }

    private void RefreshAccount()
    {
        if (state.IsLoggedIn())
            view.ShowAsLoggedIn(account.account.email);
        else
            view.ShowAsLoggedOut();
    }

    private void RefreshToggles()
    {
        if (account.UseImperial())
            view.SetAsImperial();
        else
            view.SetAsMetric();

        view.SetSound(account.HasSound());
        view.SetVibration(account.HasVibration());
    }
}
