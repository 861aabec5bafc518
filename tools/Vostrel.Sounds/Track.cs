namespace Vostrel.Sounds;

/// <summary>A stretch of sound that voices are mixed into.</summary>
/// <param name="seconds">Its length.</param>
/// <param name="peak">The level of its loudest sample once mastered, where 1 would clip.</param>
/// <param name="loops">Whether what rings past the end carries on at the start, leaving no seam.</param>
internal sealed class Track(double seconds, double peak, bool loops = false)
{
    /// <summary>The rate the game mixes at, so that nothing is resampled on the way to the speaker.</summary>
    public const int SampleRate = 44_100;

    /// <summary>Voices, and tracks that do not loop, fade out over this long so that they end without a click.</summary>
    private const double FadeSeconds = 0.03;

    private const int EchoCount = 24;
    private const double EchoSpacing = 0.031;
    private const double EchoDecay = 0.86;

    private double[] _samples = new double[ToSamples(seconds)];

    public double Seconds => seconds;

    public Track Play(double at, Voice voice, double gain = 1)
    {
        var start = ToSamples(at);
        var length = ToSamples(voice.Seconds);
        for (var i = 0; i < length; i++)
        {
            Mix(_samples, start + i, voice.LevelAt((double)i / SampleRate) * FadeOut(i, length) * gain);
        }

        return this;
    }

    /// <summary>Plays notes, parted by spaces, one every <paramref name="step"/> seconds; a dot is a rest.</summary>
    public Track Phrase(double at, double step, Func<double, Voice> instrument, string notes, double gain = 1)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
        {
            if (note != ".")
            {
                Play(at + index * step, instrument(Pitch.Of(note)), gain);
            }
        }

        return this;
    }

    public Track Chord(double at, Func<double, Voice> instrument, string notes, double gain = 1) =>
        Phrase(at, 0, instrument, notes, gain);

    /// <summary>Adds the echoes of a small hall, unevenly spaced so that they do not ring at one pitch.</summary>
    public Track Reverberate(double wetness)
    {
        var wet = (double[])_samples.Clone();
        for (var echo = 1; echo <= EchoCount; echo++)
        {
            var delay = ToSamples(EchoSpacing * (echo + 0.4 * Math.Sin(echo * echo)));
            var gain = wetness * Math.Pow(EchoDecay, echo);
            for (var i = 0; i < _samples.Length; i++)
            {
                Mix(wet, i + delay, _samples[i] * gain);
            }
        }

        _samples = wet;
        return this;
    }

    /// <summary>
    /// Lifts the treble by adding the slope of the wave: nothing at the lowest notes, about 3 dB at 3 kHz for an amount of 2,
    /// and more above, where a small speaker loses most. A looping track takes its slope across the seam as well.
    /// </summary>
    public Track Brighten(double amount)
    {
        var bright = new double[_samples.Length];
        for (var i = 0; i < _samples.Length; i++)
        {
            var before = i > 0 ? _samples[i - 1] : loops ? _samples[^1] : 0;
            bright[i] = _samples[i] + amount * (_samples[i] - before);
        }

        _samples = bright;
        return this;
    }

    /// <summary>The finished samples, scaled to the track's peak.</summary>
    public double[] Master()
    {
        var gain = peak / _samples.Max(Math.Abs);
        return [.. _samples.Select((sample, i) => sample * gain * (loops ? 1 : FadeOut(i, _samples.Length)))];
    }

    private void Mix(double[] samples, int index, double level)
    {
        if (loops || index < samples.Length)
        {
            samples[index % samples.Length] += level;
        }
    }

    private static double FadeOut(int index, int length) => Math.Min(1, (length - 1 - index) / (FadeSeconds * SampleRate));

    private static int ToSamples(double time) => (int)Math.Round(time * SampleRate);
}
