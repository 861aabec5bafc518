namespace Vostrel.Game.Maps.Effects;

/// <summary>Turns its node slowly, for ever.</summary>
public sealed class Rotator : Component
{
    private const float DegreesPerSecond = 20;

    protected override void OnFrame() => Node.Rotation = (Node.Rotation + DegreesPerSecond * GameTime.Delta) % 360;
}
