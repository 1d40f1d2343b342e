/*
 * Checks what the aiming aid promises against what the table does. In the simple mode the aid
 * draws lines up to and just past the first contact; in RealSimulate it runs the shot ahead and
 * keeps tracks and a frame buffer, which then steer the real shot. Aiming fills this state and
 * switching back to Simple clears the buffer, so the order of mode, aim and shot matters. Tests
 * also alter the records by hand to see when they are followed.
 */
namespace RackRoyal.Game.Tests;

public sealed class PredictionTests : PracticeFixture
{
    static PoolGamePredictPhysicScene Prediction => ShotPredictSystem.poolGamePredictPhysicScene!;

    /// <summary>
    /// The ghost ball shows whether the shot is allowed only by its sprite, so that is what gets
    /// compared.
    /// </summary>
    static bool GhostIsValid => Prediction.whiteBallLineTracker2 is var ghost && ghost.circle.Sprite == ghost.validCircle;

    /// <summary>
    /// Contact is where the centres are 1 apart: at cueX = -0.6 the ghost lies at y = -0.8, as 0.36
    /// + 0.64 = 1. Ball 1 leaves along (0.6, 0.8) and reaches x = 6.2 at y = 8.2667, while the cue
    /// ball's line goes off at a right angle. In the full hit the cue ball stays at the contact.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0, -1, 0, 12.9f)]
    [InlineData(-0.6f, -0.8f, -3, 1, 6.2f, 8.2667f)]
    public void The_lines_show_the_contact_and_both_balls_ways_on(
        float cueX, float ghostY, float afterX, float afterY, float targetX, float targetY)
    {
        Lay((cueX, -5), (0, 0));

        Table.Aim(Vector2.UnitY);

        AssertNear(new Vector2(cueX, ghostY), EndOf(Prediction.whiteBallLineTracker1));
        AssertNear(new Vector2(cueX, ghostY), Prediction.whiteBallLineTracker2.circle.Node.WorldPosition);
        AssertNear(new Vector2(afterX, afterY), EndOf(Prediction.whiteBallLineTracker2));
        AssertNear(new Vector2(targetX, targetY), EndOf(Prediction.targetBallLineTracker));
        Assert.Equal(ResourceManager.ScriptConfig.BallColors[1], Prediction.targetBallLineTracker.lineRenderer.Colour);
    }

    [Fact]
    public void The_ghost_ball_is_barred_at_a_pocket_or_a_forbidden_ball_and_not_at_a_cushion()
    {
        Lay((0, 0), (0, 12.1f));

        Table.Aim(-Vector2.UnitY);
        Assert.Equal((true, false), (GhostIsValid, Prediction.targetBallLineTracker.Node.Active));
        AssertNear(new Vector2(0, -7.9f), EndOf(Prediction.whiteBallLineTracker2));

        // From the middle this aim runs straight into a side pocket.
        Table.Aim(Vector2.UnitX);
        Assert.Equal((false, BodyTypeEnum.Pocket), (GhostIsValid, ShotPredictSystem.predicInfo.bodyType));

        Table.Aim(Vector2.UnitY);
        Assert.True(GhostIsValid);
        // The line ends 2 beyond the ball's centre at 12.1, even with the cushion so near.
        AssertNear(new Vector2(0, 14.1f), EndOf(Prediction.targetBallLineTracker));

        // The bar is read when aiming, so the same aim is given again.
        Table.Barred = 1;
        Table.Aim(Vector2.UnitY);
        Assert.False(GhostIsValid);
    }

    [Theory]
    [InlineData(0.2f, 0, 0)]
    [InlineData(0.5f, 0.4f, -0.8f)]
    [InlineData(1, 0, 1)]
    public void The_real_shot_runs_through_every_recorded_point(float power, float side, float top)
    {
        Lay((1, -6), (-1, 2), (5, -11));
        ShotPredictSystem.SetPredictMode(PredictMode.RealSimulate);
        Table.Aim(new Vector2(-1.5f, 8), power, new Vector2(side, top));
        // Copies the predicted points before the shot, so that nothing the shot does can change
        // them.
        List<Vector3>[] tracks = [.. Prediction.balls.Select(ball => ball.posList.ToList())];
        List<Vector2>[] ways = [[], [], []];

        Table.Shoot(() => Scene.balls.ForEach(ball => ways[ball.ballIndex].Add(ball.body.Position.XY)));

        // Ball 2 lies out of the way and must have no track. The other counts make sure that the
        // check below has points to work on.
        Assert.True(tracks[0].Count > 10 && tracks[1].Count > 5 && tracks[2].Count == 0 && Prediction.frameBuffer.Count > 0);
        // A predicted point may fall between two steps of the real ball, about half a step from
        // the nearer one. At power 0.5 a step is 0.64 and the limit 0.384.
        var frameOfTravel = power * 80 * 0.016f;
        foreach (var (track, way) in tracks.Zip(ways))
            Assert.All(track, point => Assert.InRange(way.Min(passed => Vector2.Distance(passed, point.XY)), 0, frameOfTravel * 0.6f));
    }

    [Fact]
    public void A_record_steers_the_real_shot_until_the_mode_ends()
    {
        Lay((0, 0), (5, -11));
        ShotPredictSystem.SetPredictMode(PredictMode.RealSimulate);
        Table.Aim(Vector2.UnitY, 0.3f);
        // The highest key is the last record. Ball 1 is moved there to a place it could not reach
        // by itself, so finding it at that place proves that the record was followed.
        var record = Prediction.frameBuffer.MaxBy(frame => frame.Key).Value.ballStateInfos;
        record[1] = record[1] with { Pos = new(3, -3, 0) };

        Table.Shoot();
        Assert.Equal(new Vector2(3, -3), PlaceOf(1));

        // Leaving the mode must drop the records, or they could steer a later shot.
        ShotPredictSystem.SetPredictMode(PredictMode.Simple);
        Assert.Empty(Prediction.frameBuffer);
        Assert.DoesNotContain(Prediction.balls, ball => ball.trackLine.Node.Active);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_record_that_has_let_a_ball_in_play_go_or_lays_one_on_another_is_left_and_the_shot_plays_on_by_itself(bool letsGo)
    {
        Lay((0, 0), (5, -11));
        Table.Shoot(Vector2.UnitY, 0.3f);
        // The same shot without records gives the place to compare with; the table is then rolled
        // back to repeat it.
        var unsteered = PlaceOf(0);
        Scene.RollBack();
        ShotPredictSystem.SetPredictMode(PredictMode.RealSimulate);
        Table.Aim(Vector2.UnitY, 0.3f);
        // The outer list is new, but the lists inside are the buffer's own, so the changes below
        // reach the records that steer the shot.
        var records = Prediction.frameBuffer.OrderBy(frame => frame.Key).Select(frame => frame.Value.ballStateInfos).ToList();

        // As when ball 1 has spent its budget of contacts and left the simulation, though on the table it is still in play.
        if (letsGo)
            records[0].RemoveAll(state => state.Index == 1);
        // In the first case this false place would show if the later records were still followed.
        // In the second it lies 0.7 from ball 1, an overlap that has to be refused.
        records[^1][0] = records[^1][0] with { Pos = new(letsGo ? new Vector3(3, -3, 0) : new Vector3(5, -10.3f, 0)) };
        Table.Shoot();

        AssertNear(unsteered, PlaceOf(0), 0.01f);
        Assert.InRange(Vector2.Distance(PlaceOf(0), PlaceOf(1)), 0.99f, 100);
    }

    [Fact]
    public void A_track_ends_at_the_fourth_collision_and_a_new_aim_starts_afresh()
    {
        Lay((0, 5));
        ShotPredictSystem.SetPredictMode(PredictMode.RealSimulate);

        Table.Aim(Vector2.UnitX);
        // The simulated cue ball is marked IntoHole when its track ends, although it has not been
        // potted.
        Assert.Equal((3, BallState.IntoHole), (Prediction.frameBuffer.Count, Prediction.WhiteBall!.state));

        Table.Aim(Vector2.UnitY, 0.05f);
        Assert.Empty(Prediction.frameBuffer);
        // Points left from the aim to the right would have an x other than 0.
        Assert.All(Prediction.WhiteBall.trackLine.Points, point => Assert.Equal(0, point.X));
        Assert.Equal(new Vector2(0, 5), PlaceOf(0));
    }

    [Fact]
    public void Nothing_is_simulated_without_prediction_balls_or_after_the_battle()
    {
        // Setting up again in this mode leaves no prediction balls, so even RealSimulate has
        // nothing to record.
        Scene.currentMapInfo.battleMode = BattleMode.LuckyShot;
        Game.Await(ShotPredictSystem.Initialize(Scene, Table));
        ShotPredictSystem.SetPredictMode(PredictMode.RealSimulate);
        Table.Aim(Vector2.UnitY);
        Assert.Empty(Prediction.frameBuffer);

        Game.Await(ShotPredictSystem.Dispose());
        // Aiming after the disposal must not bring the prediction scene back.
        Table.Aim(Vector2.UnitY);
        Assert.DoesNotContain(Stage.Scenes, scene => scene.Name == "PhysicPredictScene");
    }

    /// <summary>
    /// Line points are local to the line's node, so the last one is turned into a place on the
    /// table.
    /// </summary>
    static Vector2 EndOf(LineTracker tracker) => tracker.lineRenderer.Node.ToWorld(tracker.lineRenderer.Points[^1]);
}
