namespace Vostrel.Game.UI.Options;

/// <summary>The pages of the settings popup.</summary>
public enum SettingPage
{
    MAIN = 0,
    BANNER = 1,
    RUNS = 2,
    PREFERENCES = 3,
}
