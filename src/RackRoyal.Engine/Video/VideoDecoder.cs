namespace RackRoyal.Engine.Video;

/// <summary>Turns a clip's frames into pixels, most cheaply when they are asked for in order.</summary>
sealed class VideoDecoder(VideoClip clip) : IDisposable
{
    const int NoFrame = -1;

    readonly SKCodec _codec = clip.Open();
    readonly SKBitmap _pixels = new(clip.Width, clip.Height);
    int _decoded = NoFrame;

    /// <summary>The picture of a frame, counted from 1; null if the file is damaged there.</summary>
    public SKImage? Decode(int frame)
    {
        // A frame may hold only what has changed, and is then drawn over the one before.
        var index = frame - 1;
        var options = new SKCodecOptions(index, _decoded == index - 1 ? _decoded : NoFrame);
        _decoded = _codec.GetPixels(_pixels.Info, _pixels.GetPixels(), options) == SKCodecResult.Success ? index : NoFrame;
        return _decoded == NoFrame ? null : SKImage.FromPixelCopy(_pixels.Info, _pixels.GetPixels());
    }

    public void Dispose()
    {
        _codec.Dispose();
        _pixels.Dispose();
    }
}
