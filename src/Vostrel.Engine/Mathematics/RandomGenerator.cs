namespace Vostrel.Engine.Mathematics;

/// <summary>
/// A small seedable generator (SplitMix64). The world is generated from it, so its draws must never change;
/// neighbouring seeds give unrelated draws from the first one on.
/// </summary>
public sealed class RandomGenerator(int seed)
{
    internal const ulong Increment = 0x9E3779B97F4A7C15;

    private ulong state = Mix((uint)seed);

    /// <summary>A draw from [0, 1], both ends included.</summary>
    public float Value => ToUnit(Next());

    public void Seed(int value) => state = Mix((uint)value);

    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A draw from [min, max); min when that is empty.</summary>
    public int Range(int min, int max)
    {
        ulong draw = Next() >> 32;
        return max <= min ? min : (int)(min + (long)(draw * (ulong)((long)max - min) >> 32));
    }

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    internal static ulong Mix(ulong bits)
    {
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return bits ^ bits >> 31;
    }

    internal static float ToUnit(ulong bits) => (bits >> 40) / (float)((1 << 24) - 1);

    private ulong Next() => Mix(state += Increment);
}
