/*
 * Builds both sign-up pages into one sheet and keeps one of them active at a time. The view checks
 * no input itself: its buttons and fields raise onNextClick and onSignupClick, and a subscriber
 * answers with the Show methods for pages, spinners and errors. Build has to run before
 * Initialize, which already uses the close button, the pages and the helper label that Build
 * creates. Each error method clears the old messages first, so messages do not pile up.
 */
namespace Vostrel.Game.UI.Accounts;

/// <summary>The two pages of signing up: name and address, then the password.</summary>
public sealed class SignupPopupView : PopupView
{
    /// <summary>
    /// SignupPopupStory compares the hide result with this value: 0 ends the story, while any other
    /// result leads on to the privacy notice.
    /// </summary>
    public const int CANCEL_RESULT = 0;
    public const int SIGNUP_RESULT = 1;
    /// <summary>
    /// Within this view the number only fills in the helper text; the password is not measured
    /// here.
    /// </summary>
    public const int MIN_PASSWORD_LENGTH = 8;

    /// <summary>Hides the close button, for the next opening only.</summary>
    public static bool disableCancel;

    public readonly TextField usernameField = new();
    public readonly TextField emailField = new();
    public readonly TextField passwordField = new() { Masked = true };
    public readonly TextField confirmPasswordField = new() { Masked = true };
    public HeaderButton closeButton = null!;

    private readonly ErrorText usernameErrorText = new();
    private readonly ErrorText passwordErrorText = new();
    private readonly Spinner spinner1 = new(20) { Color = Color.White, Active = false };
    private readonly Spinner spinner2 = new(20) { Color = Color.White, Active = false };
    private Label passwordHelperText = null!;
    private Element popupGO1 = null!;
    private Element popupGO2 = null!;

    public event Action? onNextClick;

    public event Action? onSignupClick;

    public override PopupController CreateController() => new SignupPopupController();

    public override void Initialize()
    {
        // The static flag is read and then cleared at once, so it has to be set before Initialize
        // runs, and the next opening has its close button again.
        closeButton.Active = !disableCancel;
        disableCancel = false;
        foreach (var field in (TextField[])[usernameField, emailField, passwordField, confirmPasswordField])
            field.onValueChanged += _ => ResetError();
        usernameField.onSelect += ResetError;
        ShowPopup1();
    }

    public void ShowPopup1() => ShowPage(popupGO1, usernameField);

    public void ShowPopup2() => ShowPage(popupGO2, passwordField);

    /// <summary>
    /// Both spinners switch together, so the caller need not know which page is open.
    /// </summary>
    public void ShowSpinner() => spinner1.Active = spinner2.Active = true;

    public void HideSpinner() => spinner1.Active = spinner2.Active = false;

    /// <summary>
    /// Does not turn the page, so the same message goes to both pages and can be read on whichever
    /// is open.
    /// </summary>
    public void ShowUsernameDuplicateError()
    {
        ShowOnFirstPage("Username or email already used");
        // Has to follow ShowOnFirstPage, whose reset would hide this text again.
        passwordErrorText.Show(usernameErrorText.Text);
    }

    public void ShowUsernameIncorrectLengthError() =>
        ShowOnFirstPage($"Username must be between {PlayerModel.MIN_NAME_SIZE} and {PlayerModel.MAX_NAME_SIZE} characters");

    public void ShowUsernameIncorrectFormatError() => ShowOnFirstPage("Username must only contain letters, numbers and _");

    public void ShowEmailIncorrectFormatError() => ShowOnFirstPage("Malformed email");

    public void ShowCheckAvailableUnknownError() => ShowOnFirstPage("Invalid username or email");

    public void ShowSignupUnknownError() => ShowOnSecondPage("Failed to create account");

    public void ShowLoginFailedError() => ShowOnSecondPage("Signup succeeded but we couldn't log you in");

    public void ShowDifferentPasswordError() => ShowOnSecondPage("Password not the same");

    public void ShowInvalidPasswordError()
    {
        // The reset paints the helper label in its normal colour, so it must come before the red.
        // No error text appears here: the label that states the minimum length is the message.
        ResetError();
        passwordHelperText.Color = Palette.Red;
    }

    protected override Node Build() => new Sheet("NEW ACCOUNT", Palette.Green)
    {
        (closeButton = new CloseButton()),
        new Picture(SpriteLibrary.Get("crownIcon")) { Height = 56 },
        (popupGO1 = new Column(spacing: 10)
        {
            new Paragraph("Keep your empire safe, and let the world know who rules it."),
            new FormField("Username", usernameField, emailField.Focus),
            new FormField("Email", emailField, Next),
            usernameErrorText,
            new HeaderButton("NEXT", Palette.Green, Next) { spinner1 },
        }),
        (popupGO2 = new Column(spacing: 10)
        {
            new FormField("Password", passwordField, confirmPasswordField.Focus),
            new FormField("Repeat the password", confirmPasswordField, SignUp),
            (passwordHelperText = new Label($"At least {MIN_PASSWORD_LENGTH} characters", TextStyle.Strong)),
            passwordErrorText,
            new Row
            {
                new HeaderButton("BACK", Palette.Blue, ShowPopup1),
                new HeaderButton("SIGN UP", Palette.Green, SignUp) { spinner2 }.Growing(),
            },
        }),
    };

    private void Next() => onNextClick?.Invoke();

    private void SignUp() => onSignupClick?.Invoke();

    /// <summary>
    /// The page must be popupGO1 or popupGO2, since any other element would hide both. For popupGO2
    /// the pair becomes (false, true).
    /// </summary>
    private void ShowPage(Element page, TextField first)
    {
        (popupGO1.Active, popupGO2.Active) = (page == popupGO1, page == popupGO2);
        // Turning the page drops old errors, so going BACK and then forward again starts clean.
        ResetError();
        first.Focus();
    }

    private void ShowOnFirstPage(string error)
    {
        ResetError();
        usernameErrorText.Show(error);
    }

    private void ShowOnSecondPage(string error)
    {
        ResetError();
        passwordErrorText.Show(error);
    }

    private void ResetError()
    {
        usernameErrorText.Active = passwordErrorText.Active = false;
        passwordHelperText.Color = Palette.FadedInk;
    }
}
