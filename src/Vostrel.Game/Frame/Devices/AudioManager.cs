namespace Vostrel.Game.Frame.Devices;

/// <summary>Plays the music and the sounds, unless the player has switched them off or an advert is showing.</summary>
public sealed class AudioManager : BaseManager
{
    private const float SOUND_VOLUME = 0.5f;

    private readonly AudioSource _musicSource = new() { Loop = true };
    private readonly AudioSource _soundSource = new() { Volume = SOUND_VOLUME };
    private bool _activate;
    private bool _adMute;

    public override void Init(Action onInit)
    {
        _musicSource.Clip = Audios.audios.atmosphericClip;
        _musicSource.Play();

        // Silent until the player's setting has been loaded.
        Activate(false);
        onInit();
    }

    public void Activate(bool on)
    {
        _activate = on;
        ApplyAudioState();
    }

    public void AdMute(bool mute)
    {
        _adMute = mute;
        ApplyAudioState();
    }

    public void PlaySound(AudioClip? clip) => _soundSource.PlayOneShot(clip);

    private void ApplyAudioState() => _musicSource.Enabled = _soundSource.Enabled = _activate && !_adMute;
}
