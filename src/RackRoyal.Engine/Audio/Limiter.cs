namespace RackRoyal.Engine.Audio;

/// <summary>Keeps the final mix below full scale, however many sounds play at once.</summary>
/// <remarks>
/// The clips are mastered loud, so a break of a dozen hits over the music adds up past full scale. The channels are therefore mixed
/// with <see cref="Headroom"/> and brought back up here, where the gain dips just before a peak that would pass
/// <see cref="Ceiling"/>, and recovers over <see cref="ReleaseSeconds"/>. A mix that stays below the ceiling passes unchanged, only
/// delayed by <see cref="LookaheadSeconds"/>.
/// </remarks>
public sealed class Limiter
{
    /// <summary>The gain at which each channel is mixed, so that the sum can pass full scale by 12 dB before it is limited.</summary>
    public const float Headroom = 0.25f;

    /// <summary>The highest level that leaves the limiter, 1 dB below full scale.</summary>
    public const float Ceiling = 0.891f;

    public const float LookaheadSeconds = 0.002f;

    public const float ReleaseSeconds = 0.15f;

    readonly int _channels;
    readonly float[] _delayed;
    readonly float[] _needed;
    readonly float[] _held;
    readonly float _release;
    int _next;
    long _frames;
    float _envelope = 1;
    double _sum;

    public Limiter(int sampleRate, int channels)
    {
        var lookahead = Math.Max(1, (int)(LookaheadSeconds * sampleRate));
        (SampleRate, _channels) = (sampleRate, channels);
        _delayed = new float[lookahead * channels];
        _needed = new float[lookahead + 1];
        _held = new float[lookahead];
        Array.Fill(_needed, 1f);
        Array.Fill(_held, 1f);
        _sum = lookahead;
        _release = 1 - MathF.Exp(-1 / (ReleaseSeconds * sampleRate));
    }

    public int SampleRate { get; }

    public int Channels => _channels;

    /// <summary>The lowest gain applied so far, 1 if the mix never needed limiting.</summary>
    public float LeastGain { get; private set; } = 1;

    /// <summary>Limits interleaved frames in place, after bringing them up from <see cref="Headroom"/>.</summary>
    public void Process(Span<float> frames)
    {
        var length = _held.Length;
        for (var frame = 0; frame + _channels <= frames.Length; frame += _channels)
        {
            var samples = frames.Slice(frame, _channels);
            var peak = 0f;
            foreach (ref var sample in samples)
            {
                sample /= Headroom;
                peak = MathF.Max(peak, MathF.Abs(sample));
            }

            // The gain that this frame needs; the least needed by it and by every frame in the delay; a release that rises slowly
            // from that; and a moving average over the delay, which has ramped down by the time a peak leaves, since every gain it
            // then averages is at most the peak's.
            _needed[_frames % _needed.Length] = peak > Ceiling ? Ceiling / peak : 1;
            var least = 1f;
            foreach (var needed in _needed)
                least = MathF.Min(least, needed);
            _envelope = least < _envelope ? least : _envelope + ((least - _envelope) * _release);
            _sum += _envelope - _held[_next];
            _held[_next] = _envelope;
            var gain = MathF.Min(1, (float)(_sum / length));
            LeastGain = MathF.Min(LeastGain, gain);

            var delayed = _delayed.AsSpan(_next * _channels, _channels);
            for (var channel = 0; channel < _channels; channel++)
                (samples[channel], delayed[channel]) = (Math.Clamp(delayed[channel] * gain, -Ceiling, Ceiling), samples[channel]);
            _next = (_next + 1) % length;
            _frames++;
        }
    }
}
