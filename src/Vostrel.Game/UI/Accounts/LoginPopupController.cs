/*
 * Connects the view's events to the account requests and turns each answer into a panel, an error
 * text or the popup's result. A login goes from HandleLoginClick to HandleLogin, which ends the
 * popup on success and otherwise leaves it open for another try.
 */
namespace Vostrel.Game.UI.Accounts;

/// <summary>Logs in, and recovers a forgotten password. Answers that outlive the popup are dropped.</summary>
public sealed class LoginPopupController : PopupController<LoginPopupView>
{
    /// <summary>
    /// True from the sending of a login until its answer. Meanwhile another login and the close
    /// button are ignored.
    /// </summary>
    private bool requestLock;

    protected override void Initialize()
    {
        view.onLoginClick += HandleLoginClick;
        view.onCloseClick += HandleCancelClick;
        view.onRequestPasswordReset += HandleRequestResetPassword;
        view.onResetPasswordClick += HandleResetPassword;
    }

    private void HandleLoginClick(string email, string password)
    {
        if (requestLock)
            return;

        requestLock = view.spinner.Active = true;
        state.LogIn(email, password, result => IfOpen(() => HandleLogin(result)));
    }

    private void HandleLogin(LogInError result)
    {
        // Unlocked before the result is looked at, so that a refused login can be tried again or
        // cancelled.
        requestLock = view.spinner.Active = false;
        VibrationManager.Haptic(result == LogInError.NONE ? HapticType.Success : HapticType.Failure);
        if (result == LogInError.NONE)
            EndWith(LoginPopupView.LOGIN_RESULT);
        else if (result == LogInError.INVALID_LOGIN)
            view.ShowInvalidLoginError();
        else
            view.ShowUnknownError();
    }

    private void HandleCancelClick()
    {
        if (!requestLock)
            EndWith(LoginPopupView.CANCEL_RESULT);
    }

    /// <summary>The server judges the address, an empty one too, and every refusal reads as an address it does not know.</summary>
    private void HandleRequestResetPassword(string email) => PlayerResource.SendForgotPasswordEmail(
        email, Context.ctx, () => IfOpen(view.ShowReset), _ => IfOpen(view.ShowUnknownEmailForResetError));

    /// <summary>
    /// The view sends the code first, but the request takes it third. All three are strings, so the
    /// compiler would not notice a swap.
    /// </summary>
    private void HandleResetPassword(string code, string email, string password) => PlayerResource.ChangePassword(
        email, password, code, Context.ctx, () => IfOpen(view.ShowResetSuccess), _ => IfOpen(view.ShowPasswordResetError));

    /// <summary>
    /// Takes an action, because the view must be tested when the answer arrives and not when the
    /// request is sent.
    /// </summary>
    private void IfOpen(Action show)
    {
        if (!view.IsDestroyed)
            show();
    }

    private void EndWith(int result)
    {
        view.result = result;
        End();
    }
}
