/*
 * Holds the name field, its clear and confirm buttons, and the signs of progress and outcome. It
 * neither checks nor saves a name: the text goes to the onConfirm callback, whose owner reports
 * back through IsWaiting, ShowConfirmUsername and ShowUsernameError.
 */
namespace Vostrel.Game.UI.Options;

/// <summary>The form on which a player changes their name.</summary>
public sealed class UsernamePanel : Column
{
    private readonly TextField usernameField;
    private readonly ErrorText usernameErrorText;
    private readonly Label usernameValidText;
    private readonly Spinner spinnerGO;

    public UsernamePanel(Action<string> onConfirm)
        : base(spacing: 12)
    {
        usernameField = new TextField("Username") { Grow = 1 };
        this.Holding(
            new Paragraph("Other players see this name on your castles and in the leagues.", align: Align.Start),
            new Row { usernameField, new HeaderButton(TemplateStore.store.cross, Palette.Stone, Clear, iconSize: 14).Named("Clear") },
            new HeaderButton("CONFIRM", Palette.Green, () => onConfirm(usernameField.Text)),
            usernameErrorText = new ErrorText(),
            usernameValidText = new Label("Your name has been changed.", TextStyle.Strong with { Color = Palette.Green }).Hidden(),
            spinnerGO = new Spinner().Hidden());
        // The messages speak of the name last sent, so both go as soon as the text changes.
        usernameField.onValueChanged += _ => usernameErrorText.Active = usernameValidText.Active = false;
        usernameField.onSubmit += onConfirm;
    }

    /// <summary>
    /// Has no flag of its own; the spinner's visibility is the state.
    /// </summary>
    public bool IsWaiting
    {
        get => spinnerGO.Active;
        set => spinnerGO.Active = value;
    }

    public void Edit(string name)
    {
        usernameField.Text = name;
        usernameField.Focus();
    }

    public void StopEditing() => usernameField.Blur();

    public void ShowConfirmUsername() => (usernameValidText.Active, usernameErrorText.Active) = (true, false);

    public void ShowUsernameError(string text) => usernameErrorText.Show(text);

    /// <summary>
    /// Going through Edit puts the focus back in the field, ready for a new name.
    /// </summary>
    private void Clear() => Edit("");
}
