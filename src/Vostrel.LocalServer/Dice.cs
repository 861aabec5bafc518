namespace Vostrel.LocalServer;

/// <summary>Chance that is a pure function of its seed, so that what is invented need not be stored.</summary>
internal struct Dice
{
    private const ulong Step = 0x9E3779B97F4A7C15;

    private ulong state;

    public Dice(Topic topic, long a, long b = 0, long c = 0, long d = 0) =>
        state = Mix(Mix(Mix(Mix((ulong)topic * Step + (ulong)a) + (ulong)b) + (ulong)c) + (ulong)d);

    /// <summary>Keeps apart the rolls that are made for different things at the same place.</summary>
    public enum Topic
    {
        Site = 1,
        Name,
        Extent,
        Road,
        Streets,
        Basin,
        Lake,
        River,
        Castle,
        Battle,
        Timetable,
        Rival,
        Empire,
        League,
    }

    /// <summary>Scrambles a number: inputs that differ in one bit give unrelated results.</summary>
    public static ulong Mix(ulong value)
    {
        value = (value ^ (value >> 32)) * 0xD6E8FEB86659FD93;
        value = (value ^ (value >> 32)) * 0xD6E8FEB86659FD93;
        return value ^ (value >> 32);
    }

    /// <summary>From 0 up to, but not including, 1.</summary>
    public double Next() => (Mix(state += Step) >> 11) * (1.0 / (1UL << 53));

    public double Between(double min, double max) => min + Next() * (max - min);

    public int Below(int limit) => (int)(Next() * limit);

    public bool Chance(double probability) => Next() < probability;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Below(choices.Count)];
}
