namespace Vostrel.Game.Maps.Effects;

/// <summary>A burst of particles from its node.</summary>
public sealed class ParticleExplosion(Color color) : Component
{
    private const int Count = 30;

    protected override void OnCreate()
    {
        for (int i = 0; i < Count; i++)
        {
            Node.Add(new Particle(color));
        }
    }
}
