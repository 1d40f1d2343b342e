using System.Runtime.InteropServices;

namespace RackRoyal.Game.Tests.Content;

public class SoundTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(0.25f)]
    public void A_full_power_break_over_the_loudest_of_the_music_does_not_clip(float offCentre)
    {
        const float Spacing = 1.0005f;
        var rack =
            from row in Enumerable.Range(0, 5)
            from place in Enumerable.Range(0, row + 1)
            select new Vector3((place - (row / 2f)) * Spacing, 4 + (row * Spacing * MathF.Sqrt(0.75f)), 0);
        var balls = rack.Prepend(new Vector3(0, -3, 0)).Select((spot, id) => new BallInfo { id = id, Pos = spot });
        using var game = TestGame.Playing(Layouts.Targets(1, 1) with { ball = [.. balls], autoAimCueCount = 0 });
        var music = AssetLibrary.Get<AudioClip>("bgm_1");
        var mix = new float[music.SampleRate * 8];
        var start = Clock.Time;
        game.Host.Sound.Clear();
        game.Host.Sound.Started += (channel, clip) =>
        {
            var offset = (int)((Clock.Time - start) * clip.SampleRate);
            foreach (var (i, sample) in SamplesOf(clip).Index())
                mix[offset + i] += sample * channel.Gain;
        };

        game.Shoot(new PlannedShot(new Vector2(offCentre, 7), 1));
        game.Run(3);

        Assert.True(game.Host.Sound.Played.Count > 30);
        Assert.InRange(mix.Max(Math.Abs) + SamplesOf(music).Max(Math.Abs), 0.4f, 1);
    }

    [Fact]
    public void The_music_is_long_and_runs_from_its_end_into_its_beginning_without_a_click_or_a_gap()
    {
        using var game = TestGame.Bare();
        var music = AssetLibrary.Get<AudioClip>("bgm_1");
        var left = SamplesOf(music).Where((_, i) => i % music.Channels == 0).ToArray();
        var end = left[^(music.SampleRate / 50)..];

        Assert.True(music.Length >= 45);
        Assert.InRange(Math.Abs(left[0] - left[^1]), 0, end.Zip(end[1..], (a, b) => Math.Abs(a - b)).Max());
        Assert.True(end.Max(Math.Abs) > left.Max(Math.Abs) / 100);
    }

    static float[] SamplesOf(AudioClip clip) =>
        Array.ConvertAll(MemoryMarshal.Cast<byte, short>(clip.Samples.Span).ToArray(), sample => (float)sample / short.MaxValue);
}
