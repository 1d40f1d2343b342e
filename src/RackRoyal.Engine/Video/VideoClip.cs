namespace RackRoyal.Engine.Video;

/// <summary>A silent film, stored as an animated WebP file.</summary>
public sealed class VideoClip
{
    readonly byte[] _file;
    readonly int[] _durations;

    /// <exception cref="InvalidDataException">The bytes are not a film.</exception>
    public VideoClip(string name, byte[] file)
    {
        (Name, _file) = (name, file);
        using var codec = Open();
        (Width, Height) = (codec.Info.Width, codec.Info.Height);

        // A still picture lists no frames, and a frame of no length would stall a looping player.
        _durations = [.. codec.FrameInfo.Select(frame => Math.Max(1, frame.Duration)).DefaultIfEmpty(1)];
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public int FrameCount => _durations.Length;

    /// <summary>How long a frame, counted from 1, is shown.</summary>
    internal double SecondsOf(int frame) => _durations[frame - 1] / 1000.0;

    internal SKCodec Open()
    {
        using var data = SKData.CreateCopy(_file);
        return SKCodec.Create(data) ?? throw new InvalidDataException($"{Name} is not a video.");
    }
}
