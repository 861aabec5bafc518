namespace Vostrel.Game.Frame.Devices;

/// <summary>Makes the button that it is on vibrate the device when clicked.</summary>
public sealed class ButtonHapticFeedback : Component
{
    public HapticType hapticFeedback = HapticType.LightImpact;

    protected override void OnStart() => GetComponent<Button>()?.OnClicked(() => VibrationManager.Haptic(hapticFeedback));
}
