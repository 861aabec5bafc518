namespace Vostrel.Engine.Platform;

/// <summary>The system's own settings screens.</summary>
public interface ISystemSettings
{
    /// <summary>Opens the page with this app's permissions.</summary>
    void OpenAppSettings();
}
