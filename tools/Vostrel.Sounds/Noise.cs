namespace Vostrel.Sounds;

/// <summary>Noise that is the same on every run, so that writing the sounds again changes no byte.</summary>
internal static class Noise
{
    /// <summary>How long the tick at the start of a struck sound lasts, in seconds.</summary>
    private const double TickSeconds = 0.004;

    /// <summary>The snap of a mallet, a nail or a pluck: a burst of bright noise that dies within a few milliseconds.</summary>
    public static double Tick(double time) => Air(time) * Math.Exp(-time / TickSeconds);

    /// <summary>Hiss that rises towards the high end, from -1 to 1: the difference of two neighbouring white samples.</summary>
    public static double Air(double time)
    {
        var sample = (long)Math.Round(time * Track.SampleRate);
        return 0.5 * (White(sample) - White(sample - 1));
    }

    /// <summary>A number from -1 to 1 for each sample, from a fixed hash of its index.</summary>
    private static double White(long sample)
    {
        var bits = (ulong)sample * 0x9E3779B97F4A7C15UL;
        bits ^= bits >> 29;
        bits *= 0xBF58476D1CE4E5B9UL;
        bits ^= bits >> 32;
        return (bits >> 11) / (double)(1UL << 52) - 1;
    }
}
