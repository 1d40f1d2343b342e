/*
 * Advances a clip by the game clock and puts the frame due into the target texture. A newly set
 * clip is stopped and unopened; Prepare opens its decoder, Play does that and lets OnUpdate move
 * the frame on. Updates and seeks both end in ShowFrame, which does nothing until there are a
 * decoder and a target.
 */
namespace RackRoyal.Engine.Video;

/// <summary>Plays a clip into a texture, in game time.</summary>
public sealed class VideoPlayer : Component
{
    VideoDecoder? _decoder;
    int _frame = 1;
    double _secondsOnFrame;

    /// <summary>The clip; another one stops the player and rewinds it.</summary>
    public VideoClip? Clip
    {
        get;
        set
        {
            if (value == field)
                return;

            // The decoder reads the old clip, so it goes with it; the next Prepare opens another.
            _decoder?.Dispose();
            (field, _decoder, _frame, _secondsOnFrame, IsPlaying) = (value, null, 1, 0, false);
        }
    }

    public RenderTexture? Target { get; set; }

    public bool Loops { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsPrepared => _decoder is not null;

    /// <summary>The frame on show, counted from 1.</summary>
    public int Frame
    {
        get => _frame;
        set
        {
            (_frame, _secondsOnFrame) = (Math.Clamp(value, 1, Clip?.FrameCount ?? 1), 0);
            ShowFrame();
        }
    }

    /// <summary>Opens the clip and shows its present frame.</summary>
    public void Prepare()
    {
        if (IsPrepared || Clip is null)
            return;

        _decoder = new VideoDecoder(Clip);
        ShowFrame();
    }

    public void Play()
    {
        IsPlaying = Clip is not null;
        Prepare();
    }

    public void Pause() => IsPlaying = false;

    protected override void OnUpdate()
    {
        if (!IsPlaying || Clip is not { } clip)
            return;

        var shown = _frame;
        _secondsOnFrame += Clock.Delta;
        // One update can pass several frames: at 40 ms each, a delta of 0.1 s moves two on and
        // carries 0.02 s over. Only the frame reached is decoded.
        while (IsPlaying && _secondsOnFrame >= clip.SecondsOf(_frame))
        {
            _secondsOnFrame -= clip.SecondsOf(_frame);
            if (_frame < clip.FrameCount || Loops)
                _frame = (_frame % clip.FrameCount) + 1;
            else
                Pause();
        }

        if (_frame != shown)
            ShowFrame();
    }

    /// <summary>
    /// Goes through the setter, which disposes the decoder.
    /// </summary>
    protected override void OnDestroy() => Clip = null;

    void ShowFrame()
    {
        if (_decoder is null || Target is null)
            return;

        if (_decoder.Decode(_frame) is { } picture)
        {
            // The texture owns the picture from here and disposes the one it held.
            Target.Replace(picture);
            return;
        }

        Pause();
        AppLog.Error(FormattableString.Invariant($"The video {Clip?.Name} is damaged at frame {_frame}."));
    }
}
