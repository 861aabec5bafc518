using SDL;
using Vostrel.Engine.Audio;
using static SDL.SDL3;

namespace Vostrel.Desktop.Windowing;

/// <summary>Keeps the speakers fed from the mixer. With no sound device it does nothing.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    /// <summary>Samples kept queued: enough to ride out a slow frame, few enough that a tap is heard at once.</summary>
    private const int Lead = AudioMixer.SampleRate / 12;

    private readonly float[] _buffer = new float[Lead];
    private readonly SDL_AudioStream* _stream;

    public SoundDevice()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            return;
        }

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioMixer.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, IntPtr.Zero);
        SDL_ResumeAudioStreamDevice(_stream);
    }

    /// <summary>Call once a frame.</summary>
    public void Feed()
    {
        var missing = _stream == null ? 0 : Math.Min(Lead, Lead - (SDL_GetAudioStreamQueued(_stream) / sizeof(float)));
        if (missing <= 0)
        {
            return;
        }

        AudioMixer.Main.Mix(_buffer.AsSpan(0, missing));
        fixed (float* samples = _buffer)
        {
            SDL_PutAudioStreamData(_stream, (IntPtr)samples, missing * sizeof(float));
        }
    }

    public void Dispose() => SDL_DestroyAudioStream(_stream);
}
