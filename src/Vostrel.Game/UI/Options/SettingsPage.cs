namespace Vostrel.Game.UI.Options;

// TODO: the other pages.
/// <summary>The pages of the settings popup.</summary>
public enum SettingsPage
{
    BANNER = 1,
}
