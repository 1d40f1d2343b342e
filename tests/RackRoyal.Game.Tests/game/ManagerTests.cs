/*
 * Checks the managers behind play: sound, sprite atlases, energy, render scale and camera. Most
 * tests start a game, call the manager directly and read its state after some frames or a stretch
 * of absence. The render scale is a plain function of the frame rate and needs no game.
 */
namespace RackRoyal.Game.Tests.Flow;

public class ManagerTests
{
    [Fact]
    public void The_eleventh_sound_at_once_gets_a_source_of_its_own_which_goes_with_it()
    {
        using var game = TestGame.Launch();
        var clip = AssetLibrary.Get<AudioClip>(ResourceManager.Audio_Battle_Pocket);

        var sources = Enumerable.Range(0, 11).Select(_ => AudioManager.PlayAudio(clip, 1)!).ToList();
        // Just longer than the clip, so the eleven sounds have ended and the extra source has had
        // time to go.
        game.Run(clip.Length + 0.1);

        Assert.Equal(AudioManager.audioSources, sources[..10]);
        Assert.True(sources[10].IsDestroyed);
        Assert.Null(AudioManager.PlayAudio(clip, 1));
        Assert.True(AudioManager.audioSources[9].IsPlaying);
    }

    [Fact]
    public void The_switches_silence_the_effects_and_fade_the_music_out_and_in()
    {
        using var game = TestGame.Launch();
        // Forgets what was played at the start, so that the list checked at the end holds only
        // what follows.
        game.Host.Sound.Clear();

        (DataBase.System.SoundOn, DataBase.System.MusicOn) = (false, false);
        EventBus.Publish(BusEventConstant.Audio_BtnClick);
        game.Run(1.1);
        Assert.False(AudioManager.musicAudioSource.IsPlaying);

        DataBase.System.MusicOn = true;
        game.Run(5);
        // The button's sound is absent because it was asked for while effects were off.
        Assert.Equal(["bgm_1"], game.Host.Sound.Played);
        Assert.Equal(1, AudioManager.musicAudioSource.Volume);
    }

    [Fact]
    public void An_atlas_is_held_until_the_last_user_of_its_sprites_lets_go()
    {
        using var game = TestGame.Bare().WithData();
        var (first, early) = (SpriteManager.GetItemIcon(ItemType.COIN, 1)!, SpriteManager.GetItemIcon(ItemType.COIN, 1)!);
        var image = new Image().Sized(20);
        image.SetSpriteAutoSizeAsync(first);
        game.Step();
        var (same, other) = (SpriteManager.GetItemIcon(ItemType.COIN, 1)!, SpriteManager.GetItemIcon(ItemType.ENERGY, 1)!);

        Assert.Same(first, same);
        Assert.NotNull(image.Sprite);
        Assert.NotNull(other.sprite);
        // The first and last of these are one object, released once for each time it was
        // requested. The energy icon comes from the same atlas and still holds it.
        Assert.All([first, early, same], record => record.Release());
        Assert.True(AssetLibrary.IsHeld(SpriteAddressConfig.ITEM_ICON));
        other.Release();
        Assert.False(AssetLibrary.IsHeld(SpriteAddressConfig.ITEM_ICON));
    }

    /// <summary>
    /// Energy comes every 10 minutes up to 15. With 3 minutes left, 25 minutes away grant one at 3,
    /// 13 and 23, and the next is due at 33, 8 minutes on. From 14 only one fits under the cap and
    /// the countdown stands at its full 10:00. A count of 20, already above the cap, is left alone.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3, "08:00")]
    [InlineData(0, 7, 2, "02:00")]
    [InlineData(14, 3, 15, "10:00")]
    [InlineData(20, 3, 20, "10:00")]
    public void Twenty_five_minutes_away_grant_energy_up_to_the_cap_and_never_take_any(
        int energy, int minutesLeft, int expected, string left)
    {
        using var game = TestGame.Bare().WithTuning("\"EnergyRecoverTime\":600,\"EnergyRecoverAmount\":1,\"EnergyTotalValue\":15")
            .WithData();
        Assert.Equal(0, EnergyManager.INSTANCE.GetCountDownPercent());
        DataBase.Item.IncreaseEnergy(energy);
        DataBase.TimeFilter.RefreshEnergyCd(minutesLeft * 60_000);
        game.ComeBackAfter(TimeSpan.FromMinutes(25) - TimeSpan.FromSeconds(1));

        EnergyManager.INSTANCE.Init();

        Assert.Equal((expected, left), (DataBase.Item.GetEnergyCount(), EnergyManager.INSTANCE.GetCountDownShowStr()));
    }

    /// <summary>
    /// The upper bounds belong to the lower step: exactly 30 gives 0.4 and a little more gives 0.5.
    /// NaN compares false with any bound and must end at full scale.
    /// </summary>
    [Theory]
    [InlineData(30, 0.4f)]
    [InlineData(30.01, 0.5f)]
    [InlineData(55, 0.85f)]
    [InlineData(55.01, 1)]
    [InlineData(double.NaN, 1)]
    public void The_render_scale_follows_the_frame_rate(double fps, float scale) =>
        Assert.Equal(scale, PerformanceController.ScaleFor(fps));

    [Fact]
    public void A_long_screen_widens_the_tables_view_once()
    {
        using var game = TestGame.Bare(configure: options => options with { ScreenSize = new Vector2(750, 1624) });

        game.Step();
        // The first step has already fitted the camera, so this call must not widen it again: the
        // size stays near 21.9 and does not grow to 26.7.
        CameraManager.InitCamera(ScreenTypeEnum.LONG);

        Assert.Equal(ScreenTypeEnum.LONG, CanvasFixer.screenType);
        Assert.Equal(18 * 1624f / 1334, CameraManager.main.OrthographicSize, 0.01f);
    }
}
