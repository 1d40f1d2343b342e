namespace RackRoyal.Engine.Tests.Audio;

public class LimiterTests
{
    const int Rate = 48000;

    [Fact]
    public void A_mix_below_the_ceiling_comes_out_as_it_went_in_only_later()
    {
        var mix = Stereo(Rate / 10, t => 0.85f * MathF.Sin(MathF.Tau * 440 * t));
        var limiter = new Limiter(Rate, 2);

        var heard = Through(limiter, mix, chunk: 480);

        var delay = 2 * (int)(Limiter.LookaheadSeconds * Rate);
        Assert.Equal(1, limiter.LeastGain);
        Assert.All(Enumerable.Range(delay, mix.Length - delay), i => Assert.Equal(mix[i - delay], heard[i], 1e-5f));
    }

    [Fact]
    public void A_crowd_of_hits_stays_below_the_ceiling_without_being_squared_off_and_the_level_comes_back_after_it()
    {
        // A quiet tone, then twelve hits at once that reach four times full scale from one sample to the next, then the tone alone.
        var mix = Stereo(Rate, t =>
            (0.3f * MathF.Sin(MathF.Tau * 220 * t)) + (t is > 0.2f and < 0.23f ? 4 * MathF.Sin(MathF.Tau * 1500 * (t - 0.2f)) : 0));
        var limiter = new Limiter(Rate, 2);

        // The device hands over buffers of any size.
        var heard = Through(limiter, mix, chunk: 333);

        Assert.InRange(heard.Max(MathF.Abs), 0.8f * Limiter.Ceiling, Limiter.Ceiling);
        Assert.InRange(limiter.LeastGain, 0.2f, 0.25f);
        var delay = 2 * (int)(Limiter.LookaheadSeconds * Rate);
        var tail = Enumerable.Range(2 * (int)(0.8f * Rate), 2 * (int)(0.2f * Rate) - delay);
        Assert.All(tail, i => Assert.Equal(mix[i], heard[i + delay], 0.01f));
    }

    [Fact]
    public void The_gain_is_already_falling_when_a_sudden_peak_comes_out_so_that_the_peak_keeps_its_shape()
    {
        // A quiet tone, and from 0.2 s on a tone four times full scale over it, with no fade in.
        var mix = Stereo(Rate / 2, t => (0.3f * Sine(1000, t)) + (t >= 0.2f ? 4 * Sine(1500, t - 0.2f) : 0));
        var heard = Left(Through(new Limiter(Rate, 2), mix, chunk: 333));
        var arrival = Array.FindIndex(heard, sample => MathF.Abs(sample) > 0.5f);

        // The millisecond before the loud tone comes out is one cycle of the quiet one, which is already turned down.
        Assert.InRange(Rms(heard.AsSpan(arrival - (Rate / 1000), Rate / 1000)), 0, 0.8f * 0.3f / MathF.Sqrt(2));

        // A limiter that only caught up with the loud tone would leave its first cycles to the clamp, which squares them off.
        var peak = heard[arrival..(arrival + (Rate / 20))];
        Assert.Equal(0, HeldAtTheCeiling(peak));
        Assert.InRange(Level(peak, 4500) / Level(peak, 1500), 0, 0.001f);
    }

    /// <summary>How many times the level stays at the ceiling from one sample to the next.</summary>
    static int HeldAtTheCeiling(float[] samples) =>
        Enumerable.Range(1, samples.Length - 1)
            .Count(i => MathF.Min(MathF.Abs(samples[i - 1]), MathF.Abs(samples[i])) >= Limiter.Ceiling - 1e-4f);

    static float Sine(float frequency, float t) => MathF.Sin(MathF.Tau * frequency * t);

    static float[] Left(float[] stereo) => [.. stereo.Where((_, i) => i % 2 == 0)];

    static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0f;
        foreach (var sample in samples)
            sum += sample * sample;
        return MathF.Sqrt(sum / samples.Length);
    }

    /// <summary>The amplitude of one frequency in a run of samples.</summary>
    static float Level(float[] samples, float frequency)
    {
        var (re, im) = (0.0, 0.0);
        for (var i = 0; i < samples.Length; i++)
        {
            var phase = Math.Tau * frequency * i / Rate;
            (re, im) = (re + (samples[i] * Math.Cos(phase)), im + (samples[i] * Math.Sin(phase)));
        }

        return (float)(2 * Math.Sqrt((re * re) + (im * im)) / samples.Length);
    }

    static float[] Stereo(int frames, Func<float, float> wave) =>
        [.. Enumerable.Range(0, frames).SelectMany(i => Enumerable.Repeat(wave((float)i / Rate), 2))];

    /// <summary>The mix as heard, once its channels have been mixed with headroom and handed to the limiter.</summary>
    static float[] Through(Limiter limiter, float[] mix, int chunk)
    {
        var heard = Array.ConvertAll(mix, sample => sample * Limiter.Headroom);
        for (var start = 0; start < heard.Length; start += 2 * chunk)
            limiter.Process(heard.AsSpan(start, Math.Min(2 * chunk, heard.Length - start)));
        return heard;
    }
}
