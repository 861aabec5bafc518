namespace Vostrel.Game.Maps.Animation;

// TODO: all but the members that others already use.
/// <summary>Rocks its node to draw the eye.</summary>
public sealed class Wobble : Component
{
    public void SetActive(bool active) { }
}
