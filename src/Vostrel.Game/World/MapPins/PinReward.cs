/*
 * Unlocks one pin through PinState when executed, then announces it in a popup. The popup, the
 * reward item and the icon share the picture from Pins.GetSprite.
 */
namespace Vostrel.Game.World.MapPins;

/// <summary>A reward that unlocks a location pin.</summary>
public sealed class PinReward(int pinId) : Reward
{
    private const float PICTURE_SCALE = 0.5f;

    private readonly int _pinId = pinId;

    public override void Execute(StateManager state)
    {
        // Does nothing for a pin already owned, but the popup follows all the same.
        state.pinState.UnlockPin(_pinId);
        TextRewardPopupController.Show(new TextRewardPopupView.Model
        {
            title = "New location pin",
            sprite = GetIcon(),
            imageScale = PICTURE_SCALE,
            description = "You will now appear like this on the map",
        });
    }

    public override IEnumerable<RewardItem> GetItems()
    {
        yield return new RewardItem
        {
            description = "+pin",
            sprite = GetIcon(),
            color = Colors.colors.coinBackgroundColor,
            scale = PICTURE_SCALE,
        };
    }

    /// <summary>
    /// An id without a pin yields the starter's picture.
    /// </summary>
    public override Sprite GetIcon() => Pins.GetSprite(_pinId);
}
