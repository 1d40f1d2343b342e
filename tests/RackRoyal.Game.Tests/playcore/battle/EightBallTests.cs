/*
 * Checks the eight-ball rules by playing real shots on small racks and reading the foul, the
 * chosen group and the balls left. The state builds up from shot to shot, so the order of the pots
 * matters: a valid first pot fixes the group, and the eight is allowed only after the rest of that
 * group. The later tests follow an early eight through its three outcomes: continuing, replaying
 * and letting the countdown run out.
 */
namespace RackRoyal.Game.Tests.Battles;

public class EightBallTests
{
    [Fact]
    public void The_first_pot_chooses_the_group_and_the_eight_comes_last_into_a_called_pocket()
    {
        using var game = TestGame.Playing(Layouts.EightBall(8, 12, 11, 4, 3) with { callPocketType = CallPocketType.Ball8Only });

        game.Miss();
        Assert.Equal([8, 12, 11, 4, 3], game.BallsLeft);
        Assert.False(game.Battle.IsTargetBallValid(game.Ball(8)));

        game.Pot(11);
        // Potting 11 chooses the stripes. The count of 3 covers 11 itself, 12 and the eight, while
        // the balls left drop 11 and the other group and put the eight last.
        Assert.Equal((BallEnum.Stripe, 3), (game.Rules.filterData.ballEnum, game.Rules.targetBallCount));
        Assert.Equal([12, 8], game.BallsLeft);
        Assert.Equal(FoulState.PocketWrongBall, game.Pot(3));

        game.Pot(12);
        Assert.True(game.Battle.physicScene.table.isCallPocketing);
        game.Pot(8);
        Assert.Equal(RoundCompleteState.Win, game.Rules.filterData.roundCompleteState);
    }

    [Fact]
    public void A_foul_chooses_no_group_and_the_other_group_may_not_be_hit_first()
    {
        using var game = TestGame.Playing(
            Layouts.EightBall(1, 9, 2, 8, 10) with { callPocketType = CallPocketType.All, firstHitBallLimit = true });

        // The called pocket is the one nearest to the eight, so potting 2 elsewhere is a foul, and
        // a foul must leave the group open.
        game.CallPocket(PoolPhysicsHelper.GetClosestPocket(game.Ball(8))!);
        Assert.Equal(FoulState.WrongCallPocket, game.Pot(2));
        Assert.Equal(BallEnum.None, game.Rules.filterData.ballEnum);

        game.Pot(1);
        // With firstHitBallLimit set, the foul is for touching a stripe first, not for potting the
        // wrong ball as in the test above.
        Assert.Equal(FoulState.WrongFirstHitBall, game.Pot(9));
    }

    [Fact]
    public void An_early_eight_is_undone_for_an_advertisement_and_its_pocket_must_be_called_again()
    {
        using var game = TestGame.Playing(Layouts.EightBall(8, 2, 1) with { callPocketType = CallPocketType.All });
        game.Pot(1);
        // This is the state to return to, so it is taken after the valid pot and before the foul.
        var (shot, cueBall) = (game.Battle._currentShootId, game.Ball(0).Node.WorldPosition);

        Assert.Equal(FoulState.PocketWrongBall8, game.Pot(8));
        game.Tap(Stage.Find<RevivalView>()!.continueBtnText);
        game.WatchAd();
        game.Run(1);
        // The pull must not shoot while no pocket is called; the unchanged shot number below shows
        // that it did not.
        game.PullSlider(0.5f);

        Assert.True(game.Battle._isIntracable);
        Assert.Equal((shot, 1), (game.Battle._currentShootId, game.Rules.filterData.ComboCount));
        Assert.Equal((cueBall, Layouts.Spots[0]), (game.Ball(0).Node.WorldPosition, game.Ball(8).Node.WorldPosition));
        Assert.Equal([2, 8], game.BallsLeft);
        Assert.Equal(FoulState.Valid, game.Pot(2));
    }

    [Fact]
    public void Replay_after_an_early_eight_racks_the_level_again()
    {
        using var game = TestGame.Playing(Layouts.EightBall(8, 2, 1, 9));
        var (battle, attempt) = (game.Battle, BattleLogicBase.battleID);
        game.Pot(1);
        game.Pot(8);

        game.Tap("Replay");
        game.WaitForTurn();

        Assert.Same(battle, game.Battle);
        Assert.NotEqual(attempt, BattleLogicBase.battleID);
        Assert.Equal((1, BallEnum.None, 0), (battle._currentShootId, game.Rules.filterData.ballEnum, game.Rules.star));
        Assert.Equal([8, 2, 1, 9], game.BallsLeft);
        // Ball 9 is of the group not chosen before the replay, so a valid pot shows that the old
        // choice is gone.
        Assert.Equal(FoulState.Valid, game.Pot(9));
    }

    [Fact]
    public void The_countdown_after_an_early_eight_gives_the_level_up()
    {
        using var game = TestGame.Playing(Layouts.EightBall(8, 1));
        var lost = game.Battle;
        game.Pot(8);

        // The countdown must still be running after 9 seconds and be over 1.5 seconds later, when
        // another battle takes the place of the lost one.
        game.Run(9);
        Assert.Same(lost, game.Battle);
        game.Run(1.5);
        game.WaitForTurn();

        Assert.NotSame(lost, game.Battle);
        Assert.Contains("LoseNeedRollback", Assert.Single(game.Events(EventPlace.vexu_battle_finished)).Payload.ToJsonString());
    }
}
