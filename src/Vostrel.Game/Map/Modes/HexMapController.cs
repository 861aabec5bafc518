namespace Vostrel.Game.Maps.Modes;

// TODO: all but the members that others already use.
/// <summary>What taps, holds and drags on the map mean.</summary>
public abstract class HexMapController : VostrelObject;
