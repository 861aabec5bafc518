namespace Vostrel.Game.Maps.Modes;

// TODO: all but the members that others already use.
/// <summary>The map as the player browses it.</summary>
public class NormalMapController : HexMapController;
