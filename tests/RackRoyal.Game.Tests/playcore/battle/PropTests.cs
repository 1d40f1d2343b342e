/*
 * Plays props in small laid-out levels and checks what they change, how long they last and when
 * they are refused. A test opens a level, uses a prop from stock or hands it over before the level
 * starts, and then runs game time, because an effect needs time to fly in. The outcome is read
 * from the stock, the rules, the bar item and the input block.
 */
namespace RackRoyal.Game.Tests.Battles;

public class PropTests
{
    [Fact]
    public void The_heart_flies_with_input_blocked_and_is_spent()
    {
        using var game = TestGame.Playing(Layouts.Targets(2, 1, 2));

        game.UseFromStock(PropType.HP);
        Assert.True(CameraManager.Instance.IsInputBlocked);
        Assert.NotNull(Stage.Find("FX_PropUse_AddHp"));
        game.Run(1.5);

        Assert.False(CameraManager.Instance.IsInputBlocked);
        Assert.False(PropSystem.CheckPropEffecting(PropType.HP));
        // The level opens with 5 hit points and the heart leaves them at 5, yet it is still taken
        // from the stock.
        Assert.Equal((0, 5), (DataBase.Item.GetPropCount(PropType.HP), game.Rules.hp));
    }

    [Fact]
    public void The_hand_takes_the_ball_that_has_no_shot_for_no_coins_and_can_win_the_level()
    {
        var level = Layouts.Targets(2, 1, 2, 9);
        // Ball 9 lands at about (-1.44, 3.96), roughly 1.05 from the cue ball and on its straight
        // line to ball 2. That leaves ball 2 without a shot, so the hand has to choose it. Ball 1
        // then moves to the spot that ball 9 gave up.
        level.ball[3].Pos = new Vector3(Vector2.Lerp(Layouts.Spots[1], Layouts.CueSpot, 0.89f), 0);
        level.ball[1].Pos = new Vector3(Layouts.Spots[2], 0);
        using var game = TestGame.Playing(level);
        // The rules are kept here because the second hand wins the level, after which the current
        // battle is another one.
        var (rules, coins) = (game.Rules, DataBase.Item.GetCoinCount());

        game.UseFromStock(PropType.HAND);
        game.WaitForTurn();
        game.Run(1);
        Assert.Equal([1], game.BallsLeft);
        Assert.False(game.Ball(2).Node.Active);
        Assert.Equal(coins, DataBase.Item.GetCoinCount());

        game.UseFromStock(PropType.HAND);
        game.RunUntil(() => BattleFactory.currentBattle?.currentMapInfo.index == 2);
        Assert.Equal(2, rules.propBallCount);
    }

    [Theory]
    [InlineData(PropType.AIM_LINE)]
    [InlineData(PropType.FREE_BALL)]
    public void A_lasting_prop_shines_for_one_shot_and_cannot_be_used_twice(PropType type)
    {
        using var game = TestGame.Playing(Layouts.Targets(3, 1, 2, 3));
        // Reads the effect itself, not the shine: the exact prediction for the aim line, a movable
        // cue ball for the free ball.
        bool Works() => type == PropType.AIM_LINE ? ShotPredictSystem.predictMode == PredictMode.RealSimulate : game.Cue.moveAble;

        var item = game.UseFromStock(type, owned: 2);
        // One of the two owned is now in use. A second tap must neither spend the other, so the
        // count stays at 1, nor offer the prop for use.
        game.Tap(item);
        game.Run(0.3);
        Assert.True(Works() && item.shiny.Active);
        Assert.False(UIController.IsOpen(ViewId.PropUseView));
        Assert.Equal("1", item.countText.Text);

        Assert.Equal(FoulState.Valid, game.Pot(3));
        Assert.False(Works() || item.shiny.Active);
        Assert.Equal(PropUseResultEnum.SUCCESS, PropSystem.CheckCanUse(type));
    }

    [Fact]
    public void An_aim_line_given_at_the_start_lasts_the_first_shot_and_can_then_be_used_again()
    {
        using var game = TestGame.Playing(Layouts.Targets(3, 1, 2, 3), () => PropSystem.AddPropToLevelStart(PropType.AIM_LINE));

        // Round 1 opens while the prop still flies to the bar.
        Assert.Equal((1, PredictMode.Simple), (game.Battle._currentShootId, ShotPredictSystem.predictMode));
        // The prediction turns exact only when the prop has landed, so the test waits for the mode
        // and not for a fixed time.
        game.RunUntil(() => ShotPredictSystem.predictMode == PredictMode.RealSimulate, seconds: 3);
        Assert.Equal(PropUseResultEnum.PROP_EFFECTED, PropSystem.CheckCanUse(PropType.AIM_LINE));

        Assert.Equal(FoulState.Valid, game.Pot(3));
        Assert.Equal(PredictMode.Simple, ShotPredictSystem.predictMode);
        Assert.Equal(PropUseResultEnum.SUCCESS, PropSystem.CheckCanUse(PropType.AIM_LINE));

        game.UseFromStock(PropType.AIM_LINE);
        Assert.Equal(PredictMode.RealSimulate, ShotPredictSystem.predictMode);
    }

    [Fact]
    public void A_free_ball_is_not_sold_to_a_player_who_has_ball_in_hand()
    {
        using var game = TestGame.Playing(Layouts.Targets(2, 1, 2));
        // Sinking the cue ball already gives ball in hand, which is what the free ball would
        // grant.
        game.Scratch();

        game.Tap(game.OnBar(PropType.FREE_BALL));
        game.Run(0.5);

        Assert.False(UIController.IsOpen(ViewId.PropBuyView));
    }

    [Fact]
    public void Starting_props_come_one_after_another_and_the_long_line_stays_on_the_bar()
    {
        List<PropType> used = [];
        using var game = TestGame.Playing(Layouts.Targets(2, 1, 2), () =>
        {
            PropSystem.ON_PROP_USE += used.Add;
            PropSystem.AddPropToLevelStart(PropType.EXTENDSION_LINE);
            PropSystem.AddPropToLevelStart(PropType.HP);
            // A prop can wait in the start list once; adding the heart again is refused.
            Assert.False(PropSystem.AddPropToLevelStart(PropType.HP));
        });

        // After 1.2 seconds only the first prop has been used. The heart follows within the next
        // 2, which shows that they take turns.
        game.Run(1.2);
        Assert.Equal([PropType.EXTENDSION_LINE], used);
        game.Run(2);
        var item = Assert.Single(Stage.FindAll<BattlePropItem>());
        game.Tap(item);
        game.Run(0.5);

        // The tap on the long line's item must add no third use to this list.
        Assert.Equal([PropType.EXTENDSION_LINE, PropType.HP], used);
        Assert.Empty(PropSystem.levelStartUseList);
        Assert.True(item.shiny.Active && !item.countBgImage.Node.Active && game.CanShoot);
        Assert.Equal(PredictMode.Simple, ShotPredictSystem.predictMode);
    }

    [Fact]
    public void A_prop_that_fails_gives_the_table_back()
    {
        using var game = TestGame.Playing(Layouts.Targets(2, 1, 2));
        // Without the battle panel the heart's use throws partway. The step lets the closing take
        // effect first.
        UIController.Close(ViewId.BattlePanel);
        game.Step();

        Assert.Throws<InvalidOperationException>(
            () => game.Await(PropSystem.Use(PropSystem.GetDefaultConfig(PropType.HP), UsePropChannel.GM)));

        // The failure reaches the caller, but the input block must be lifted all the same, or the
        // table would stay dead.
        Assert.False(CameraManager.Instance.IsInputBlocked);
    }
}
