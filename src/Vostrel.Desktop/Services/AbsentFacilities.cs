using Vostrel.Engine.Diagnostics;
using Vostrel.Engine.Platform;
using Vostrel.Engine.Typography;
using Vostrel.Game.Frame.Startup;

namespace Vostrel.Desktop.Services;

/// <summary>What a desktop does not have. The log says what the player can do instead, where there is anything.</summary>
public sealed class AbsentFacilities : IHaptics, IShareSheet, ISystemSettings
{
    public void Vibrate(IReadOnlyList<HapticStep> pattern)
    {
    }

    public void Share(string? text, string? imagePath, string? link, string? subject)
    {
        Log.Info($"[Share] There is no share sheet here. The picture is at {imagePath}");
        if (imagePath != null)
        {
            MainManager.uiManager.foregroundPopup.ShowHelper("Picture saved", $"You will find it at\n{RichText.Escape(imagePath)}");
        }
    }

    public void OpenAppSettings() => Log.Info("[Settings] There is no permissions page here. See --help for the game's options.");
}
