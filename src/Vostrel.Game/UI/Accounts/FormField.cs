namespace Vostrel.Game.UI.Accounts;

/// <summary>A text field under its caption.</summary>
public sealed class FormField : Column
{
    /// <param name="caption">Names the field, on screen and in the tree.</param>
    /// <param name="field">The field.</param>
    /// <param name="onSubmit">Runs when Enter is pressed in it.</param>
    public FormField(string caption, TextField field, Action onSubmit)
        : base(spacing: 2)
    {
        field.onSubmit += _ =>
        {
            // Enter gives up the focus, but a form that is refused is mended with the keyboard too.
            field.Focus();
            onSubmit();
        };
        this.Holding(new Label(caption, TextStyle.Strong, Align.Start), field.Named(caption));
    }
}
