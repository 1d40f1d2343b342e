/*
 * Checks the video player with a short clip of three coloured frames that WithClip encodes into a
 * temporary asset folder. The tests run the game's clock and then look at the drawn pixels or at
 * the player's frame and state, covering looping, range, hiding and the release of the clip.
 */
using RackRoyal.Engine.Video;

namespace RackRoyal.Game.Tests.Core;

public class VideoTests
{
    const string Clip = "lights";
    const double FrameSeconds = 0.2;

    static readonly SKColor[] Lights = [SKColors.Red, SKColors.Lime, SKColors.Blue];

    /// <summary>
    /// Besides looping, the two cases cover both ways to start a video: by the clip itself and by
    /// its name.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clip_shows_its_frames_in_time_and_then_rests_or_loops(bool loops)
    {
        using var game = WithClip();
        Assert.True(game.Await(loops ? VexuVideoPlayer.PlayVideo(AssetLibrary.Get<VideoClip>(Clip)) : VexuVideoPlayer.PlayVideo(Clip)));
        var video = Stage.Find<VexuVideoPlayer>()!;
        video.SetLoop(loops);
        // Half a frame ahead, so the pictures are taken at 0.1, 0.3, 0.5 and 0.7 seconds, in the
        // middle of a frame and not at a change.
        game.Run(FrameSeconds / 2);

        // The fourth picture, at 0.7 seconds, lies past the clip's 0.6: a loop is back at red, and
        // otherwise the last blue stays.
        foreach (var light in Lights.Append(loops ? Lights[0] : Lights[^1]))
        {
            using var picture = game.Host.Picture(0.2f);
            using var pixels = SKBitmap.FromImage(picture);
            // The first pixel lies in the half that stays white and the second in the coloured
            // half, so a later frame that lost the unchanged part would show.
            Assert.Equal((SKColors.White, light), (pixels.GetPixel(20, 133), pixels.GetPixel(130, 133)));
            game.Run(FrameSeconds);
        }

        Assert.Equal(loops, video.isPlaying);
    }

    [Fact]
    public void A_clip_pauses_out_of_range_and_starts_again_on_its_return()
    {
        using var game = WithClip();
        var video = game.Await(VexuVideoPlayer.LoadVideoPlayer())!;
        video.playDistance = 5;
        video.Play(Clip);
        game.RunUntil(() => video.player.Frame == 2);

        // (4, 4) is about 5.7 away, beyond the play distance of 5, while (3, 3) below is about 4.2
        // and within it.
        video.At(4, 4);
        game.Run(1);
        Assert.Equal((false, 2), (video.isPlaying, video.player.Frame));

        video.At(3, 3);
        game.Step();
        // The frame goes from 2 back to 1: the return starts the clip over and does not resume it.
        Assert.Equal((true, 1), (video.isPlaying, video.player.Frame));
    }

    [Fact]
    public void A_load_waits_for_a_hidden_player_and_leaves_nothing_held_behind()
    {
        using var game = WithClip();
        var video = game.Await(VexuVideoPlayer.LoadVideoPlayer())!;
        video.Hide();
        // The load stays pending while the player is hidden, so it must not be awaited before
        // Show.
        var load = video.Load(Clip);
        game.Step(5);
        Assert.False(video.player.IsPrepared);
        video.Show(play: false);
        game.Await(load);
        Assert.True(video.player.IsPrepared);

        video.Play("missing");
        game.Step(3);
        game.ExpectError("there is no video missing");
        Assert.False(video.isPlaying);

        video.Play(Clip);
        // Destroyed right after Play, with no frame between, so the player has to give up the clip
        // even if its loading has only begun.
        video.Node.Destroy();
        game.Step(3);
        Assert.False(AssetLibrary.IsHeld(Clip));
        Assert.Throws<InvalidDataException>(() => new VideoClip("garbage", [1, 2, 3]));
    }

    static TestGame WithClip() => TestGame.Bare(configure: options =>
    {
        var assets = Path.Combine(options.DataFolder, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "video"));
        SKWebpEncoderFrame[] frames = [.. Lights.Select(light => new SKWebpEncoderFrame(Paint(light), TimeSpan.FromSeconds(FrameSeconds)))];
        // Lossless, because the test compares exact colours.
        using var file = SKWebpEncoder.EncodeAnimated(frames, new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossless, 100))!;
        File.WriteAllBytes(Path.Combine(assets, "video", Clip + ".webp"), file.ToArray());
        return options with { AssetFolder = assets };
    });

    // The left half never changes, so the later frames store only the right.
    static SKBitmap Paint(SKColor light)
    {
        // 32 by 16 pixels: the left 16 columns stay white and the right 16 take the colour.
        var frame = new SKBitmap(32, 16);
        frame.Erase(SKColors.White);
        frame.Erase(light, new SKRectI(16, 0, 32, 16));
        return frame;
    }
}
