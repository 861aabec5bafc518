namespace Vostrel.Sounds;

/// <summary>The voices that every sound is made of, each a sum of sine waves. Frequencies are in hertz.</summary>
internal static class Instruments
{
    /// <summary>Even a struck thing takes this long to speak; an instant start would click.</summary>
    private const double StrikeSeconds = 0.003;

    /// <summary>After this many decay times a struck thing is below hearing.</summary>
    private const int RingOut = 6;

    public static Voice Harp(double hertz) => Struck(hertz, 0.55, (1, 1), (2, 0.4), (3, 0.18), (4, 0.07), (5, 0.03));

    public static Voice Marimba(double hertz) => Struck(hertz, 0.09, (1, 1), (4, 0.25));

    public static Voice Bell(double hertz) => Struck(hertz, 0.16, (1, 1), (2, 0.3), (3.01, 0.12), (4.2, 0.06));

    public static Voice Coin(double hertz) => Struck(hertz, 0.045, (1, 1), (1.5, 0.3), (2.76, 0.4));

    public static Voice Knock(double hertz) => Struck(hertz, 0.02, (1, 1), (1.58, 0.6), (2.4, 0.5), (3.9, 0.3));

    public static Voice Flute(double hertz) => Blown(hertz, 1.5, 0.09, 1, 0.16, 0.06);

    public static Voice Strings(double hertz) => Blown(hertz, 4.4, 1.1, 1, 0.3, 0.12);

    public static Voice ShortHorn(double hertz) => Horn(hertz, 0.16);

    public static Voice LongHorn(double hertz) => Horn(hertz, 0.9);

    /// <summary>A tone that slides between two pitches as it dies: a bubble going up, a drum going down.</summary>
    public static Voice Glide(double from, double to, double seconds) => new(seconds, time =>
    {
        var cycles = from * time + (to - from) * time * time / (2 * seconds);
        return Math.Sin(Math.Tau * cycles) * Math.Min(1, time / StrikeSeconds) * Math.Pow(1 - time / seconds, 2);
    });

    /// <summary>A swell of air whose pitch moves between two frequencies: many unrelated tones, heard as noise.</summary>
    public static Voice Whoosh(double from, double to, double seconds) => new(seconds, time =>
    {
        const int tones = 60;
        var cycles = from * time + (to - from) * time * time / (2 * seconds);
        var level = 0.0;
        for (var tone = 1; tone <= tones; tone++)
        {
            level += Math.Sin(Math.Tau * cycles * (1 + 0.5 * Math.Sin(tone * tone)) + tone);
        }

        return level / Math.Sqrt(tones) * Math.Pow(Math.Sin(Math.PI * time / seconds), 2);
    });

    private static Voice Horn(double hertz, double seconds) => Blown(hertz, seconds, 0.025, 1, 0.6, 0.35, 0.16, 0.07);

    /// <summary>Starts at once and dies away, the higher partials first.</summary>
    private static Voice Struck(double hertz, double decaySeconds, params (double Ratio, double Level)[] partials) =>
        new(decaySeconds * RingOut, time =>
        {
            var level = partials.Sum(partial =>
                partial.Level * Math.Sin(Math.Tau * hertz * partial.Ratio * time)
                * Math.Exp(-time * Math.Sqrt(partial.Ratio) / decaySeconds));
            return level * Math.Min(1, time / StrikeSeconds);
        });

    /// <summary>Swells, holds with a slight vibrato and falls away over its second half.</summary>
    private static Voice Blown(double hertz, double seconds, double swellSeconds, params double[] harmonics) =>
        new(seconds, time =>
        {
            const double vibratoHertz = 5;
            const double vibratoSeconds = 0.00008;
            var phase = Math.Tau * hertz * (time + vibratoSeconds * Math.Sin(Math.Tau * vibratoHertz * time));
            var level = harmonics.Select((strength, index) => strength * Math.Sin(phase * (index + 1))).Sum();
            return level * Ease(time / swellSeconds) * Ease(2 * (1 - time / seconds));
        });

    private static double Ease(double progress) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(progress, 0, 1));
}
