namespace Vostrel.Engine.Platform;

/// <summary>The device's vibration motor.</summary>
public interface IHaptics
{
    /// <summary>Plays the steps once, one after another.</summary>
    void Vibrate(IReadOnlyList<HapticStep> pattern);
}
