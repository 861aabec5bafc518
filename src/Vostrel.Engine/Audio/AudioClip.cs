/*
 * Holds a named sound whose bytes are read and decoded on the first use of Samples or SampleRate.
 * Load and FromWave differ only in where the bytes come from; Decode checks the format and uses
 * FindChunk to locate the sound data.
 */
using System.Runtime.InteropServices;

namespace Vostrel.Engine.Audio;

/// <summary>A mono sound. One from the assets is read when it is first heard.</summary>
public sealed class AudioClip
{
    private const short PcmFormat = 1;

    /// <summary>
    /// Lazy also keeps an exception from Decode, so a clip that failed once throws again without
    /// another read.
    /// </summary>
    private readonly Lazy<(short[] Samples, int Rate)> _wave;

    private AudioClip(string name, Func<byte[]> read)
    {
        Name = name;
        _wave = new(() => Decode(read()));
    }

    public string Name { get; }

    public ReadOnlySpan<short> Samples => _wave.Value.Samples;

    public int SampleRate => _wave.Value.Rate;

    /// <summary>The clip <c>assets/sounds/NAME.wav</c>.</summary>
    public static AudioClip Load(string name) => new(name, () => File.ReadAllBytes(AssetFiles.PathOf($"sounds/{name}.wav")));

    public static AudioClip FromWave(string name, byte[] file) => new(name, () => file);

    private (short[] Samples, int Rate) Decode(ReadOnlySpan<byte> file)
    {
        var format = FindChunk(file, "fmt "u8);
        if (format.Length < 16 || BitConverter.ToInt16(format) != PcmFormat
            || BitConverter.ToInt16(format[2..]) != 1 || BitConverter.ToInt16(format[14..]) != 16)
        {
            throw new InvalidDataException($"The sound {Name} is not a 16-bit mono PCM wave file.");
        }

        return (MemoryMarshal.Cast<byte, short>(FindChunk(file, "data"u8)).ToArray(), BitConverter.ToInt32(format[4..]));
    }

    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        // After a 12-byte heading come chunks: an id, a length, and a body padded to an even length.
        for (var at = 12; at + 8 <= file.Length;)
        {
            // Cut to the bytes that remain: a chunk claiming 1000 with 600 left yields 600.
            var length = (int)Math.Min(BitConverter.ToUInt32(file[(at + 4)..]), file.Length - at - 8);
            if (file.Slice(at, 4).SequenceEqual(id))
            {
                return file.Slice(at + 8, length);
            }

            // A body of 5 bytes moves on by 8 + 5 + 1 = 14.
            at += 8 + length + (length % 2);
        }

        // Without "fmt " Decode throws; without "data" the clip is merely empty.
        return [];
    }
}
