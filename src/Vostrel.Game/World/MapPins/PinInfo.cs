namespace Vostrel.Game.World.MapPins;

/// <summary>One look for the pin that marks the player on the map.</summary>
public sealed record PinInfo(int pinId, Sprite sprite);
