/*
 * Holds the owned pins and the shown one as ids, and stores them under two LocalSave keys. Load
 * repairs what it reads, and PickPin accepts only owned pins. Pins.Initialize must run before
 * Load, which checks ids against its table.
 */
namespace Vostrel.Game.World.MapPins;

/// <summary>The location pins that the player has won, and the one that is shown.</summary>
public sealed class PinState : State
{
    private List<int> _pins = [];
    private int _currentPin;

    public event Action? onUpdatePin;

    public override void Load(Action success, Action failure)
    {
        int shown = LocalSave.save.GetInt(LocalSave.CURRENT_PIN);
        _currentPin = Pins.PinExists(shown) ? shown : Pins.STARTER;
        var saved = LocalSave.LoadInt(LocalSave.save.GetString(LocalSave.PINS));
        // Union also drops duplicates: saved 2, 2, 99 with pin 3 shown become 2, 0, 3.
        _pins = [.. saved.Where(Pins.PinExists).Union([Pins.STARTER, _currentPin])];
        success();
    }

    public override void Save()
    {
        LocalSave.save.SetString(LocalSave.PINS, LocalSave.SaveInt(_pins));
        LocalSave.save.SetInt(LocalSave.CURRENT_PIN, _currentPin);
    }

    public override void Dispose() => onUpdatePin = null;

    /// <summary>Unlocks a pin and, if it is new, shows it.</summary>
    public void UnlockPin(int pin)
    {
        if (!_pins.Contains(pin))
        {
            // Must precede PickPin, which ignores pins not in the list.
            _pins.Add(pin);
            PickPin(pin);
        }
    }

    public void PickPin(int pin)
    {
        if (_pins.Contains(pin))
        {
            _currentPin = pin;
            onUpdatePin?.Invoke();
        }
    }

    public Sprite GetCurrentPin() => Pins.GetSprite(_currentPin);
}
