namespace Vostrel.Engine.Mathematics;

/// <summary>Curves from progress in [0, 1] to eased progress.</summary>
public static class Easing
{
    public static float Linear(float t) => t;

    /// <summary>Slow at both ends.</summary>
    public static float Cosine(float t) => (1 - MathF.Cos(MathF.PI * t)) / 2;

    public static float CubicIn(float t) => t * t * t;

    public static float ExponentialIn(float t) => t <= 0 ? 0 : MathF.Pow(2, 10 * (t - 1));

    public static float ExponentialOut(float t) => t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t);
}
