namespace Vostrel.Game.UI.Widgets;

/// <summary>What is wrong with a form. It takes no room until it is shown.</summary>
public sealed class ErrorText : Paragraph
{
    public ErrorText()
        : base(style: TextStyle.Strong with { Color = Palette.Red }) => Active = false;

    public void Show(string text) => (Text, Active) = (text, true);
}
