namespace Vostrel.Engine.Audio;

/// <summary>Adds up what the sources play into one mono stream, for a sound device to pull. It works without one.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;

    /// <summary>Past this many sounds at once the oldest one-shot gives way, which also bounds the list with no device.</summary>
    private const int MaxVoices = 24;

    private static AudioMixer? _main;

    private readonly List<Voice> _voices = [];

    public static AudioMixer Main => _main ??= new AudioMixer();

    /// <summary>Raised for each clip that begins to sound.</summary>
    public event Action<AudioClip>? Started;

    /// <summary>Fills the buffer with the next samples, from -1 to 1. Call it on the main thread.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            // Taken out first, so that a clip that cannot be read fails only once.
            var voice = _voices[i];
            _voices.RemoveAt(i);
            if (voice.AddTo(output))
            {
                _voices.Insert(i, voice);
            }
        }

        foreach (ref var sample in output)
        {
            sample = Math.Clamp(sample, -1, 1);
        }
    }

    internal void Start(AudioSource source, AudioClip clip, bool loop)
    {
        if (_voices.Count >= MaxVoices)
        {
            _voices.RemoveAt(Math.Max(0, _voices.FindIndex(voice => !voice.Loops)));
        }

        _voices.Add(new Voice(source, clip, loop));
        Started?.Invoke(clip);
    }

    internal void Stop(AudioSource source) => _voices.RemoveAll(voice => voice.Source == source);

    internal bool IsPlaying(AudioSource source) => _voices.Exists(voice => voice.Source == source);

    private sealed class Voice(AudioSource source, AudioClip clip, bool loops)
    {
        private double _position;

        public AudioSource Source => source;

        public bool Loops => loops;

        /// <summary>False once the clip has ended.</summary>
        public bool AddTo(Span<float> output)
        {
            var samples = clip.Samples;
            var step = (double)clip.SampleRate / SampleRate;
            var gain = source.Volume / -(float)short.MinValue;
            foreach (ref var sum in output)
            {
                if (_position >= samples.Length)
                {
                    if (!loops || samples.IsEmpty)
                    {
                        return false;
                    }

                    _position %= samples.Length;
                }

                var index = (int)_position;
                var next = index + 1 < samples.Length ? samples[index + 1] : samples[loops ? 0 : index];
                sum += float.Lerp(samples[index], next, (float)(_position - index)) * gain;
                _position += step;
            }

            return true;
        }
    }
}
