namespace Vostrel.Engine.Audio;

/// <summary>Plays its clip, once or in a loop, and any number of one-shot clips over it.</summary>
public sealed class AudioSource
{
    private bool _wantsToLoop;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>Switching a source off silences it; switching it on again restarts the loop that it was playing.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            AudioMixer.Main.Stop(this);
            if (_wantsToLoop)
            {
                Play();
            }
        }
    } = true;

    public bool IsPlaying => AudioMixer.Main.IsPlaying(this);

    public void Play()
    {
        Stop();
        _wantsToLoop = Loop;
        Start(Clip, Loop);
    }

    public void PlayOneShot(AudioClip? clip) => Start(clip, loop: false);

    public void Stop()
    {
        _wantsToLoop = false;
        AudioMixer.Main.Stop(this);
    }

    private void Start(AudioClip? clip, bool loop)
    {
        if (Enabled && clip != null)
        {
            AudioMixer.Main.Start(this, clip, loop);
        }
    }
}
