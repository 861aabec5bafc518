namespace Vostrel.Game.World.MapPins;

// TODO: everything; it only reports that it has loaded.
/// <summary>The player's map pins.</summary>
public sealed class PinState : State
{
    public override void Load(Action success, Action failure) => success();
}
