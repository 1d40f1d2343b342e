/*
 * Drives the battle controls with raw touches on a 750 by 1334 screen: the power slider, the
 * fine-aim wheel, the spin picker and the change of hands. Results are read from the cue's current
 * shot, from published shot events or from the controls' places. Two tests instead compare
 * rendered frames, taken with and without the table or the cue, to see what shows through a
 * control. Pixels takes such a frame, Inside trims the area and Differing counts the changed
 * pixels.
 */
using RackRoyal.Game.Tests.Rewards;

namespace RackRoyal.Game.Tests.Battles;

public class ControlsTests
{
    [Theory]
    [InlineData(false, 678)]
    [InlineData(true, 72)]
    public void The_slider_shoots_with_the_power_it_shows_in_either_hand_but_not_on_a_slight_pull(bool leftHanded, float x)
    {
        using var game = TestGame.Playing(Layouts.Targets(2, 1, 2), () => DataBase.System.IsOperateAreaInLeft = leftHanded);
        List<float> struck = [];
        // Subscribed before the first pull, so the list also holds a shot that should not have
        // happened.
        EventBus.Subscribe<ShotInfo>(BusEventConstant.BattleShotHit, shot => struck.Add(shot.power));

        // A pull of 20 pixels is too slight and has to leave the turn open.
        game.Drag(new Vector2(x, 720), new Vector2(x, 740));
        Assert.True(game.CanShoot);

        game.Touch(TouchPhase.Down, new Vector2(x, 720));
        game.Touch(TouchPhase.Move, new Vector2(x, 939));
        // The pull of 219 pixels shows 40 on the slider, while the power struck is 0.5: the label
        // and the shot use different scales.
        Assert.Contains("40", game.Texts);
        game.Touch(TouchPhase.Up, new Vector2(x, 939));
        game.Run(0.3);
        // This pull comes while the balls are still rolling. It must not strike, which is why the
        // list may hold only one power.
        game.Drag(new Vector2(x, 720), new Vector2(x, 1100));
        game.WaitForTurn();

        Assert.Equal(0.5, Assert.Single(struck), 0.001);
    }

    [Fact]
    public void Changing_hands_mid_level_moves_every_control_clear_of_the_others()
    {
        using var game = TestGame.Playing(Layouts.Targets(2, 1, 2));
        var screen = Stage.Find<BattlePanel>()!;
        float[] Places() =>
            [.. new INode[] { screen.powerSlider, screen.spinButton, screen.homeButtonGroup, screen.degreeRotate }
                .Select(control => MathF.Round(HeadlessRun.PointOf(control).X))];

        // The fine-aim wheel follows the table, and stays under its centre.
        static float TableCentre() => MathF.Round(CameraManager.UICamera.WorldToScreen(CameraManager.TableToUi(Vector2.Zero)).X);

        DataBase.System.IsOperateAreaInLeft = true;
        // Left and right mirror each other on the 750 wide screen: 72 + 678 = 750 and 445 + 305 =
        // 750.
        Assert.Equal([72, 72, 72, 445], Places());
        Assert.Equal(445, TableCentre());
        // A ball potted between the two changes proves that aiming still works with the table
        // moved.
        Assert.Equal(FoulState.Valid, game.Pot(1));

        DataBase.System.IsOperateAreaInLeft = false;
        Assert.Equal([678, 678, 678, 305], Places());
        Assert.Equal(305, TableCentre());
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(0.5)]
    public void Changing_hands_during_a_shot_keeps_the_slider_off_the_table(double secondsIntoTheShot)
    {
        using var game = TestGame.Playing(Layouts.Targets(2, 1, 2));
        game.PullSlider(0.9f);
        game.Run(secondsIntoTheShot);

        DataBase.System.IsOperateAreaInLeft = true;
        game.Run(0.3);

        // The slider has to wait beyond the left edge, the side of the new hand, until the shot is
        // over.
        Assert.True(HeadlessRun.PointOf(Stage.Find<PowerSlider>()!.handleRtf).X < 0);
    }

    [Fact]
    public void Pausing_the_game_in_the_middle_of_a_pull_takes_no_shot()
    {
        using var game = TestGame.Playing(Layouts.Targets(2, 1, 2));
        // The finger goes down far along the slider and is not lifted, so the pause itself has to
        // end the pull.
        game.Touch(TouchPhase.Down, new Vector2(678, 939));

        game.Host.Game.SetPaused(true);
        game.Host.Game.SetPaused(false);
        game.Run(0.2);

        Assert.True(game.CanShoot);
        // An empty fill and a power of 1 are the values at rest.
        Assert.Equal((0, 1), (Stage.Find<PowerSlider>()!.fillImage.FillAmount, game.Cue.currentShotInfo.power));
    }

    [Fact]
    public void Rubbing_the_wheel_ticks_and_turns_the_cue_by_a_hair()
    {
        using var game = TestGame.Playing(Layouts.Targets(2, 1, 2));
        var before = game.Cue.currentShotAngle;

        game.Drag(new Vector2(250, 1272), new Vector2(350, 1272));
        game.Step();

        // Rubbing 100 pixels to the right has to turn the cue, but by 0.03 at most.
        Assert.InRange(game.Cue.currentShotAngle - before, 0.001, 0.03);
        Assert.Contains(ResourceManager.Audio_Battle_DegreeTick, game.Host.Sound.Played);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void Spin_comes_after_the_first_levels_stops_at_the_ball_s_rim_and_lasts_one_shot(int levelsPastTheBan, float topSpin)
    {
        // Level 5 is the last without spin and level 6 the first with it.
        using var game = TestGame.Playing(Layouts.Targets(2, 1, 2) with { index = 5 + levelsPastTheBan });
        var button = Stage.Find<SpinButton>()!;

        game.Tap(button);
        game.Run(0.4);
        // The finger ends 367 pixels above its start, far past the ball, yet the spin stops at 1.
        // On level 5 the picker has not opened, so the same drag leaves the spin at 0.
        game.Drag(new Vector2(375, 667), new Vector2(375, 300));
        game.Run(0.3);

        Assert.False(UIController.IsOpen(ViewId.SpinView));
        Assert.Equal(0, Vector3.Distance(new Vector3(0, topSpin, 0), game.Cue.currentShotInfo.Spin), 0.001);
        // The button's dot copies the spin at 20 units for a full one.
        Assert.Equal(20 * topSpin, button.spinDot.Position.Y, 0.01);

        game.Miss();
        Assert.Equal((Vector2.Zero, Vector3.Zero), (button.spinDot.Position, game.Cue.currentShotInfo.Spin));
    }

    // A table drawn or not, the lettering of the hint looks the same: no ball, rail or cloth shows in or through it.
    [Theory]
    [InlineData("en", false)]
    [InlineData("zh-CN", true)]
    [InlineData("es", false)]
    [InlineData("es", true)]
    public void The_spin_hint_stands_clear_of_every_ball_and_rail_of_the_table(string language, bool leftHanded)
    {
        using var game = TestGame.Playing(Layouts.Targets(9, 1, 2), () => DataBase.System.IsOperateAreaInLeft = leftHanded);
        Localiser.LanguageCode = language;
        game.Await(UIController.Open(ViewId.SpinView, new SpinViewModel()));
        game.Run(0.5);
        var hint = Stage.Find(SpinView.HintName)!.Get<Label>()!;
        var box = Drawn.Box(hint);

        using var withTable = Pixels(game);
        game.Battle.physicScene.Node.Active = false;
        using var withoutTable = Pixels(game);

        // Rounded outwards, so that pixels only partly under the hint's box are compared too.
        var (left, top, right, bottom) = ((int)box.Min.X, (int)box.Min.Y, (int)MathF.Ceiling(box.Max.X), (int)MathF.Ceiling(box.Max.Y));
        var showing = Enumerable.Range(left, right - left).SelectMany(x => Enumerable.Range(top, bottom - top).Select(y => (x, y)))
            .Count(pixel => withTable.GetPixel(pixel.x, pixel.y) != withoutTable.GetPixel(pixel.x, pixel.y));
        Assert.True(showing == 0, $"'{hint.Text}' at {box} shows the table in {showing} of its pixels.");
    }

    [Fact]
    public void A_tap_on_the_spin_panel_beside_the_ball_chooses_nothing_and_a_tap_beyond_it_closes_the_picker()
    {
        using var game = TestGame.Playing(Layouts.Targets(2, 1, 2));
        game.Await(UIController.Open(ViewId.SpinView, new SpinViewModel { spin = new Vector2(0.3f, 0.4f) }));
        game.Run(0.5);

        // The hint lies on the panel but off the ball: the picker stays open and the spin it was
        // opened with, (0.3, 0.4), is kept.
        game.Tap(Stage.Find(SpinView.HintName)!);
        game.Run(0.3);
        Assert.True(UIController.IsOpen(ViewId.SpinView));

        game.Tap(new Vector2(375, 1250));
        game.Run(0.5);
        Assert.False(UIController.IsOpen(ViewId.SpinView));
        Assert.Equal(new Vector3(0.3f, 0.4f, 0), game.Cue.currentShotInfo.Spin);
    }

    // The cue laid across the power slider's groove, and across the fine-aim wheel: where they meet, the picture is the same with the
    // cue as without it.
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Every_control_is_drawn_above_the_cue(bool luckyShot, bool leftHanded)
    {
        using var game = luckyShot ? TestGame.AtLuckyShot(Hand) : TestGame.Playing(Layouts.Targets(2, 1, 2), Hand);
        // The lucky shot begins behind its start dialog, and no shot is possible until Play is
        // pressed.
        if (luckyShot)
            Stage.Find<LuckyShotStartPopView>()!.OnPlayClick();
        game.RunUntil(() => game.CanShoot);
        game.Run(0.5);
        game.Battle.physicScene.UpdateWhiteBallPos(new Vector3(0, -9, 0));

        var slider = Stage.Find<PowerSlider>()!;
        // The edges are left out of the comparison. The slider is tall, so it loses more at its
        // ends than at its sides, and the wide wheel the other way round.
        Rect[] controls = [Inside(Drawn.Box(slider.fillRtf), 8, 40), Inside(Drawn.Box(Stage.Find<DegreeRotate>()!.image), 40, 8)];
        foreach (var control in controls)
        {
            var (ball, across) = (game.Battle.physicScene.WhiteBallPos.XY, CameraManager.main.ScreenToWorld(Screen.FlipY(control.Centre)));
            // The shot points from the control to the ball, so the cue, which lies behind the
            // ball, stretches back across the control.
            game.Cue.SetShotInfo(new ShotInfo(Vector3.Normalize((ball - across).XY0), Vector2.Zero, 1));
            game.Cue.ShowCue(false);
            using var withCue = Pixels(game);
            game.Cue.HideCue(false);
            using var withoutCue = Pixels(game);

            // Without this check a cue that was not drawn would pass the next one, as both frames
            // would be equal.
            Assert.True(Differing(withCue, withoutCue, new Rect(Vector2.Zero, Screen.Size)) > 0, "The cue is not drawn at all.");
            var showing = Differing(withCue, withoutCue, control);
            Assert.True(showing == 0, $"The cue shows in {showing} pixels of the control at {control}.");
        }

        void Hand() => DataBase.System.IsOperateAreaInLeft = leftHanded;
    }

    /// <summary>The present frame, to be read pixel by pixel.</summary>
    static SKBitmap Pixels(TestGame game)
    {
        using var picture = game.Host.Picture();
        // The bitmap holds its own copy of the pixels, so it outlives the picture. The caller
        // disposes of it.
        return SKBitmap.FromImage(picture);
    }

    /// <summary>
    /// Trims both sides of an axis: a box of 100 by 200 at the origin, trimmed by 8 and 40, becomes
    /// 84 by 120 at (8, 40).
    /// </summary>
    static Rect Inside(Rect box, float x, float y) => new(box.Min + new Vector2(x, y), box.Size - new Vector2(2 * x, 2 * y));

    /// <summary>
    /// Rounds inwards, so only pixels wholly inside the area count: from 10.2 to 20.7 the columns
    /// 11 to 19 are compared.
    /// </summary>
    static int Differing(SKBitmap one, SKBitmap other, Rect within)
    {
        var (left, top) = ((int)MathF.Ceiling(within.Min.X), (int)MathF.Ceiling(within.Min.Y));
        var (right, bottom) = ((int)within.Max.X, (int)within.Max.Y);
        return Enumerable.Range(left, right - left).SelectMany(x => Enumerable.Range(top, bottom - top).Select(y => (x, y)))
            .Count(pixel => one.GetPixel(pixel.x, pixel.y) != other.GetPixel(pixel.x, pixel.y));
    }
}
