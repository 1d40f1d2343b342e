using System.Text;

namespace RackRoyal.Workbench.Sounds;

/// <summary>A finished sound under the name that the game plays it by.</summary>
sealed record Clip(string Name, params Signal[] Channels)
{
    public double Seconds => (double)Channels[0].Samples.Length / Signal.Rate;

    /// <summary>The highest level between the samples, in dB of full scale.</summary>
    public double TruePeak => Meter.TruePeak(Samples);

    /// <summary>The loudness in LUFS, or minus infinity for a clip shorter than the meter's block.</summary>
    public double Loudness => Meter.Loudness(Samples, Signal.Rate);

    IEnumerable<float[]> Samples => Channels.Select(channel => channel.Samples.ToArray());

    /// <summary>An effect, cut to length and set to its level in the mix by its true peak in dB of full scale.</summary>
    public static Clip Effect(string name, Signal sound, double seconds, double truePeak) =>
        new(name, sound.Lasting(seconds, seconds * 0.25).WithTruePeak(truePeak));

    /// <summary>
    /// A programme brought to a loudness in LUFS, unless that would take its true peak above <paramref name="ceiling"/>, in which
    /// case it is brought to the ceiling.
    /// </summary>
    public static Clip Mastered(string name, Signal[] channels, double loudness, double ceiling)
    {
        var clip = new Clip(name, channels);
        var gain = Meter.Level(Math.Min(loudness - clip.Loudness, ceiling - clip.TruePeak));
        return new(name, [.. channels.Select(channel => new Signal().Add(channel, gain))]);
    }

    /// <summary>The bytes of a 16-bit PCM WAV file.</summary>
    public byte[] ToWave()
    {
        const int HeaderAfterSize = 36;
        const int FormatSize = 16;
        const short Pcm = 1;

        var frames = Channels[0].Samples.Length;
        var frameSize = Channels.Length * sizeof(short);
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file, Encoding.ASCII);
        writer.Write("RIFF"u8);
        writer.Write(HeaderAfterSize + (frames * frameSize));
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Pcm);
        writer.Write((short)Channels.Length);
        writer.Write(Signal.Rate);
        writer.Write(Signal.Rate * frameSize);
        writer.Write((short)frameSize);
        writer.Write((short)(8 * sizeof(short)));
        writer.Write("data"u8);
        writer.Write(frames * frameSize);
        for (var i = 0; i < frames; i++)
        {
            foreach (var channel in Channels)
                writer.Write(checked((short)Math.Round(channel.Samples[i] * short.MaxValue)));
        }

        return file.ToArray();
    }
}
