/*
 * Builds a WAV header from the sample count, then streams the samples after it in one forward
 * pass.
 */
namespace Vostrel.Sounds;

/// <summary>Writes samples as 16-bit mono PCM.</summary>
internal static class WaveFile
{
    private const short Pcm = 1;
    private const short Channels = 1;
    private const short BytesPerSample = sizeof(short);
    private const int FormatBytes = 16;
    /// <summary>
    /// 4 for "WAVE", 24 for the format chunk, 8 for the data chunk's header.
    /// </summary>
    private const int HeaderBytesAfterSize = 36;

    public static void Write(string path, double[] samples)
    {
        var dataBytes = samples.Length * BytesPerSample;
        using var writer = new BinaryWriter(File.Create(path));
        // The u8 literals write raw bytes; a string would gain a length prefix.
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytesAfterSize + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(Track.SampleRate);
        writer.Write(Track.SampleRate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write((short)(BytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in samples)
        {
            // Maps -1..1 to -32767..32767, so 0.5 becomes 16384.
            writer.Write((short)Math.Round(sample * short.MaxValue));
        }
    }
}
