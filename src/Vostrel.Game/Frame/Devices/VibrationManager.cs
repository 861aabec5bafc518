/*
 * Maps a kind of haptic to a fixed sequence of steps and passes it to the platform's haptics
 * service, or does nothing where there is none.
 */
namespace Vostrel.Game.Frame.Devices;

/// <summary>Vibrates the device, unless the player has switched that off.</summary>
public static class VibrationManager
{
    private static readonly HapticStep Start = new(0, 0);
    private static readonly HapticStep Rest = new(20, 0);
    private static readonly HapticStep Light = new(20, 40);
    private static readonly HapticStep Medium = new(40, 120);
    private static readonly HapticStep Heavy = new(80, 255);

    /// <summary>
    /// Must stay below the five steps: static fields initialise in textual order, so placed higher
    /// it would copy them before they are set.
    /// </summary>
    private static readonly Dictionary<HapticType, HapticStep[]> Patterns = new()
    {
        [HapticType.Selection] = [Light],
        [HapticType.LightImpact] = [Light],
        [HapticType.MediumImpact] = [Medium],
        [HapticType.HeavyImpact] = [Heavy],
        [HapticType.Success] = [Start, Light, Rest, Heavy],
        [HapticType.Warning] = [Start, Heavy, Rest, Medium],
        [HapticType.Failure] = [Start, Medium, Rest, Medium, Rest, Heavy, Rest, Light],
    };

    public static void Haptic(HapticType type)
    {
        // Read on every call, so a changed setting applies at once. Only a stored 1 disables
        // vibration, and a type without a pattern is ignored.
        if (LocalSave.save.GetInt(LocalSave.DISABLE_VIBRATION) != 1 && Patterns.TryGetValue(type, out var pattern))
        {
            Services.Find<IHaptics>()?.Vibrate(pattern);
        }
    }
}
