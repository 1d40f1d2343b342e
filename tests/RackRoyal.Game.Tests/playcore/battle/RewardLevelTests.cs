/*
 * Tests the bonus level from its gate to its payout. AtGate launches the game and opens the gate,
 * PlayToReel watches the advertisement and plays the shots until the settlement view shows, and
 * Spin turns the reel and reads the ratio it stopped on. Coins earned on the table reach the
 * player's balance only after the reel, multiplied by that ratio, so tests note the balance before
 * playing. Two tests skip the level and work on the settlement view or the bare reel.
 */
using System.Globalization;
using RackRoyal.Game.Tests.Rewards;

namespace RackRoyal.Game.Tests;

public class RewardLevelTests
{
    [Fact]
    public void The_gate_opens_only_for_a_whole_advertisement_and_closing_it_leads_back_to_the_main_road()
    {
        using var game = AtGate();
        game.Press("Play");
        // An advertisement closed early brings the gate back with the table still locked.
        game.CloseAd();
        game.WaitFor(ViewId.RwLevelStartPopView);
        Assert.False(game.CanShoot);

        game.TapClose();
        game.RunUntil(() => BattleFactory.currentBattle is BattleNormalBase && game.CanShoot);
        Assert.Equal(["go_battle_button", "close_button"], game.ButtonClicks().TakeLast(2));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_level_gives_its_shots_then_pays_the_multiplier_last_shown_and_leads_to_the_next_gate(int seed)
    {
        using var game = AtGate(seed);
        // The tuple is evaluated from left to right, so the balance is read before the level is
        // played.
        var (before, earned) = (game.Coins, PlayToReel(game));
        // The first ratio is dropped on purpose: a further spin, paid for with an advertisement,
        // replaces it, and only the last one counts.
        Spin(game, () => game.Press("Spin"));
        var ratio = Spin(game, () =>
        {
            game.Press("Spin again");
            game.WatchAd();
        });

        Assert.Contains($"{earned}  ×  {ratio}  =  {earned * ratio}", game.Texts);
        // Showing the sum pays nothing yet; the balance moves on Collect.
        Assert.Equal(before, game.Coins);
        game.Press("Collect");
        game.WaitFor(ViewId.RwLevelStartPopView);
        Assert.Equal(before + (earned * ratio), game.Coins);
        Assert.Single(game.Events(EventPlace.vexu_battle_finished), end => end["levelType"] == "3");
        Assert.Equal(LevelUnlockType.Record, DataBase.Battle.GetRwLevelRecordByLevelIndex(1)!.Type);
        Assert.True(game.Battle.currentMapInfo.index > 1);
    }

    [Fact]
    public void A_cue_ball_put_back_on_top_of_another_has_to_be_moved_before_the_next_shot()
    {
        using var game = AtGate();
        game.Press("Play");
        game.WatchAd();
        game.RunUntil(() => game.CanShoot);
        var (battle, slider) = ((BattleRewardGold)game.Battle, Stage.Find<PowerSlider>()!);
        // A pocketed cue ball comes back to the middle of the table. A ball at 0.3 from there
        // overlaps it, since two balls touch at a distance of 1.
        battle.physicScene.balls.First(ball => ball.ballId != 0).MoveTo(new Vector3(0.3f, 0, 0));
        var corner = new Vector3(5, -11.7f, 0);

        // The cue ball goes into the corner pocket beside it: any ball that the map puts in that corner waits in the middle.
        var inCorner = battle.physicScene.balls.Where(ball => ball.ballId != 0 && Vector2.Distance(ball.body.Position.XY, corner.XY) < 3);
        // The list is made before any ball moves, because the query reads positions that the moves
        // change. Steps of 1.2 keep the waiting balls apart: the third, at index 2, goes to x =
        // -1.6.
        foreach (var (at, ball) in inCorner.ToList().Index())
            ball.MoveTo(new Vector3(-4 + (1.2f * at), -1.5f, 0));
        battle.physicScene.UpdateWhiteBallPos(corner);

        game.Shoot(new PlannedShot(new Vector2(1, -1), 0.4f));
        // The ball is in hand now, but the slider must stay locked while it overlaps its
        // neighbour.
        game.RunUntil(() => game.Cue.moveAble);
        Assert.False(slider.intracable);
        // Tries whole-number spots row by row, from y = -10 to -3 and x = -4 to 4, and takes the
        // first that is more than 1.5 from the centres of the balls.
        var spots = from y in Enumerable.Range(-10, 8) from x in Enumerable.Range(-4, 9) select new Vector2(x, y);
        var clear = spots.First(spot => battle.physicScene.balls.TrueForAll(ball => Vector2.Distance(ball.body.Position.XY, spot) > 1.5f));
        game.PlaceCueBall(clear);
        Assert.True(slider.intracable);
    }

    [Fact]
    public void A_landed_spin_is_paid_once_when_the_game_is_closed_on_the_reel()
    {
        using var game = AtGate();
        var (before, earned) = (game.Coins, PlayToReel(game));
        var ratio = Spin(game, () => game.Press("Spin"));

        // Collect has not been pressed. The restart must pay the landed sum by itself, and exactly
        // once.
        game.Restart();
        Assert.Equal(before + (earned * ratio), game.Coins);
    }

    [Fact]
    public void Taps_that_hurry_the_reel_do_not_collect_its_sum_as_it_appears()
    {
        using var game = TestGame.AtTable();
        game.Show(ViewId.RwSettlementView, new RwSettlementViewModel { getRewardCoins = 360, battle = game.Battle });
        var (coins, sum) = (game.Coins, HeadlessRun.PointOf(Stage.Find<RwSettlementView>()!.ReceiveClickUI));
        game.Press("Spin");

        // The player taps the pill under the reel until it shows the sum, and a few times more.
        game.RepeatUntil(() => game.Texts.Any(text => text.StartsWith("360  ×", StringComparison.Ordinal)), () => game.Tap(sum));
        for (var tap = 0; tap < 5; tap++)
            game.Tap(sum);

        Assert.True(UIController.IsOpen(ViewId.RwSettlementView));
        Assert.Contains("Spin again", game.Texts);
        Assert.Equal(coins, game.Coins);

        // Once the pointer has been quiet for the settle time, the same tap on the same place does
        // collect.
        game.Run(Pointer.SettleSeconds);
        game.Tap(sum);
        Assert.False(UIController.IsOpen(ViewId.RwSettlementView));
        Assert.True(game.Coins > coins);
    }

    [Theory]
    [InlineData("""{"r10":1}""", 10)]
    [InlineData("""{"r7":1}""", 7)]
    [InlineData("{}", 1)]
    public void The_reel_stops_on_the_drawn_ratio_from_wherever_it_stands(string rates, int expected)
    {
        using var game = TestGame.Bare();
        var slot = RewardSlot.Build();
        UIRoot.Instance.popupLayer.Holding(slot);
        slot.Init();
        // The drawn ratio comes up twice with a 2 in between, so the reel starts from its first
        // position, from the drawn ratio and from another one.
        foreach (var (table, ratio) in new[] { (rates, expected), ("""{"r2":1}""", 2), (rates, expected) })
        {
            int? landed = null;
            slot.randomList = DataJson.Read<RateModel>(table)!.ToTable();
            slot.PlaySlot(result => landed = result);
            game.RunUntil(() => landed is not null);
            // The reported result and the cell in the window must agree, or the player would be
            // paid something other than what is shown.
            Assert.Equal((ratio, ratio), (landed, InWindow(slot)));
        }
    }

    /// <summary>
    /// The table has 100 entries: 0.3 gives 30 twos and 0.2 gives 20 threes. The ones fill the
    /// remaining 50, whatever r1 says.
    /// </summary>
    [Fact]
    public void Each_ratio_gets_its_share_of_the_table_and_one_takes_the_rest() => Assert.Equal(
        [new(1, 50), new(2, 30), new(3, 20)], new RateModel { r1 = 0.9f, r2 = 0.3f, r3 = 0.2f }.ToTable().CountBy(ratio => ratio).ToList());

    /// <summary>
    /// The caller owns the returned game and must dispose it. The last second lets the gate settle
    /// before anything is pressed.
    /// </summary>
    static TestGame AtGate(int seed = 1)
    {
        var game = TestGame.Launch(seed);
        game.WaitForAdsAndTurn();
        game.Press("Bonus");
        game.WaitFor(ViewId.RwLevelStartPopView);
        game.Run(1);
        return game;
    }

    /// <summary>Passes the gate and plays every shot; returns the coins earned.</summary>
    static int PlayToReel(TestGame game)
    {
        var (battle, screen) = ((BattleRewardGold)game.Battle, Stage.Find<RewardBattlePanel>()!);
        var record = DataBase.Battle.GetRwLevelRecordByLevelIndex(1)!;
        game.Press("Play");
        game.WatchAd();
        for (var left = record.ShootLimit; left > 0; left--)
        {
            game.RunUntil(() => game.CanShoot);
            Assert.Equal($"{left}", screen.stepLeftLabel.Text);
            game.Shoot(ShotChoice.Best(battle));
            // The counter has to drop below left - 1: with 3 shots left the wait ends at 1 or
            // lower, and after the last shot below zero.
            game.RunUntil(() => battle.shootLeft < left - 1, seconds: 60);
        }

        game.WaitFor(ViewId.RwSettlementView);
        var potted = battle.physicScene.balls.Count(ball => ball.ballId != 0 && ball.state == BallState.IntoHole);
        // With nothing potted the payout would be zero under any ratio, and the callers' sums
        // would prove nothing.
        Assert.NotEqual(0, potted);
        Assert.Equal(($"{potted}", $"{potted * record.BallCoins}"), (screen.ballNumLabel.Text, screen.coinNumLabel.Text));
        return battle.coin;
    }

    /// <summary>
    /// Runs the given start, waits for the reel to land and returns the ratio in the window. The
    /// first second keeps a Collect left from an earlier spin from ending the wait at once.
    /// </summary>
    static int Spin(TestGame game, Action start)
    {
        start();
        game.Run(1);
        game.RunUntil(() => game.Texts.Contains("Collect"));
        game.Run(0.5);
        return InWindow(Stage.Find<RewardSlot>()!);
    }

    /// <summary>
    /// The cell in the window is the one at height 0; Single throws if none or several are there.
    /// The first two characters of its text come before the number and are cut off.
    /// </summary>
    static int InWindow(RewardSlot slot) =>
        int.Parse(slot.RatioRects.Single(cell => cell.Node.Position.Y == 0).Text[2..], CultureInfo.InvariantCulture);
}
