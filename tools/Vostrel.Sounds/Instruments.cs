namespace Vostrel.Sounds;

/// <summary>
/// The voices that every sound is made of, each a sum of sine waves. Frequencies are in hertz. Each carries partials up to
/// several kilohertz and a touch of noise at its start, which is what makes a small speaker sound clear and not muffled.
/// </summary>
internal static class Instruments
{
    /// <summary>Even a struck thing takes this long to speak; an instant start would click.</summary>
    private const double StrikeSeconds = 0.003;

    /// <summary>After this many decay times a struck thing is below hearing.</summary>
    private const int RingOut = 6;

    /// <summary>Partials above this are left out: near half the sample rate they would fold back as false tones.</summary>
    private const double HighestHertz = 16_000;

    /// <summary>A plucked string: every harmonic, the high ones softer and dying first.</summary>
    public static Voice Harp(double hertz) => Struck(hertz, 0.55, 0.25, Harmonics(16, 1.2));

    /// <summary>The bars of a wooden xylophone are tuned to a fourth and a tenth partial.</summary>
    public static Voice Marimba(double hertz) => Struck(hertz, 0.09, 0.3, (1, 1), (3.93, 0.3), (9.2, 0.12));

    public static Voice Bell(double hertz) => Struck(hertz, 0.16, 0.15, (1, 1), (2, 0.35), (3.01, 0.2), (4.2, 0.12), (5.43, 0.08), (6.8, 0.05));

    /// <summary>A small glass bell an octave over the tune: the sparkle on top of the music.</summary>
    public static Voice Celesta(double hertz) => Struck(hertz, 0.22, 0.08, (1, 1), (3, 0.16), (4.1, 0.07));

    public static Voice Coin(double hertz) => Struck(hertz, 0.045, 0.25, (1, 1), (1.5, 0.3), (2.76, 0.45), (4.1, 0.2), (5.9, 0.1));

    public static Voice Knock(double hertz) => Struck(hertz, 0.02, 0.6, (1, 1), (1.58, 0.6), (2.4, 0.5), (3.9, 0.35), (6.1, 0.2));

    /// <summary>A soft flute: few harmonics, and a little breath.</summary>
    public static Voice Flute(double hertz) => Blown(hertz, 1.5, 0.09, 0.02, 1, 0.4, 0.22, 0.12, 0.06, 0.03);

    /// <summary>A bowed section: a bright bowed tone, played twice a little apart in pitch so that it shimmers.</summary>
    public static Voice Strings(double hertz)
    {
        var low = Blown(hertz * 0.997, 4.4, 1.1, 0, Bowed(24));
        var high = Blown(hertz * 1.003, 4.4, 1.1, 0, Bowed(24));
        return new(low.Seconds, time => 0.5 * (low.LevelAt(time) + high.LevelAt(time)));
    }

    public static Voice ShortHorn(double hertz) => Horn(hertz, 0.16);

    public static Voice LongHorn(double hertz) => Horn(hertz, 0.9);

    /// <summary>A tone that slides between two pitches as it dies: a bubble going up, a drum going down.</summary>
    public static Voice Glide(double from, double to, double seconds) => new(seconds, time =>
    {
        var cycles = from * time + (to - from) * time * time / (2 * seconds);
        var phase = Math.Tau * cycles;

        // A second and third harmonic give even a low thud an edge that a phone's speaker can play.
        var level = Math.Sin(phase) + 0.3 * Math.Sin(2 * phase) + 0.12 * Math.Sin(3 * phase);
        return level * Math.Min(1, time / StrikeSeconds) * Math.Pow(1 - time / seconds, 2);
    });

    /// <summary>A swell of air whose pitch moves between two frequencies: many unrelated tones, heard as noise.</summary>
    public static Voice Whoosh(double from, double to, double seconds) => new(seconds, time =>
    {
        const int tones = 60;
        var cycles = from * time + (to - from) * time * time / (2 * seconds);
        var level = 0.0;
        for (var tone = 1; tone <= tones; tone++)
        {
            // Spread over three octaves above the moving pitch, so that the air hisses as well as hums.
            level += Math.Sin(Math.Tau * cycles * Math.Pow(2, 3 * Fraction(tone * 0.618034)) + tone);
        }

        return level / Math.Sqrt(tones) * Math.Pow(Math.Sin(Math.PI * time / seconds), 2);
    });

    private static Voice Horn(double hertz, double seconds) => Blown(hertz, seconds, 0.025, 0, 1, 0.65, 0.42, 0.26, 0.16, 0.1, 0.06, 0.035);

    /// <summary>Starts at once with a tick of noise, and dies away, the higher partials first.</summary>
    private static Voice Struck(double hertz, double decaySeconds, double tick, params (double Ratio, double Level)[] partials)
    {
        var heard = partials.Where(partial => hertz * partial.Ratio < HighestHertz).ToArray();
        return new(decaySeconds * RingOut, time =>
        {
            var level = heard.Sum(partial =>
                partial.Level * Math.Sin(Math.Tau * hertz * partial.Ratio * time)
                * Math.Exp(-time * Math.Sqrt(partial.Ratio) / decaySeconds));
            return (level + tick * Noise.Tick(time)) * Math.Min(1, time / StrikeSeconds);
        });
    }

    /// <summary>Swells, holds with a slight vibrato and falls away over its second half.</summary>
    private static Voice Blown(double hertz, double seconds, double swellSeconds, double breath, params double[] harmonics)
    {
        var heard = harmonics.Take((int)Math.Max(1, HighestHertz / hertz)).ToArray();
        return new(seconds, time =>
        {
            const double vibratoHertz = 5;
            const double vibratoSeconds = 0.00008;
            var phase = Math.Tau * hertz * (time + vibratoSeconds * Math.Sin(Math.Tau * vibratoHertz * time));
            var level = heard.Select((strength, index) => strength * Math.Sin(phase * (index + 1))).Sum();
            return (level + breath * Noise.Air(time)) * Ease(time / swellSeconds) * Ease(2 * (1 - time / seconds));
        });
    }

    /// <summary>The harmonics of a string, each weaker than the last by the given power of its number.</summary>
    private static (double Ratio, double Level)[] Harmonics(int count, double falloff) =>
        [.. Enumerable.Range(1, count).Select(number => ((double)number, Math.Pow(number, -falloff)))];

    /// <summary>A bowed string's tone is near a sawtooth: harmonic n at 1/n.</summary>
    private static double[] Bowed(int count) => [.. Enumerable.Range(1, count).Select(number => 1.0 / number)];

    private static double Ease(double progress) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(progress, 0, 1));

    private static double Fraction(double value) => value - Math.Floor(value);
}
