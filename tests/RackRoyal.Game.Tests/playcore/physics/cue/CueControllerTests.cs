/*
 * Drives the cue as a player does, with taps and drags on the table, the power slider and the spin
 * and wheel events, and reads back the heading, the stick and the cue ball's place. Aiming starts
 * a game and waits for the player's turn, because the table ignores touches while a shot runs.
 * Touches go through the TestGame, while the controls beside the table are imitated by publishing
 * their events on the bus. What a gesture did is read from the current shot info, which holds
 * direction, spin and power.
 */
namespace RackRoyal.Game.Tests;

public class CueControllerTests
{
    static readonly Vector2 CueBall = Layouts.CueSpot;
    static readonly Vector2 ObjectBall = Layouts.Spots[0];

    [Theory]
    [InlineData(5.3f, 11.5f, 5, 11.7f)]
    [InlineData(2, -6, 2, -6)]
    [InlineData(-1.3f, 2.9f, -1.3f, 2.9f)]
    public void A_tap_aims_at_the_middle_of_an_object_ball_and_otherwise_at_the_very_spot(float x, float y, float aimX, float aimY)
    {
        using var game = Aiming();

        game.TapTable(new Vector2(x, y));

        Assert.Equal(Degrees(new Vector2(aimX, aimY) - CueBall), Heading(game), 0.01);
    }

    [Fact]
    public void A_click_that_wobbles_by_a_pixel_or_two_is_still_a_tap()
    {
        using var game = Aiming();

        // The heading has to go by where the finger lifts. Taken from where it went down, it would
        // be about -90.57 degrees, outside the tolerance.
        game.DragOnTable(CueBall - new Vector2(0.05f, 5), CueBall - new Vector2(0, 5));

        Assert.Equal(-90, Heading(game), 0.01);
    }

    [Theory]
    [InlineData(5, 11.7f, 2)]
    [InlineData(-1, -9, 10)]
    public void The_aim_follows_the_fingers_turn_and_only_a_fifth_of_it_on_a_ball(float x, float y, float expected)
    {
        using var game = Aiming();
        game.TapTable(new Vector2(x, y));
        var before = Heading(game);

        // The finger moves along a circle around the cue ball, so its turn is exactly ten degrees
        // whatever the radius. On open cloth the aim takes all ten, on a ball two.
        var tenDegreesOn = Vector2.Transform(new Vector2(4, 0), Matrix3x2.CreateRotation(float.DegreesToRadians(10)));
        game.DragOnTable(CueBall + new Vector2(4, 0), CueBall + tenDegreesOn);

        Assert.Equal(before + expected, Heading(game), 0.01);
    }

    [Fact]
    public void The_wheel_turns_a_long_line_less_and_still_gives_an_angle_against_a_touching_ball()
    {
        var level = Layouts.Targets(1, 1);
        // One unit between centres puts ball 1 in contact with the cue ball, to its right.
        level.ball[1].Pos = (CueBall + Vector2.UnitX).XY0;
        using var game = Aiming(level);

        game.TapTable(CueBall - new Vector2(0, 5));
        EventBus.Publish(BusEventConstant.UIBattleDegreeChange, 0.1f);
        // The turn is inversely proportional to the line's length: 0.1 * 2.5 / 15.9 is about
        // 0.0157 radians, or 0.9 degrees.
        Assert.Equal(-90 + float.RadiansToDegrees(0.1f * 2.5f / 15.9f), Heading(game), 0.01);

        game.TapTable(CueBall + Vector2.UnitX);
        Assert.Equal(0, ShotPredictSystem.predicInfo.hitDistance, 0.001);
        EventBus.Publish(BusEventConstant.UIBattleDegreeChange, 0.1f);
        // With a hit distance of zero, dividing by the distance alone would give no finite angle,
        // so the test asks only for a small positive turn.
        Assert.InRange(Heading(game), 0.1f, 10);
    }

    [Fact]
    public void Power_draws_the_cue_back_spin_shifts_it_and_letting_go_shows_a_full_shot_again()
    {
        using var game = Aiming();

        EventBus.Publish(BusEventConstant.UIBattleSpinChange, new Vector2(-1, 0.5f));
        EventBus.Publish(BusEventConstant.UIBattlePowerChange, UITouchState.TouchMove, 0.5f);
        // The stick rests at y = 9.25, so half power draws it back by 3.5, and a full side spin of
        // -1 shifts it sideways by 0.3.
        Assert.Equal(new Vector2(-0.3f, 12.75f), Stick(game).Position);
        Assert.Equal((new Vector3(-1, 0.5f, 0), 0.5f), (game.Cue.currentShotInfo.Spin, game.Cue.currentShotInfo.power));

        EventBus.Publish(BusEventConstant.UIBattlePowerChange, UITouchState.TouchUp, 0.02f);
        Assert.Equal(1, game.Cue.currentShotInfo.power);
    }

    [Theory]
    [InlineData(true, 1.4f, true)]
    [InlineData(true, 1.6f, false)]
    [InlineData(false, 0.2f, false)]
    public void Only_a_touch_near_a_ball_in_hand_picks_it_up(bool inHand, float distance, bool moves)
    {
        using var game = Aiming();
        game.Cue.SetMoveAble(inHand);
        var spot = new Vector2(2, -5);

        game.DragOnTable(CueBall + new Vector2(distance, 0), spot);

        AssertCueBallAt(game, moves ? spot : CueBall);
    }

    [Theory]
    [InlineData(5.4f, 11.3f)]
    [InlineData(6.5f, -5)]
    [InlineData(-6.1f, 12.9f)]
    [InlineData(7, 0)]
    public void A_ball_put_on_a_ball_a_cushion_or_a_pocket_is_barred_until_it_is_moved_on(float x, float y)
    {
        using var game = Aiming();
        game.Cue.SetMoveAble(true);
        var barred = game.Cue.Node.Find("InvalidTip")!;

        game.PlaceCueBall(new Vector2(x, y));
        // Pulling the slider must start no shot while the place is barred; the two positions
        // checked below would give one away.
        game.PullSlider(0.5f);
        game.Run(0.5);
        Assert.Equal((true, false), (barred.Active, Stick(game).Active));
        AssertCueBallAt(game, new Vector2(x, y));
        Assert.Equal(ObjectBall, game.Ball(1).body.Position.XY);

        game.PlaceCueBall(Vector2.Zero);
        Assert.Equal((false, true), (barred.Active, Stick(game).Active));
        // Potting ball 1 afterwards proves that the barred attempt left the turn playable.
        Assert.Equal(FoulState.Valid, game.Pot(1));
    }

    [Theory]
    [InlineData(10, 7.6f, 6)]
    [InlineData(11, 6, 12.9f)]
    [InlineData(12, 0, 6.2f)]
    public void A_ball_in_hand_cannot_be_carried_onto_the_frame_or_an_island(int tableId, float x, float y)
    {
        var level = Layouts.Targets(1, 1) with { tableId = tableId };
        // Moves ball 1 to a known place away from all three targets, so that only the table's
        // shape can stop the cue ball.
        level.ball[1].Pos = new Vector3(3, -3, 0);
        using var game = Aiming(level);
        game.Cue.SetMoveAble(true);

        game.DragOnTable(CueBall, new Vector2(x, y));

        AssertCueBallAt(game, CueBall);
    }

    [Fact]
    public void The_table_is_deaf_during_a_shot_and_the_cue_is_back_for_the_next()
    {
        using var game = Aiming();
        game.TapTable(CueBall - new Vector2(0, 5));
        // Listening starts after the aiming tap, which would otherwise be in the list.
        var heard = game.Overhear(BusEventConstant.BattleCueClickDown);

        game.PullSlider(0.2f);
        game.TapTable(ObjectBall);
        game.Run(0.4);
        Assert.Empty(heard);
        // Still the heading from before the shot: the tap on the object ball has not turned the
        // aim.
        Assert.Equal(-90, Heading(game), 0.01);
        Assert.False(Stick(game).Active);

        game.WaitForTurn();
        Assert.Equal((true, 9.25f), (Stick(game).Active, Stick(game).Position.Y));
        Assert.Equal(game.Ball(0).Node.WorldPosition, Stick(game).Parent!.WorldPosition);
    }

    /// <summary>
    /// The caller owns the returned game and has to dispose of it.
    /// </summary>
    static TestGame Aiming(MapInfo? level = null)
    {
        var game = TestGame.Playing(level ?? Layouts.Targets(1, 1));
        game.WaitForTurn();
        return game;
    }

    static SceneObject Stick(TestGame game) => game.Cue.Node.Find("Cue")!;

    static float Heading(TestGame game) => Degrees(game.Cue.currentShotInfo.Dir.XY);

    /// <summary>
    /// Atan2 gives -180 to 180 degrees, so headings on either side of that seam differ by almost
    /// 360 and cannot be compared directly.
    /// </summary>
    static float Degrees(Vector2 way) => float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));

    static void AssertCueBallAt(TestGame game, Vector2 spot) =>
        Assert.Equal(0, Vector2.Distance(spot, game.Ball(0).body.Position.XY), 0.001);
}
