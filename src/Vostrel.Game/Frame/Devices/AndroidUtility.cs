namespace Vostrel.Game.Frame.Devices;

/// <summary>The way to the system's own screens.</summary>
public static class AndroidUtility
{
    /// <summary>Opens the page where the player grants this app its permissions.</summary>
    public static void OpenAppSettings() => Services.Find<ISystemSettings>()?.OpenAppSettings();
}
