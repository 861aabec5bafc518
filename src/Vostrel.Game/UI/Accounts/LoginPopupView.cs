/*
 * Holds three panels in one sheet, for logging in, for entering a reset code and for the success
 * message, and Show switches between them. Input leaves through events, which the controller turns
 * into requests; it then calls the Show methods with the outcome. Build creates the panels and
 * buttons, and must run before Initialize or any method that touches them. The two static settings
 * are filled in before the popup opens and are used up by Initialize.
 */
namespace Vostrel.Game.UI.Accounts;

/// <summary>The form for logging in, and the one for a forgotten password.</summary>
public sealed class LoginPopupView : PopupView
{
    /// <summary>
    /// The controller stores one of these as the popup's result before it ends.
    /// </summary>
    public const int CANCEL_RESULT = 0;
    public const int LOGIN_RESULT = 1;

    /// <summary>
    /// Sits inside the login button. The controller shows it while a login is under way.
    /// </summary>
    public Spinner spinner = null!;
    public Button forgetPasswordButton = null!;
    public HeaderButton loginButton = null!;
    public HeaderButton resetPasswordButton = null!;
    public HeaderButton dismissResetButton = null!;
    public HeaderButton closeResetButton = null!;

    /// <summary>
    /// The text fields and error texts exist from construction, so Build can place them and hand
    /// their Focus methods to other fields.
    /// </summary>
    private readonly TextField emailField = new();
    private readonly TextField passwordField = new() { Masked = true };
    private readonly TextField resetCodeField = new();
    private readonly TextField resetEmailField = new();
    private readonly TextField resetPasswordField = new() { Masked = true };
    private readonly ErrorText emailErrorText = new();
    private readonly ErrorText resetErrorText = new();
    /// <summary>
    /// The three panels, of which Show leaves one visible.
    /// </summary>
    private Element loginGO = null!;
    private Element resetGO = null!;
    private Element resetSuccessGO = null!;
    private HeaderButton closeButton = null!;

    /// <summary>With the e-mail address and the password.</summary>
    public event Action<string, string>? onLoginClick;

    public event Action? onCloseClick;

    /// <summary>With the code, the e-mail address and the new password.</summary>
    public event Action<string, string, string>? onResetPasswordClick;

    public event Action<string>? onRequestPasswordReset;

    /// <summary>For the next opening only.</summary>
    public static bool HideCloseButton { get; set; }

    /// <summary>For the next opening only.</summary>
    public static string? InitialEmail { get; set; }

    public override PopupController CreateController() => new LoginPopupController();

    /// <summary>
    /// Reads the static settings and then resets them, so that a later opening has its close button
    /// and an empty address again unless they are set anew.
    /// </summary>
    public override void Initialize()
    {
        closeButton.Active = !HideCloseButton;
        // A null or empty address puts the focus on the e-mail field. With an address filled in,
        // the password is all that is missing and gets the focus.
        emailField.Text = InitialEmail ?? "";
        (HideCloseButton, InitialEmail) = (false, null);
        (emailField.Text.Length > 0 ? passwordField : emailField).Focus();

        // Typing in either login field takes away the old error, which was about the former input.
        foreach (var field in (TextField[])[emailField, passwordField])
            field.onValueChanged += _ => emailErrorText.Active = false;
        // The reset form has its own error text, so its fields clear that one and leave the login
        // error alone.
        foreach (var field in (TextField[])[resetCodeField, resetEmailField, resetPasswordField])
            field.onValueChanged += _ => HidePasswordResetError();
    }

    public void ShowInvalidLoginError() => emailErrorText.Show("Incorrect email or password");

    public void ShowUnknownError() => emailErrorText.Show("Could not sign in");

    public void ShowUnknownEmailError() => emailErrorText.Show("Unrecognized email");

    /// <summary>
    /// Appears on the login panel, because the reset panel opens only once the request for a code
    /// has succeeded. The first line of the text tells it apart from a login error.
    /// </summary>
    public void ShowUnknownEmailForResetError() => emailErrorText.Show("Forgotten password:\nUnrecognized email");

    public void ShowPasswordResetError() => resetErrorText.Show("Failed to reset password");

    public void HidePasswordResetError() => resetErrorText.Active = false;

    /// <summary>
    /// Called when the request for a code has succeeded.
    /// </summary>
    public void ShowReset()
    {
        Show(resetGO);
        // Carries over the address typed for the login, so that only the code and the new password
        // are left to enter. It can still be edited.
        resetEmailField.Text = emailField.Text;
        resetCodeField.Focus();
    }

    public void ShowResetSuccess() => Show(resetSuccessGO);

    /// <summary>
    /// Serves both BACK and the OK after a successful change. The e-mail address stays, but the
    /// password is emptied, since the old one may no longer be valid.
    /// </summary>
    public void HideReset()
    {
        Show(loginGO);
        passwordField.Text = "";
        passwordField.Focus();
    }

    /// <summary>
    /// Only the login panel starts visible. Enter moves from the e-mail to the password, and from
    /// the code or account e-mail to the new password; in a password field it submits, just as the
    /// button does. FormField takes the focus back before it runs these actions, so a move to
    /// another field wins.
    /// </summary>
    protected override Node Build() => new Sheet("WELCOME BACK", Palette.Blue)
    {
        (closeButton = new CloseButton(() => onCloseClick?.Invoke())),
        (loginGO = new Column(spacing: 10)
        {
            new FormField("Email", emailField, passwordField.Focus),
            new FormField("Password", passwordField, SubmitLogin),
            emailErrorText,
            (forgetPasswordButton = new Button(() => onRequestPasswordReset?.Invoke(emailField.Text))
            {
                new Label("Forgot your password?", TextStyle.Strong with { Color = Palette.Blue }),
            }).Sized(null, 36),
            (loginButton = new HeaderButton("LOG IN", Palette.Green, SubmitLogin)
            {
                (spinner = new Spinner(20) { Color = Color.White }.Hidden()),
            }),
        }),
        (resetGO = new Column(spacing: 10)
        {
            new Paragraph("If this address has an account, we have sent it a code. Enter it and choose a new password."),
            new FormField("Code", resetCodeField, resetPasswordField.Focus),
            new FormField("Account email", resetEmailField, resetPasswordField.Focus),
            new FormField("New password", resetPasswordField, SubmitReset),
            resetErrorText,
            new Row
            {
                (dismissResetButton = new HeaderButton("BACK", Palette.Blue, HideReset)),
                (resetPasswordButton = new HeaderButton("RESET PASSWORD", Palette.Green, SubmitReset)).Growing(),
            },
        }.Hidden()),
        (resetSuccessGO = new Column(spacing: 12)
        {
            new Picture(SpriteLibrary.Get("tickIcon"), 56) { Color = Palette.Green },
            new Paragraph("Your password has been changed."),
            (closeResetButton = new HeaderButton("OK", Palette.Green, HideReset)),
        }.Hidden()),
    };

    /// <summary>
    /// Compares by reference and sets all three at once: Show(resetGO) gives false, true, false. A
    /// new panel must be added to both sides.
    /// </summary>
    private void Show(Element panel) =>
        (loginGO.Active, resetGO.Active, resetSuccessGO.Active) = (panel == loginGO, panel == resetGO, panel == resetSuccessGO);

    private void SubmitLogin() => onLoginClick?.Invoke(emailField.Text, passwordField.Text);

    /// <summary>
    /// The order is code, address, password, and the controller's handler relies on it.
    /// </summary>
    private void SubmitReset() => onResetPasswordClick?.Invoke(resetCodeField.Text, resetEmailField.Text, resetPasswordField.Text);
}
