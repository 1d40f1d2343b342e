/*
 * Turns the bytes of a sound file into interleaved 16-bit samples with their rate and channel
 * count. Decode chooses by the first four bytes: RIFF files are walked chunk by chunk, and
 * anything else goes to NLayer. A WAV clip keeps a view into the caller's array, so later changes
 * to that array would be heard, while an MPEG clip owns its samples.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using NLayer;

namespace RackRoyal.Engine.Audio;

/// <summary>A sound as interleaved 16-bit samples.</summary>
public sealed class AudioClip(string name, int sampleRate, int channels, ReadOnlyMemory<byte> samples)
{
    public string Name => name;

    public int SampleRate => sampleRate;

    public int Channels => channels;

    /// <summary>Signed 16-bit little-endian samples.</summary>
    public ReadOnlyMemory<byte> Samples => samples;

    /// <summary>The length in seconds.</summary>
    public float Length => (float)samples.Length / (sizeof(short) * channels * sampleRate);

    /// <summary>Reads a 16-bit PCM WAV file or an MPEG audio file.</summary>
    /// <exception cref="InvalidDataException">The bytes are neither.</exception>
    public static AudioClip Decode(string name, byte[] file) =>
        file.AsSpan().StartsWith("RIFF"u8) ? FromWave(name, file) : FromMpeg(name, file);

    public override string ToString() => name;

    static AudioClip FromWave(string name, byte[] file)
    {
        var (rate, channels) = (0, 0);
        var rest = file.AsMemory(Math.Min(12, file.Length));
        while (rest.Length >= 8)
        {
            // A size that runs past the end of the file is cut to what is left.
            var body = rest.Slice(8, (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(rest.Span[4..]), rest.Length - 8));
            // The channel count's high byte must be 0, so byte 2 alone holds it. A data chunk
            // counts only after this has matched.
            if (rest.Span.StartsWith("fmt "u8) && body.Span is [1, 0, _, 0, _, _, _, _, _, _, _, _, _, _, 16, 0, ..])
                (channels, rate) = (body.Span[2], BinaryPrimitives.ReadInt32LittleEndian(body.Span[4..]));
            else if (rest.Span.StartsWith("data"u8) && rate > 0 && channels > 0)
                return new AudioClip(name, rate, channels, body);
            // Chunks are padded to even lengths: a 5-byte body advances 8 + 5 + 1 = 14. Min allows
            // for a missing final pad byte.
            rest = rest[Math.Min(rest.Length, 8 + body.Length + (body.Length & 1))..];
        }

        throw new InvalidDataException($"{name} is not a 16-bit PCM sound.");
    }

    static AudioClip FromMpeg(string name, byte[] file)
    {
        using var mpeg = new MpegFile(new MemoryStream(file));
        List<short> samples = [];
        var block = new float[4096];
        // Decoded peaks can pass full scale: 1.5 is clamped to 1 and stored as 32767, where a bare
        // cast could wrap.
        for (int read; (read = mpeg.ReadSamples(block, 0, block.Length)) > 0;)
            samples.AddRange(block.Take(read).Select(sample => (short)(Math.Clamp(sample, -1, 1) * short.MaxValue)));
        return new AudioClip(name, mpeg.SampleRate, mpeg.Channels, MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(samples)).ToArray());
    }
}
