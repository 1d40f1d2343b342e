/*
 * Measures the sound as numbers, without playing it. The first test records when the game starts
 * each clip in a real break, mixes those clips with the music itself and sends the sum through the
 * limiter. The others read the clips alone, for their levels and for the seam of the music loop.
 * The helpers at the end turn stored 16-bit samples into floats, interleaved or split by channel.
 */
using System.Runtime.InteropServices;
using RackRoyal.Workbench.Sounds;

namespace RackRoyal.Game.Tests.Content;

public class SoundTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(0.25f)]
    public void A_full_power_break_over_the_loudest_of_the_music_never_clips_and_is_limited_by_at_most_8_dB(float offCentre)
    {
        const float Spacing = 1.0005f;
        // Rows of 1 to 5 balls make a rack of 15, each row centred on x = 0. The row height of
        // Spacing times the root of 0.75 puts all neighbours exactly Spacing apart.
        var rack =
            from row in Enumerable.Range(0, 5)
            from place in Enumerable.Range(0, row + 1)
            select new Vector3((place - (row / 2f)) * Spacing, 4 + (row * Spacing * MathF.Sqrt(0.75f)), 0);
        // The cue ball is put in front so that it gets id 0.
        var balls = rack.Prepend(new Vector3(0, -3, 0)).Select((spot, id) => new BallInfo { id = id, Pos = spot });
        using var game = TestGame.Playing(Layouts.Targets(1, 1) with { ball = [.. balls], autoAimCueCount = 0 });
        var music = AssetLibrary.Get<AudioClip>("bgm_1");
        // One channel of eight seconds, which must hold the three seconds of play and the tail of
        // the last clip; a longer one would run off the array.
        var hits = new float[music.SampleRate * 8];
        var start = Clock.Time;
        game.Host.Sound.Clear();
        // Each clip is added from the sample at which it starts, so overlapping hits sum as they
        // would in a mixer. The handler must be attached before the shot.
        game.Host.Sound.Started += (channel, clip) =>
        {
            var offset = (int)((Clock.Time - start) * clip.SampleRate);
            foreach (var (i, sample) in SamplesOf(clip).Index())
                hits[offset + i] += sample * channel.Gain;
        };

        game.Shoot(new PlannedShot(new Vector2(offCentre, 7), 1));
        game.Run(3);

        // The music is laid under the break so that its loudest moment meets the break's.
        var band = SamplesOf(music);
        // The music is interleaved, so its index is divided by the channel count to give a frame,
        // as for the hits.
        var (loudestHit, loudestNote) = (LoudestIn(hits), LoudestIn(band) / music.Channels);
        var mix = new float[hits.Length * music.Channels];
        for (var frame = 0; frame < hits.Length; frame++)
        {
            // The remainder is taken twice because it is negative in C# for a negative number. In
            // a loop of 100 frames with the hit at 30 and the note at 10, frame 0 gives -20 and
            // then 80; frame 30 gives 10, so the peaks meet.
            var note = (((frame - loudestHit + loudestNote) % (band.Length / music.Channels)) + (band.Length / music.Channels))
                % (band.Length / music.Channels);
            for (var ear = 0; ear < music.Channels; ear++)
                mix[(frame * music.Channels) + ear] = (hits[frame] + band[(note * music.Channels) + ear]) * Limiter.Headroom;
        }

        var limiter = new Limiter(music.SampleRate, music.Channels);
        limiter.Process(mix);

        Assert.True(game.Host.Sound.Played.Count > 30);
        Assert.InRange(mix.Max(Math.Abs), 0.6f, Limiter.Ceiling);
        // A gain of 0.4 is about -8 dB.
        Assert.InRange(limiter.LeastGain, 0.4f, 1);

        // It is the limiter that keeps the break down, not its last-resort clamp: no ear holds the ceiling for two samples.
        var ears = music.Channels;
        // Neighbouring samples of one ear are a whole frame apart, hence the step back by the
        // number of channels.
        var held = Enumerable.Range(ears, mix.Length - ears)
            .Count(i => MathF.Min(Math.Abs(mix[i - ears]), Math.Abs(mix[i])) >= Limiter.Ceiling - 1e-4f);
        Assert.Equal(0, held);
    }

    [Fact]
    public void Every_clip_is_heard_without_turning_the_volume_up_the_loudest_just_below_full_scale_and_the_grades_in_order()
    {
        var clips = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "audio"), "*.wav")
            .Select(file => AudioClip.Decode(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file)))
            .ToDictionary(clip => clip.Name);
        var peaks = clips.Values.ToDictionary(clip => clip.Name, clip => Meter.TruePeak(EarsOf(clip)));
        var music = clips["bgm_1"];
        string[] combos = [.. Enumerable.Range(1, 6).Select(step => $"Audio_Combo_{step}")];

        Assert.True(clips.Count > 30);
        Assert.All(peaks, peak => Assert.InRange(peak.Value, -20, -1));
        Assert.InRange(peaks.Values.Max(), -3, -1);
        Assert.InRange(Meter.Loudness(EarsOf(music), music.SampleRate), -20, -16);
        // Each list must already be in order of rising peak. The sort is stable, so equal peaks
        // pass.
        foreach (var grades in new[] { ResourceManager.Audio_Ball_With_Ball, ResourceManager.Audio_Cue_With_Ball, combos })
            Assert.Equal(grades, grades.OrderBy(name => peaks[name]));
    }

    [Fact]
    public void The_music_is_long_and_runs_from_its_end_into_its_beginning_without_a_click_or_a_gap()
    {
        using var game = TestGame.Bare();
        var music = AssetLibrary.Get<AudioClip>("bgm_1");
        var left = SamplesOf(music).Where((_, i) => i % music.Channels == 0).ToArray();
        // A fiftieth of a second, the last 20 ms of the left channel.
        var end = left[^(music.SampleRate / 50)..];

        Assert.True(music.Length >= 45);
        // The jump from the last sample to the first may be no larger than the largest step
        // between neighbours just before it, so the seam does not stand out.
        Assert.InRange(Math.Abs(left[0] - left[^1]), 0, end.Zip(end[1..], (a, b) => Math.Abs(a - b)).Max());
        // An ending below a hundredth of the peak, -40 dB, would be heard as a gap.
        Assert.True(end.Max(Math.Abs) > left.Max(Math.Abs) / 100);
    }

    static IEnumerable<float[]> EarsOf(AudioClip clip)
    {
        var samples = SamplesOf(clip);
        // In a stereo clip, ear 0 gets samples 0, 2, 4 and ear 1 gets 1, 3, 5.
        return Enumerable.Range(0, clip.Channels).Select(ear => samples.Where((_, i) => i % clip.Channels == ear).ToArray());
    }

    static int LoudestIn(float[] samples) => Array.IndexOf(samples, samples.MaxBy(Math.Abs));

    /// <summary>
    /// Each pair of bytes is read as one signed sample. Dividing by 32767 makes the lowest value,
    /// -32768, come out just below -1.
    /// </summary>
    static float[] SamplesOf(AudioClip clip) =>
        Array.ConvertAll(MemoryMarshal.Cast<byte, short>(clip.Samples.Span).ToArray(), sample => (float)sample / short.MaxValue);
}
