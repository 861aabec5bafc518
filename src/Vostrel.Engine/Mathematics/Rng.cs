namespace Vostrel.Engine.Mathematics;

/// <summary>The running game's shared generator. What must not disturb it keeps a <see cref="RandomGenerator"/> of its own.</summary>
public static class Rng
{
    public static RandomGenerator Shared => GameHost.Current.Random;

    /// <inheritdoc cref="RandomGenerator.Value"/>
    public static float Value => Shared.Value;

    public static void Seed(int seed) => Shared.Seed(seed);

    /// <summary>A seed that differs at every call, even within one frame, and repeats when a play is repeated.</summary>
    public static int FreshSeed() => GameHost.Current.Seeds.Range(int.MinValue, int.MaxValue);

    public static float Range(float min, float max) => Shared.Range(min, max);

    /// <inheritdoc cref="RandomGenerator.Range(int, int)"/>
    public static int Range(int min, int max) => Shared.Range(min, max);

    public static T Pick<T>(IReadOnlyList<T> items) => Shared.Pick(items);
}
