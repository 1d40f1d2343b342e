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
