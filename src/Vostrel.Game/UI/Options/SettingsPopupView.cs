namespace Vostrel.Game.UI.Options;

// TODO: all but the members that others already use.
/// <summary>The settings popup.</summary>
public sealed class SettingsPopupView : StaticPopupView
{
    public static SettingsPage startPage;

    protected override Node Build() => new Sheet("SETTINGS") { (doneButton2 = new CloseButton()) };
}
