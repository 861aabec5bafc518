/*
 * Draws its own spin, direction and stretch at creation, then moves, turns and shrinks the
 * triangle each frame. The node destroys itself when its life is used up, so whoever adds a
 * particle need not remove it.
 */
namespace Vostrel.Game.Maps.Effects;

/// <summary>A triangle that flies off, spinning and shrinking.</summary>
public sealed class Particle(Color color) : Component
{
    private const float maxSpeed = 16;
    private const float maxRotationSpeed = 600;

    /// <summary>The share of its size that it loses each second.</summary>
    private const float decay = 1.5f;

    private static readonly Mesh Triangle = new([new(-1, -1), new(1, 1), new(-1, 1)], [0, 1, 2]);

    private Vector2D velocity;
    private float rotationSpeed;
    private float scaleX;
    private float scaleY;
    private float birthTime;

    protected override Node Build() => new MeshNode(Triangle, new Material(color)).Named("particle");

    protected override void OnCreate()
    {
        Node.Rotation = Rng.Range(0, 360f);
        (scaleX, scaleY) = (Rng.Range(0.7f, 1.5f), Rng.Range(0.7f, 1.5f));
        velocity = (Rng.Range(-maxSpeed, maxSpeed), Rng.Range(-maxSpeed, maxSpeed));
        rotationSpeed = Rng.Range(-maxRotationSpeed, maxRotationSpeed);
        birthTime = GameTime.Now;
    }

    protected override void OnFrame()
    {
        // Falls from 1 in a straight line: 0.5 after a third of a second, and 0 after two thirds,
        // since 1 / 1.5 is about 0.67.
        float life = 1 - (GameTime.Now - birthTime) * decay;
        // Leaving here keeps the scale from reaching zero or turning negative, which would mirror
        // the triangle.
        if (life <= 0)
        {
            Node.Destroy();
            return;
        }

        Node.Position += velocity * GameTime.Delta;
        Node.Rotation += rotationSpeed * GameTime.Delta;
        Node.Scale = (life * scaleX, life * scaleY);
    }
}
