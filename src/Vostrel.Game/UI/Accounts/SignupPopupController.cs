/*
 * Signs up in two stages. Next has the server check the address and username, and success opens
 * the second page; the sign-up then checks the passwords here and sends the whole form. Both
 * answers are matched to a method of the view and pass through Answer, which clears the waiting
 * state before it runs that method. The popup ends with either the cancel or the sign-up result.
 */
namespace Vostrel.Game.UI.Accounts;

/// <summary>Checks the form and turns the guest into an account. Answers that outlive the popup are dropped.</summary>
public sealed class SignupPopupController : PopupController<SignupPopupView>
{
    /// <summary>
    /// True from the sending of the sign-up until its answer, so that it is neither sent twice nor
    /// closed halfway.
    /// </summary>
    private bool requestLock;

    protected override void Initialize()
    {
        view.closeButton.onClick += HandleCloseClick;
        view.onNextClick += HandleNextClick;
        view.onSignupClick += HandleSignupClick;
        // Offers the name the guest already has; without one the field starts empty.
        view.usernameField.Text = state.accountState.GetUsername() ?? "";
    }

    private void HandleCloseClick()
    {
        if (!requestLock)
            EndWith(SignupPopupView.CANCEL_RESULT);
    }

    private void HandleNextClick()
    {
        view.ShowSpinner();
        state.CheckSignup(view.emailField.Text, view.usernameField.Text, HandleCheck);
    }

    private void HandleSignupClick()
    {
        if (requestLock)
            return;

        string password = view.passwordField.Text;
        // The comparison comes before the length, so two short passwords that differ are reported
        // as different. A password of exactly MIN_PASSWORD_LENGTH passes.
        if (password != view.confirmPasswordField.Text)
        {
            view.ShowDifferentPasswordError();
        }
        else if (password.Length < SignupPopupView.MIN_PASSWORD_LENGTH)
        {
            view.ShowInvalidPasswordError();
        }
        else
        {
            requestLock = true;
            view.ShowSpinner();
            state.SignUp(view.emailField.Text, password, view.usernameField.Text, HandleSignup);
        }
    }

    /// <summary>
    /// The switch only picks the method. Answer calls it later, and not at all if the view is gone.
    /// </summary>
    private void HandleCheck(SignUpError result) => Answer(result, result switch
    {
        SignUpError.NONE => view.ShowPopup2,
        SignUpError.USERNAME_DUPLICATE => view.ShowUsernameDuplicateError,
        SignUpError.INCORRECT_USERNAME_LENGTH => view.ShowUsernameIncorrectLengthError,
        SignUpError.INCORRECT_USERNAME_FORMAT => view.ShowUsernameIncorrectFormatError,
        SignUpError.MALFORMED_EMAIL => view.ShowEmailIncorrectFormatError,
        SignUpError.INVALID_LOGIN => view.ShowSignupUnknownError,
        SignUpError.PASSWORD_TOO_SHORT => view.ShowInvalidPasswordError,
        _ => view.ShowCheckAvailableUnknownError,
    });

    private void HandleSignup(SignUpError result)
    {
        // Released before Answer, which may bring back the close button: HandleCloseClick ignores
        // clicks while the lock is held.
        requestLock = false;
        Answer(result, result switch
        {
            SignUpError.NONE => () => EndWith(SignupPopupView.SIGNUP_RESULT),
            SignUpError.USERNAME_DUPLICATE => view.ShowUsernameDuplicateError,
            SignUpError.PASSWORD_TOO_SHORT => view.ShowInvalidPasswordError,
            SignUpError.LOGIN_FAILED => view.ShowLoginFailedError,
            _ => view.ShowSignupUnknownError,
        });
    }

    private void Answer(SignUpError result, Action show)
    {
        if (view.IsDestroyed)
            return;

        // No typing mends a failure of the server, so even a sign-up that was forced needs a way out then.
        if (result is SignUpError.UNKNOWN_ERROR or SignUpError.LOGIN_FAILED or SignUpError.INVALID_LOGIN)
            view.closeButton.Active = true;

        // The spinner goes before the outcome is shown, for errors as well, so that the form can
        // be used again.
        view.HideSpinner();
        VibrationManager.Haptic(result == SignUpError.NONE ? HapticType.Success : HapticType.Failure);
        // Comes last, because after a successful sign-up this ends the popup.
        show();
    }

    private void EndWith(int result)
    {
        view.result = result;
        End();
    }
}
