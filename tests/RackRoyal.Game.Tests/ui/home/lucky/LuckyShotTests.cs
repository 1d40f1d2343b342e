/*
 * Plays the lucky shot from the tile beside the table to the prize in the wallet. Most tests begin
 * with AtLuckyShot, which leaves the start card open; they then tap play, set ball 1 down or
 * shoot, wait for the reward pop-up and read the balances. Prizes depend on how far the ball's
 * nearest edge lies from the centre of the rings, and a potted ball wins no ring. Other tests
 * cover the daily wait, leaving the screen, the verdict's place on the cloth and the generated
 * layouts. The step helpers wait for views in a fixed order, so a card must be open before its
 * button is tapped.
 */
using RackRoyal.Game.Tests.Rewards;

namespace RackRoyal.Game.Tests;

public class LuckyShotTests
{
    static int Coins => DataBase.Item.GetCoinCount();

    static DefaultConfigModel Tuning => Config.GetDefConfModel();

    [Fact]
    public void The_free_shot_is_followed_by_paid_ones_on_new_tables_under_the_same_screen()
    {
        using var game = TestGame.AtLuckyShot();
        var (coins, screen, firstRings) = (Coins, Stage.Find<LuckyShotBattlePanel>()!, game.Rings);
        Assert.False(game.CanShoot);

        game.Tap("Play for free");
        game.StopBallAt(0.8f);
        // The expected balance is raised inside the assertion, so the later check for the paid
        // shot builds on it.
        Assert.Equal(coins += Tuning.LuckyReward4, Coins);
        Assert.False(DataBase.User.HasFreeLuckyShotToday || DataBase.User.HasLuckyShotPosRecord());

        game.CollectLuckyPrize();
        Assert.Contains("Play for free", game.Texts);
        Assert.NotNull(Stage.Find("Tick"));
        // The card first shows the free play ticked off and only then turns into the paid one, so
        // the time has to pass before the new text and rings are checked.
        game.Run(1.6);
        Assert.DoesNotContain("Play for free", game.Texts);
        Assert.True(game.Rings != firstRings && game.Rings.Node.Active);
        Assert.Contains($"{Tuning.LuckyAdReward4}", screen.prizes.Node.GetAll<Label>().Select(label => label.Text));

        game.Tap("Play");
        // An advertisement closed early must leave the shot locked; only the watched one below
        // opens it.
        game.CloseAd();
        game.Run(1);
        Assert.False(game.CanShoot);

        game.Tap("Play");
        game.WatchAd();
        // The edge lies at 1.7 - 0.5 = 1.2, just past the first ring's 1.1, so the second ring's
        // advertisement prize is due.
        game.StopBallAt(1.7f);
        Assert.Equal(coins + Tuning.LuckyAdReward3, Coins);

        game.CollectLuckyPrize();
        Assert.DoesNotContain("Play for free", game.Texts);
        Assert.Same(screen, Stage.Find<LuckyShotBattlePanel>());
        // Three taps are logged, the one with the closed advertisement included, but only two of
        // them count as plays.
        Assert.Equal(3, game.ButtonClicks().Count(name => name == ButtonPlace.luckyshot_play_button));
        Assert.Equal("2", game.UserProperty(PropertyPlace.vexu_total_lucky_shoot_play_count));
    }

    /// <summary>
    /// With a ball radius of 0.5, the centre at 1.55 puts the edge at 1.05, inside the first limit
    /// of 1.1, while 1.7 gives 1.2 and the second ring. 4.8 gives 4.3, still within 4.4, and 4.95
    /// gives 4.45, outside all rings, which pays cash instead of coins. In the last row the
    /// innermost prize is already collected, so an edge at 0.5 pays the next one, 250.
    /// </summary>
    [Theory]
    [InlineData(1.55f, 0, "Amazing Shot!", 500, 0)]
    [InlineData(1.7f, 0, "Well Done!", 250, 0)]
    [InlineData(3.7f, 0, "Nice Shot!", 100, 0)]
    [InlineData(4.8f, 0, "Nice!", 50, 0)]
    [InlineData(4.95f, 0, "So Close!", 0, 100)]
    [InlineData(1f, BattleLuckyShot.REWARDTYPE_YELLOW, "Well Done!", 250, 0)]
    public void The_nearest_edge_of_the_ball_decides_the_prize(float distance, int collected, string verdict, int coins, int cash)
    {
        // The collected prize is recorded before the tile is tapped, so the lucky shot opens with
        // it already taken.
        using var game = TestGame.AtLuckyShot(() => DataBase.User.UpdateLuckyShotGetRewardList(collected));
        var before = Coins;
        game.Tap("Play for free");
        game.SetBallAt(distance);
        game.NudgeCueBall();
        game.RunUntil(() => game.Texts.Contains(verdict));
        game.WaitFor(ViewId.LuckyShotGetRewardPopView);

        Assert.Contains($"+{coins + cash}", game.Texts);
        // Balances are read after a restart, so the prize must have been saved and not just shown.
        game.Restart();
        Assert.Equal((before + coins, cash), (Coins, DataBase.Item.GetCashCount()));
    }

    // Ball 1 in the middle of the cloth, against the far end's rail (where there is no room above it), against the side rail
    // that has the prizes beyond it, and dropped into a corner pocket, on screens of the design's shape, a smaller one and a taller one.
    [Theory]
    [InlineData(750, 1334, false, "en", 6.1f, -4)]
    [InlineData(422, 750, true, "zh-CN", -6.1f, 4)]
    [InlineData(750, 1624, false, "es", 6.1f, -9)]
    [InlineData(750, 1334, true, "es", -2.5f, 12.9f)]
    [InlineData(422, 750, false, "en", 2, 9)]
    [InlineData(750, 1624, true, "zh-CN", -5.2f, -12.9f)]
    [InlineData(422, 750, true, "en", 5.2f, 12.9f)]
    [InlineData(422, 750, false, "es", 6.55f, 13.2f)]
    [InlineData(750, 1334, true, "es", -6.55f, -13.2f)]
    public void The_verdict_stands_beside_ball_1_on_the_cloth_until_the_prize_dims_the_table(
        int width, int height, bool leftHanded, string language, float x, float y)
    {
        using var game = TestGame.AtLuckyShot(() => DataBase.System.IsOperateAreaInLeft = leftHanded, new Vector2(width, height));
        Localiser.LanguageCode = language;
        var screen = Stage.Find<LuckyShotBattlePanel>()!;
        var verdict = screen.resultText;
        // The handler is called directly because the button's text depends on the language of the
        // row.
        Stage.Find<LuckyShotStartPopView>()!.OnPlayClick();
        game.RunUntil(() => game.CanShoot);
        game.Ball(1).MoveTo(new Vector3(x, y, 0));
        game.NudgeCueBall();
        game.RunUntil(() => verdict.Node.Active);

        // In every frame of its spring, and once it stands, it lies on the cloth and clear of every pocket's hole.
        var shape = game.Battle.physicScene.table.Shape;
        var one = game.Ball(1);
        var overPocket = shape.Pockets.Any(pocket => Vector2.Distance(pocket.Centre, new(x, y)) < pocket.Radius);
        // Confirms that the row tests the case it was written for: a position within a pocket's
        // radius must end with the ball potted, any other with it on the table.
        Assert.Equal(overPocket, one.state == BallState.IntoHole);
        var cloth = shape.Cloth.Select(OnScreen).ToList();
        // Taking the smallest and largest coordinates of the projected outline gives the cloth's
        // bounding box on the screen.
        var (low, high) = (cloth.Aggregate(Vector2.Min), cloth.Aggregate(Vector2.Max));
        var box = Drawn.Box(verdict);
        // The box is measured in each frame, so an overshoot of the spring is caught too; the last
        // measurement is kept for the checks after the loop.
        for (var frame = 0; frame <= Clock.FramesIn(0.4); frame++, game.Step())
        {
            box = Drawn.Box(verdict);
            var onCloth = box.Min.X >= low.X && box.Min.Y >= low.Y && box.Max.X <= high.X && box.Max.Y <= high.Y;
            // A gap below zero means that the box reaches into the hole's circle.
            var under = shape.Pockets.Where(pocket => Gap(box, pocket.Centre, pocket.Hole) < 0);
            var holes = string.Join(' ', under.Select(pocket => OnScreen(pocket.Centre)));
            Assert.True(onCloth && holes == "", $"'{verdict.Text}' at {box} in frame {frame}, the cloth {low} to {high}, holes {holes}.");
        }

        // Beside ball 1, above or below it, or beside the hole that took it: 12 units of the design clear of its edge at the least,
        // and near enough to be read as of it.
        var (spot, reach) = one.state == BallState.IntoHole
            ? (shape.Pockets[one.intoPocket!.id].Centre, shape.Pockets[one.intoPocket.id].Hole)
            : (one.body.Position.XY, 0.5f);
        // Drawn height over natural height is the scale of the text, so 12 design units become 6
        // on the screen when it is drawn at half size.
        var (gap, least) = (Gap(box, spot, reach), 12 * box.Height / verdict.NaturalSize.Y);
        var ball = OnScreen(spot);
        // On the table the ball must also lie between the left and right ends of the text, which
        // forces the text above or below it. Beside a hole only the distance counts.
        var beside = gap >= least && gap <= 30 && (one.state == BallState.IntoHole || (ball.X >= box.Min.X && ball.X <= box.Max.X));
        Assert.True(beside, $"'{verdict.Text}' at {box}, ball 1 at {ball}, {gap} from its edge.");
        var tiles = screen.prizes.Node.Children.Select(Drawn.Box).ToList();
        var covered = tiles.Where(tile => Drawn.Overlap(box, tile));
        // The count of four tiles is checked as well, since an empty list would pass the overlap
        // test without proving anything.
        Assert.True(tiles.Count == 4 && !covered.Any(), $"'{verdict.Text}' at {box} covers the prizes at {string.Join(' ', covered)}.");

        // From the verdict until the prize has stood open for a second.
        var (underTheDim, dimmedFor) = (0, 0);
        // The condition also does the counting: each call adds a frame to dimmedFor while the
        // reward is open, and to underTheDim if the verdict can still be seen then. It ends on the
        // 61st such frame.
        game.RunUntil(
            () =>
            {
                var dimmed = UIController.IsOpen(ViewId.LuckyShotGetRewardPopView);
                dimmedFor += dimmed ? 1 : 0;
                underTheDim += dimmed && verdict.Node.Active && verdict.Node.Opacity > 0 ? 1 : 0;
                return dimmedFor > 60;
            },
            seconds: 5);

        Assert.Equal(0, underTheDim);
    }

    /// <summary>
    /// Puts table points into the same screen coordinates as the drawn boxes, so that the two can
    /// be compared directly.
    /// </summary>
    static Vector2 OnScreen(Vector2 onTable) => Screen.FlipY(CameraManager.main.WorldToScreen(onTable));

    /// <summary>How far a box on the screen stands from the edge of a circle on the table.</summary>
    static float Gap(Rect box, Vector2 centre, float radius)
    {
        // Clamping the centre to the box gives the box's nearest point. With that point 32 away
        // and a projected radius of 20 the gap is 12; a centre inside the box gives minus the
        // radius.
        var middle = OnScreen(centre);
        // The radius is measured by projecting a point on the circle, so it follows the camera's
        // scale.
        var edge = Vector2.Distance(middle, OnScreen(centre + new Vector2(0, radius)));
        return Vector2.Distance(middle, Vector2.Clamp(middle, box.Min, box.Max)) - edge;
    }

    [Fact]
    public void The_ring_paid_as_the_shot_is_taken_is_the_ring_that_ball_1_reaches()
    {
        using var game = TestGame.AtLuckyShot();
        // The fixed seed repeats the same 40 shots in each run, so a mismatch can be reproduced by
        // its shot number.
        var chance = new Random(7);
        game.Tap("Play for free");
        var (rings, mismatches) = (new int[6], new List<string>());
        for (var shot = 0; shot < 40; shot++)
        {
            // An offer with a Later button may come up before the table is ready. It is given half
            // a second to settle and then dismissed, or the shot would never become possible.
            game.RunUntil(() => game.CanShoot || game.Texts.Contains("Later"));
            if (!game.CanShoot)
            {
                game.Run(0.5);
                game.Tap("Later");
            }

            game.RunUntil(() => game.CanShoot);
            var scene = game.Battle.physicScene;
            // Built from the resting table before each shot, and disposed of at the end of the
            // iteration.
            using var forecast = new Forecast(game.Await(ShotForecast.Build(scene)));
            var aim = game.Cue.currentShotInfo.Dir.XY;
            var turn = float.DegreesToRadians((chance.NextSingle() - 0.5f) * 6);
            // Each iteration has its own variable, filled on the first shoot event only. A handler
            // left from an earlier shot finds its own one filled and so does not touch a forecast
            // already disposed of.
            var seen = (Vector3?[]?)null;
            EventBus.Subscribe<float>(BusEventConstant.UIBattleShoot, _ => seen ??= forecast.Play(game.Cue.currentShotInfo));
            // The aim is turned by up to 3 degrees either way and the power lies between 0.15 and
            // 0.75. A draw of 0.75 for the turn gives 1.5 degrees.
            game.Shoot(new PlannedShot(Vector2.Transform(aim, Matrix3x2.CreateRotation(turn)), 0.15f + (0.6f * chance.NextSingle())));
            game.WaitFor(ViewId.LuckyShotGetRewardPopView);

            var ball = game.Ball(1);
            var distance = Vector3.Distance(ball.body.Position, game.Rings.Centre) - 0.5f;
            // The first limit not exceeded gives the ring, counted from 1: a centre 2.9 away has
            // its edge at 2.4, which passes 1.1 and 2.2 and fits 3.3, so ring 3. A potted ball
            // counts as 5, the same as one outside all rings.
            var reached = ball.state == BallState.IntoHole
                ? 5
                : Array.FindIndex([1.1f, 2.2f, 3.3f, 4.4f, float.MaxValue], reach => distance <= reach) + 1;
            var paid = ((LuckyShotGetRewardViewModel)Stage.Find<LuckyShotGetRewardPopView>()!.ViewModel!).rewardType;
            rings[reached]++;
            var rest = scene.balls.Select(live => live.state == BallState.IntoHole ? null : (Vector3?)live.body.Position);
            // Positions are compared exactly, without tolerance, so the forecast must reproduce
            // the live physics to the last bit.
            if (paid != reached || !rest.SequenceEqual(seen!))
            {
                mismatches.Add(Invariant(
                    $"shot {shot}: paid {paid}, reached {reached}, foreseen {string.Join(' ', seen!)}, rested {string.Join(' ', rest)}"));
            }

            game.Tap("Collect");
            game.WaitFor(ViewId.LuckyShotStartPopView);
            game.Run(1.6);
            game.Tap("Play");
            game.WatchAd();
        }

        Assert.Empty(mismatches);
        // The range stops before index 5, so only the four paying rings count. At least three must
        // have been hit, or the comparison would have covered too little.
        Assert.True(rings[1..5].Count(count => count > 0) >= 3, $"the shots reached the rings {string.Join(", ", rings[1..])}");
    }

    // The cue strikes ball 2 where there is one, which sends ball 1 on to the rings; whichever side the controls are on.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_table_is_first_aimed_at_the_ball_that_its_layout_sends_the_cue_ball_to(bool leftHanded)
    {
        using var game = TestGame.AtLuckyShot(() => DataBase.System.IsOperateAreaInLeft = leftHanded, seed: 2);
        var counts = new HashSet<int>();
        game.Tap("Play for free");
        // Tables are drawn until both a two-ball and a three-ball layout, cue ball included, have
        // been seen, with eight tries at the most.
        for (var table = 0; table < 8 && counts.Count < 2; table++)
        {
            game.RunUntil(() => game.CanShoot);
            var balls = game.Battle.physicScene.balls;
            var struck = game.Ball(balls.Count == 3 ? 2 : 1).body.Position.XY - game.Ball(0).body.Position.XY;
            var aim = game.Cue.currentShotInfo.Dir.XY;
            // For unit vectors a dot product above 0.9999 means that they differ by less than
            // about 0.8 of a degree.
            var isStruck = Vector2.Dot(aim, Vector2.Normalize(struck)) > 0.9999f;
            Assert.True(isStruck, $"With {balls.Count} balls the first aim is {aim}, not {struck}.");
            counts.Add(balls.Count);

            game.NudgeCueBall();
            game.WaitFor(ViewId.LuckyShotGetRewardPopView);
            game.Run(0.5);
            game.Tap("Collect");
            // Either the next card or an offer may follow the prize; the offer has to be dismissed
            // before the card can be waited for.
            game.RunUntil(() => UIController.IsOpen(ViewId.LuckyShotStartPopView) || game.Texts.Contains("Later"));
            if (!UIController.IsOpen(ViewId.LuckyShotStartPopView))
            {
                game.Run(0.5);
                game.Tap("Later");
            }

            game.WaitFor(ViewId.LuckyShotStartPopView);
            game.Run(1.6);
            game.Tap("Play");
            game.WatchAd();
        }

        Assert.Equal([2, 3], counts.Order());
    }

    [Fact]
    public void A_potted_ball_wins_no_ring_by_rolling_beneath_it()
    {
        using var game = TestGame.AtLuckyShot();
        game.Tap("Play for free");
        game.RunUntil(() => game.CanShoot);
        var ball = game.Ball(1);
        ball.MoveTo(new Vector3(5.4f, -12.1f, 0));
        // The cue ball stands 2 units back on both axes, so a shot along (1, -1) drives ball 1
        // straight on towards the corner.
        game.Battle.physicScene.UpdateWhiteBallPos(new Vector3(3.4f, -10.1f, 0));
        EventBus.Subscribe<BattleState>(BusEventConstant.BattleStateChange, _ =>
        {
            // Once potted, the ball is moved beneath the centre of the rings with its depth kept.
            // Judged by distance in the plane it would win the best prize, so only its state can
            // give the right answer.
            if (ball.state == BallState.IntoHole)
                ball.body.Position = game.Rings.Centre with { Z = ball.body.Position.Z };
        });
        game.Shoot(new PlannedShot(new Vector2(1, -1), 0.3f));
        game.RunUntil(() => game.Texts.Contains("So Close!"));
        game.WaitFor(ViewId.LuckyShotGetRewardPopView);

        var prize = (LuckyShotGetRewardViewModel)Stage.Find<LuckyShotGetRewardPopView>()!.ViewModel!;
        Assert.Equal((BallState.IntoHole, BattleLuckyShot.REWARDTYPE_NONE), (ball.state, prize.rewardType));
    }

    /// <summary>
    /// The two rows lie 0.1 hours either side of the 24-hour limit.
    /// </summary>
    [Theory]
    [InlineData(23.9, false)]
    [InlineData(24.1, true)]
    public void The_free_shot_comes_back_after_a_day(double hours, bool isFree)
    {
        using var game = TestGame.AtLuckyShot();
        game.Tap("Play for free");
        game.StopBallAt(1);

        game.Restart(() => game.Time.Advance(TimeSpan.FromHours(hours)));
        game.WaitForTurn();
        // The dot on the tile and the text on the card must agree about whether the shot is free.
        Assert.Equal(isFree, Stage.Find<LuckyShotButton>()!.redDotImage.Node.Active);
        game.Tap("Lucky");
        game.WaitFor(ViewId.LuckyShotStartPopView);
        Assert.Equal(isFree, game.Texts.Contains("Play for free"));
    }

    [Fact]
    public void Closing_the_card_leaves_the_same_play_below_the_table()
    {
        using var game = TestGame.AtLuckyShot();
        game.TapClose();
        game.WaitFor(ViewId.LuckyShotFreeBottomPopView);
        Assert.False(Stage.Find<LuckyShotFreeBottomPopView>()!.RvImage.Node.Active);

        game.Tap("Play");
        // The shot must be ready within a second and with no advertisement watched, as the free
        // play still stands.
        game.RunUntil(() => game.CanShoot, seconds: 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Home_leads_back_to_the_level_with_no_offer_left_over_it(bool waitsForTheOffer)
    {
        using var game = TestGame.Launch();
        game.WaitForTurn();
        game.Tap("Lucky");
        // Waits only until the screen's own button can be touched, so in the first case Home is
        // tapped without waiting for the offer.
        game.RunUntil(() => Stage.Find<LuckyShotBattlePanel>() is { } screen && HeadlessRun.CanTouch(screen.pauseButton));
        if (waitsForTheOffer)
        {
            game.WaitFor(ViewId.LuckyShotStartPopView);
            game.TapClose();
            game.WaitFor(ViewId.LuckyShotFreeBottomPopView);
        }

        game.TapNamed("Button home");
        // Two seconds leave time for an offer still on its way to open, which the check of open
        // views would then show.
        game.Run(2);
        if (game.IsAdShowing)
            game.CloseAd();
        game.RunUntil(() => game.CanShoot, seconds: 5);
        Assert.Equal([ViewId.BattlePanel], UIController.Instance.OpenViews);
        // No shot was taken, so leaving must not use up the free one.
        Assert.True(DataBase.User.HasFreeLuckyShotToday);
    }

    [Fact]
    public void A_pause_asked_for_together_with_the_tile_does_not_outlive_its_level()
    {
        using var game = TestGame.Launch();
        game.WaitForTurn();
        // Both handlers are called with no step between them, so the two requests meet in the same
        // frame.
        Stage.Find<BattlePanel>()!.OnPauseButtonClick();
        LuckyShotButton.OnButtonClick();
        game.WaitFor(ViewId.LuckyShotStartPopView);

        Assert.Equal([ViewId.LuckyShotPanel, ViewId.LuckyShotStartPopView], UIController.Instance.OpenViews);
    }

    [Fact]
    public void With_every_prize_collected_the_button_counts_down_to_the_next_cycle()
    {
        using var game = TestGame.AtLuckyShot(() =>
        {
            // All four prizes, the used free shot and its time are recorded before the tile is
            // tapped, so the card opens straight into its countdown.
            Array.ForEach([1, 2, 3, 4], DataBase.User.UpdateLuckyShotGetRewardList);
            DataBase.User.UpdateFreeLuckyShotToday(false);
            DataBase.User.UpdateFreeLuckyShotPlayTime();
        });
        var board = Stage.Find<LuckyShotStartPopView>()!.goldRoot;
        // Leaving off the last digit accepts 23:59:50 to 23:59:59, which allows for the seconds
        // spent on opening the card.
        Assert.StartsWith("23:59:5", board.btnText.Text, StringComparison.Ordinal);
        Assert.False(board.btn.Interactable);

        game.TapClose();
        game.Run(2);
        // Closing the card brings up no play button below the table here, unlike when a free shot
        // is waiting.
        Assert.Equal([ViewId.LuckyShotPanel], UIController.Instance.OpenViews);
    }

    [Fact]
    public void A_prize_reaches_the_wallet_in_the_red_packet_mode_too()
    {
        using var game = TestGame.AtLuckyShot();
        // The mode is switched with the screen already open and before the play, so the payment
        // itself runs under it.
        game.Await(GameConstant.DoRedPacketSwitch(true));
        var coins = Coins;
        game.Tap("Play for free");
        game.StopBallAt(0.8f);

        Assert.Equal(coins + Tuning.LuckyReward4, Coins);
    }

    [Fact]
    public void Every_layout_keeps_its_balls_apart_and_on_the_cloth()
    {
        using var game = TestGame.Bare().WithData();
        // Stored in a list because the layouts are random: a lazy query would generate new ones
        // for each of the checks below.
        var layouts = Enumerable.Range(0, 3000).Select(_ => TableRings.GenerateBallsPosByRingPos(TableRings.GenerateRingPos())).ToList();

        // Between 30 and 36 per cent of the 3000 layouts must have three balls.
        Assert.InRange(layouts.Count(balls => balls.Count == 3), 900, 1080);
        Assert.All(layouts, balls => Assert.All(balls, ball =>
        {
            Assert.True(Math.Abs(ball.Pos.X) <= 5.5f && Math.Abs(ball.Pos.Y) <= 12);
            // Centres at least 2 apart leave a gap of a whole ball's width between balls of radius
            // 0.5.
            Assert.DoesNotContain(balls, other => other != ball && Vector3.Distance(other.Pos, ball.Pos) < 2);
        }));
    }

    [Fact]
    public void A_returning_player_is_led_to_the_free_shot_once_and_then_sees_the_wait()
    {
        using var game = TestGame.Launch();
        Assert.False(Stage.Find<LuckyShotButton>()!.CheckLuckyShotState(false));

        game.Restart();
        var tile = Stage.Find<LuckyShotButton>()!;
        // A call made while the next level opens must return false without using up the one
        // prompt, which the following call still gets.
        Assert.False(tile.CheckLuckyShotState(isOpenNextLevel: true));
        Assert.True(tile.CheckLuckyShotState(false));
        Assert.False(tile.CheckLuckyShotState(false));
        game.WaitFor(ViewId.LuckyShotGuidePopView);
        game.Tap("Play for free");
        game.WaitFor(ViewId.LuckyShotStartPopView);
        game.Tap("Play for free");
        game.StopBallAt(1);

        // Just under 20 seconds of the wait remain after the restart, hence the prefix that
        // accepts 10 to 19 seconds. Running 21 more passes the end, and the tile goes back to its
        // dot and name.
        game.Restart(() => game.Time.Advance(TimeSpan.FromSeconds(BattleLuckyShot.LUCKY_SHOT_CD - 20)));
        tile = Stage.Find<LuckyShotButton>()!;
        tile.CheckLuckyShotState(false);
        Assert.Contains(game.Texts, text => text.StartsWith("00:00:1", StringComparison.Ordinal));
        Assert.False(tile.redDotImage.Node.Active);
        game.Run(21);
        Assert.True(tile.redDotImage.Node.Active && game.Texts.Contains("Lucky"));
    }
}

/// <summary>A forecast that a test builds for itself, and takes away again.</summary>
sealed class Forecast(ShotForecast forecast) : IDisposable
{
    /// <summary>
    /// Gives one entry for each ball in the scene's order, with null for a potted one, which is the
    /// form the resting positions are compared in.
    /// </summary>
    public Vector3?[] Play(ShotInfo shot) => forecast.Play(shot);

    public void Dispose() => forecast.Dispose();
}
