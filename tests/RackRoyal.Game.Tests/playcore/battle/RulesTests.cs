/*
 * Checks the rules of a normal level: coins and combos, fouls, ball in hand, called pockets,
 * automatic aim, and winning or losing. Most tests open a small layout, play whole turns with Pot,
 * Miss or Scratch, which return the verdict on the shot, and then compare the state kept by the
 * rules. Tests about saved progress close and reopen the game, so what they read afterwards has
 * come through storage.
 */
namespace RackRoyal.Game.Tests.Battles;

public class RulesTests
{
    [Theory]
    [InlineData(0.2)]
    [InlineData(2)]
    public void The_coins_of_a_pot_are_paid_once_even_if_the_game_is_closed_while_they_fly(double seconds)
    {
        using var game = TestGame.Playing(Layouts.Targets(2, 1, 2));
        var earned = DefaultConfigAccessor.INSTANCE.GetComboSingleCoin(1);
        // With an empty purse the final balance is the payment itself, so a lost or a doubled one
        // shows.
        game.SetCoins(0);

        game.Shoot(ShotChoice.ToPot(game.Battle, game.Ball(1))!);
        // The wait ends as soon as the pot is counted. The game is then closed either 0.2 or 2
        // seconds into the payment.
        game.RunUntil(() => game.Rules.filterData.ComboCount == 1);
        game.Run(seconds);
        game.Restart();

        Assert.Equal(earned, DataBase.Item.GetCoinCount());
    }

    [Fact]
    public void A_downloaded_combo_reward_below_zero_is_set_aside_and_a_pot_pays_the_shipped_one()
    {
        using var game = TestGame.Launch();
        // The shipped value is read before the tuning is laid over it. The tuning is put in place
        // ahead of the restart, so the game starts up with it.
        var shipped = Config.GetDefConfModel().ComboBallReward;
        game.WithTuning(""" "ComboBallReward":-5000 """);
        game.Restart();
        game.Await(GameManager.Instance.GoBattle(Layouts.Targets(2, 1, 2), false));
        game.WaitForTurn();
        var coins = DataBase.Item.GetCoinCount();

        game.Pot(1);
        game.Run(1);

        Assert.Equal(shipped, DataBase.Item.GetCoinCount() - coins);
        Assert.Single(game.Warnings, warning => warning.Contains("ComboBallReward is -5000", StringComparison.Ordinal));
    }

    [Fact]
    public void A_win_is_full_stars_and_leads_to_the_next_level_which_a_restart_keeps()
    {
        using var game = TestGame.Launch();
        game.WaitForTurn();
        var first = game.Rules;

        // No aim is set here: the level's opening aim has to be good enough to win at this power.
        game.PullSlider(0.6f);
        game.RunUntil(() => BattleFactory.currentBattle?.currentMapInfo.index == 2);
        game.Relaunch();
        game.WaitForTurn();

        Assert.Equal(2, game.Battle.currentMapInfo.index);
        // The rules of the first level were kept above, because the battle after the relaunch is
        // level 2.
        Assert.Equal(first.currentMapInfo.totalStar, DataBase.Battle.GetMapLevelRecordByLevelIndex(1)!.Stars);
    }

    [Fact]
    public void Each_pot_of_a_run_pays_more_until_a_miss_ends_the_run_and_hit_points_never_fall()
    {
        using var game = TestGame.Playing(Layouts.Targets(5, 1, 2, 3, 4, 5));
        var coins = DataBase.Item.GetCoinCount();

        game.Pot(3);
        game.Pot(1);
        Assert.Equal(FoulState.Valid, game.Miss());
        game.Pot(2);
        game.Run(1);

        // The first two pots form a run and pay 1 and 2 times the reward. The miss ends the run,
        // so the third pays 1 again: 4 times in total.
        Assert.Equal((1 + 2 + 1) * Config.GetDefConfModel().ComboBallReward, DataBase.Item.GetCoinCount() - coins);
        Assert.Equal(
            (1, 2, false), (game.Rules.filterData.ComboCount, game.Rules.filterData.maxComboCount, game.Rules.filterData.isAllCombo));
        Assert.Equal((30f, 62.5f, 1, 5), (game.Rules.currentScore, game.Rules.totalScore, game.Rules.star, game.Rules.hp));
        Assert.Equal("{4,5,}", game.Rules.GetBallLeftIndexList());
    }

    /// <summary>
    /// Balls 1 and 2 are targets, ball 9 is not, and null is a miss. A wrong first hit outranks a
    /// wrong pot: with the first switch on, ball 9 gives WrongFirstHitBall. With only the order
    /// switch on, ball 1 is due, so potting 2 or nothing gives PocketWrongBall.
    /// </summary>
    [Theory]
    [InlineData(false, false, 2, FoulState.Valid)]
    [InlineData(false, false, 9, FoulState.PocketWrongBall)]
    [InlineData(true, false, 9, FoulState.WrongFirstHitBall)]
    [InlineData(true, false, null, FoulState.WrongFirstHitBall)]
    [InlineData(false, true, 2, FoulState.PocketWrongBall)]
    [InlineData(false, true, null, FoulState.PocketWrongBall)]
    [InlineData(true, true, 2, FoulState.WrongFirstHitBall)]
    [InlineData(true, true, 1, FoulState.Valid)]
    public void A_shot_at_targets_is_judged_by_the_level_s_switches(bool firstHitLimit, bool inOrder, int? potted, FoulState verdict)
    {
        using var game = TestGame.Playing(
            Layouts.Targets(2, 1, 2, 9) with { firstHitBallLimit = firstHitLimit, shotOrderEnabled = inOrder });

        Assert.Equal(verdict, potted is { } id ? game.Pot(id) : game.Miss());

        // Only a wrong first hit is announced by a toast, and only a valid pot starts a combo.
        Assert.Equal(verdict == FoulState.WrongFirstHitBall, UIController.IsOpen(ViewId.GameToast));
        Assert.Equal(verdict == FoulState.Valid ? 1 : 0, game.Rules.filterData.ComboCount);
    }

    [Fact]
    public void A_pocketed_cue_ball_comes_back_in_hand_for_one_shot_and_cannot_be_played_from_on_top_of_a_ball()
    {
        using var game = TestGame.Playing(Layouts.Targets(3, 1, 2, 3));

        Assert.Equal(FoulState.PocketWhiteBall, game.Scratch());
        Assert.Equal(Vector2.Zero, game.Ball(0).Node.WorldPosition);

        // Ball 3 lies at (4.8, 0), so the cue ball is dropped 0.4 from its centre and overlaps it.
        // The pull must then start no shot, which the table shows by still taking input.
        game.PlaceCueBall(Layouts.Spots[2] - new Vector2(0.4f, 0));
        game.PullSlider(0.5f);
        Assert.True(game.Battle._isIntracable);

        game.PlaceCueBall(new Vector2(2, 7));
        Assert.Equal(0, Vector2.Distance(new Vector2(2, 7), game.Ball(0).Node.WorldPosition), 0.05);
        Assert.Equal(Layouts.Spots[2], game.Ball(3).Node.WorldPosition);
        Assert.Equal(FoulState.Valid, game.Pot(1));
        // Ball in hand covers one shot and is gone after it.
        Assert.False(game.Cue.moveAble);
    }

    [Theory]
    [InlineData(true, FoulState.Valid)]
    [InlineData(false, FoulState.WrongCallPocket)]
    public void No_shot_is_taken_before_a_pocket_is_called_and_the_ball_must_go_there(bool callsRight, FoulState verdict)
    {
        using var game = TestGame.Playing(Layouts.Targets(2, 1, 2) with { callPocketType = CallPocketType.All });
        var table = game.Battle.physicScene.table;

        // With no pocket called the pull must do nothing, and the table keeps taking input.
        game.PullSlider(0.5f);
        Assert.True(game.Battle._isIntracable);

        // The pocket nearest to ball 1 is the one the pot will use; any other makes the same pot a
        // foul.
        var right = PoolPhysicsHelper.GetClosestPocket(game.Ball(1))!;
        game.CallPocket(callsRight ? right : table.pockets.First(pocket => pocket != right));
        Assert.Equal(verdict, game.Pot(1));
        // After either verdict the next shot needs a call of its own.
        Assert.True(table.isCallPocketing);
    }

    [Fact]
    public void The_aim_is_exact_on_the_second_shot_and_then_only_after_enough_misses()
    {
        using var game = TestGame.Playing(Layouts.Targets(4, 1, 2, 3, 4));
        // The aim counts as exact when it equals, to the bit, the first of the sorted solutions
        // for the balls that are left.
        bool IsAimed() =>
            game.Cue.currentShotInfo.Dir == PoolPhysicsHelper.GetSolutions(game.Rules.ballLeft, true, false).Order().First().shootDir;
        List<bool> aimed = [];

        foreach (var shot in new Func<FoulState>[] { () => game.Pot(3), () => game.Pot(1), game.Miss, game.Miss })
        {
            shot();
            aimed.Add(IsAimed());
        }

        // Each entry describes the aim after one shot. It is exact for the second shot, then not,
        // and comes back after two misses in a row, the number that autoAimCueCount has in this
        // layout.
        Assert.Equal([true, false, false, true], aimed);
    }

    [Fact]
    public void A_level_without_hit_points_is_lost_as_it_opens_and_a_revival_plays_on()
    {
        // With no hit points the revival view opens before any shot, and the advertisement buys
        // the way back to the table.
        using var game = TestGame.Playing(Layouts.Targets(4, 1, 2, 3, 4) with { hp = 0 });

        game.Tap(Stage.Find<RevivalView>()!.continueBtnText);
        game.WatchAd();
        game.WaitForTurn();

        Assert.Equal(FoulState.Valid, game.Pot(1));
    }
}
