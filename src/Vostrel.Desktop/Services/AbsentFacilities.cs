using Vostrel.Engine.Diagnostics;
using Vostrel.Engine.Platform;

namespace Vostrel.Desktop.Services;

/// <summary>What a desktop does not have. The log says what the player can do instead, where there is anything.</summary>
public sealed class AbsentFacilities : IHaptics, IShareSheet, ISystemSettings
{
    public void Vibrate(IReadOnlyList<HapticStep> pattern)
    {
    }

    public void Share(string? text, string? imagePath, string? link, string? subject) =>
        Log.Info($"[Share] There is no share sheet here. The picture is at {imagePath}");

    public void OpenAppSettings() => Log.Info("[Settings] There is no permissions page here. See --help for the game's options.");
}
