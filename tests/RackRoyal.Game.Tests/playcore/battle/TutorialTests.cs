/*
 * Plays the tutorial in the ways a new player might: as taught, with a miss first, or skipped.
 * InTutorial opens it, AimAsTaught drags the aim until the slider unlocks, and Leave checks that
 * the end view leads to a normal level and that the tutorial is recorded as passed.
 */
using RackRoyal.Game.Tests.Rewards;

namespace RackRoyal.Game.Tests;

public class TutorialTests
{
    [Theory]
    [InlineData(0.2f)]
    [InlineData(1)]
    public void Dragging_the_aim_onto_the_ball_unlocks_the_slider_and_any_pull_wins(float pull)
    {
        using var game = InTutorial();
        Assert.NotEqual(Vector3.UnitY, game.Cue.currentShotInfo.Dir);
        game.Aim(Vector2.UnitY);
        game.Run(1);
        // Aiming straight up is not enough to unlock the slider.
        Assert.False(game.CanShoot);

        AimAsTaught(game);
        game.PullSlider(pull);
        // The tutorial raises weak pulls to 0.5: a pull of 0.2 shoots at 0.5, a full one at 1.
        Assert.Equal(Math.Max(pull, 0.5f), game.Cue.currentShotInfo.power, 0.02f);
        Leave(game);
    }

    [Fact]
    public void After_a_miss_that_sinks_the_cue_ball_the_tutorial_can_still_be_won()
    {
        using var game = InTutorial();
        AimAsTaught(game);
        // Turns the aim aside after the slider is unlocked, so that this shot misses and sinks the
        // cue ball.
        game.Cue.currentShotInfo.Dir = Vector3.UnitX;
        game.PullSlider(0.5f);
        game.RunUntil(() => game.Ball(0).state == BallState.IntoHole);
        game.RunUntil(() => game.CanShoot);

        Assert.Equal(BallState.OnTable, game.Ball(0).state);
        Assert.Equal(Vector3.UnitX, game.Cue.currentShotInfo.Dir);
        game.Shoot(ShotChoice.ToPot(game.Battle, game.Ball(1))!);
        Leave(game);
    }

    [Fact]
    public void It_can_be_skipped_before_touching_anything()
    {
        using var game = InTutorial();
        game.Press("Skip");
        Leave(game);
    }

    static TestGame InTutorial()
    {
        var game = TestGame.Launch();
        game.WaitForTurn();
        game.Await(GameManager.Instance.GoGuideBattle());
        game.WaitFor(ViewId.GuideBattlePanel);
        game.Run(1.3);
        return game;
    }

    static void AimAsTaught(TestGame game)
    {
        game.Aim(Vector2.UnitY);
        // Drags work in screen points, so a spot at height 7 on the table is projected and its
        // vertical axis flipped.
        static Vector2 OnScreen(float x) => Screen.FlipY(CameraManager.main.WorldToScreen(new Vector2(x, 7)));
        game.Drag(OnScreen(0), OnScreen(-5), frames: 120);
        game.RunUntil(() => game.CanShoot, seconds: 1);
    }

    static void Leave(TestGame game)
    {
        game.WaitFor(ViewId.GuideEndPopView);
        game.Press("Play");
        game.RunUntil(() => BattleFactory.currentBattle is BattleNormalBase && game.CanShoot);
        Assert.True(DataBase.Battle.GuideLevelPass);
    }
}
