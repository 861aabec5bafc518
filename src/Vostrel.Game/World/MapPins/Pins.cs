namespace Vostrel.Game.World.MapPins;

// TODO: all but the members that others already use.
/// <summary>The map pins.</summary>
public static class Pins
{
    public static void Initialize(Art art)
    {
    }
}
