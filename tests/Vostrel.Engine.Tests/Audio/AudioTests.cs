/*
 * Checks the mixer's output sample by sample: clips are built in memory as small wave files,
 * played through sources, and pulled from the mixer in short buffers. The tests share the static
 * AudioMixer.Main, so sound left playing by one would reach the next; that is why the looping
 * source is stopped at the end.
 */
using Vostrel.Engine.Audio;

namespace Vostrel.Engine.Tests.Audio;

public sealed class AudioTests
{
    private const short Half = 16384;
    private const short Quarter = 8192;

    [Fact]
    public void AOneShotSoundsOnceOverALoopThatReturnsWhenSwitchedOnAgain()
    {
        var music = new AudioSource { Clip = Clip(AudioMixer.SampleRate, Quarter, 0), Loop = true };
        var effects = new AudioSource { Volume = 0.5f };
        music.Play();
        effects.PlayOneShot(Clip(AudioMixer.SampleRate, Half));
        // Half at volume 0.5 gives 0.25, which adds to the loop's 0.25; on its second turn the
        // loop sounds alone.
        Assert.Equal([0.5f, 0, 0.25f, 0], Next(4));
        Assert.False(effects.IsPlaying);

        music.Enabled = effects.Enabled = false;
        effects.PlayOneShot(Clip(AudioMixer.SampleRate, Half));
        Assert.Equal([0f, 0], Next(2));

        music.Enabled = effects.Enabled = true;
        Assert.Equal([0.25f, 0], Next(2));
        music.Stop();
    }

    [Fact]
    public void AClipOfAnotherRateKeepsItsPitch()
    {
        new AudioSource().PlayOneShot(Clip(AudioMixer.SampleRate / 2, 0, Half));

        // At half the mixer's rate a clip sample spans two output samples: 0.25 is interpolated,
        // and the last value is held.
        Assert.Equal([0, 0.25f, 0.5f, 0.5f, 0], Next(5));
    }

    [Fact]
    public void ADamagedClipFailsOnce()
    {
        new AudioSource().PlayOneShot(AudioClip.FromWave("noise", new byte[30]));

        // FromWave accepts the bad bytes; the failure surfaces while mixing.
        Assert.Throws<InvalidDataException>(() => Next(1));
        Assert.Equal([0f], Next(1));
    }

    private static float[] Next(int count)
    {
        var samples = new float[count];
        AudioMixer.Main.Mix(samples);
        return samples;
    }

    private static AudioClip Clip(int rate, params short[] samples) => AudioClip.FromWave("test",
    [
        .. "RIFF\0\0\0\0WAVEfmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, .. BitConverter.GetBytes(rate), 0, 0, 0, 0, 2, 0, 16, 0,
        .. "data"u8, .. BitConverter.GetBytes(samples.Length * 2), .. samples.SelectMany(BitConverter.GetBytes),
    ]);
}
