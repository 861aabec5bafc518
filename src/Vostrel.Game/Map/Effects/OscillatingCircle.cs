namespace Vostrel.Game.Maps.Effects;

/// <summary>Makes the graphic that it is attached to grow and fade once a second, in step with all others.</summary>
public sealed class OscillatingCircle : Component
{
    private const float DURATION = 1;

    protected override void OnFrame()
    {
        float phase = GameTime.Now % DURATION / DURATION;
        Node.SetScale(phase);
        ((Graphic)Node).Color = Color.White.WithAlpha(1 - phase);
    }
}
