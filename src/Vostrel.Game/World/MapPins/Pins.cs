namespace Vostrel.Game.World.MapPins;

/// <summary>The table of location pins. A pin is named by its position here.</summary>
public static class Pins
{
    public const int STARTER = 0;
    public const int PIN_1 = 1;
    public const int PIN_2 = 2;
    public const int PIN_3 = 3;
    public const int PIN_4 = 4;
    public const int PIN_5 = 5;
    public const int PIN_6 = 6;
    public const int PIN_7 = 7;

    private const int SLOT_COUNT = 10;

    public static PinInfo?[] pins { get; private set; } = null!;

    public static void Initialize(Art art)
    {
        Sprite[] sprites = [art.normalPin, art.pin1, art.pin2, art.pin3, art.pin4, art.pin5, art.pin6, art.pin7];
        pins = new PinInfo?[SLOT_COUNT];
        foreach (var (pin, sprite) in sprites.Index())
        {
            pins[pin] = new PinInfo(pin, sprite);
        }
    }

    public static PinInfo? GetPin(int pin) => pins[pin];

    public static bool PinExists(int pin) => pin is >= 0 and < SLOT_COUNT && pins[pin] != null;

    /// <summary>The pin's picture; the starter pin's for one that does not exist.</summary>
    public static Sprite GetSprite(int pin) => GetPin(PinExists(pin) ? pin : STARTER)!.sprite;
}
