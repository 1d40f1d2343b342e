/*
 * Plays shots on a practice table and checks what they report, when they end and how the table is
 * restored. A test lays its balls, the first being cue ball 0, and Table.Shoot runs the shot and
 * returns its result, while Scene.ShotSteps gives its length in physics steps. Listeners have to
 * be attached before the shot, because they hear only what is raised afterwards. Two tests leave
 * out the full shot and push one ball through a single physics step instead.
 */
namespace RackRoyal.Game.Tests;

public sealed class ShotTests : PracticeFixture
{
    static readonly Vector2 ToCorner = Vector2.One;

    [Fact]
    public void A_pot_is_reported_in_order_and_can_be_taken_back()
    {
        // Cue ball, ball 1 and the corner pocket at (6.85, 13.55) lie on one diagonal: (3, 3)
        // leads from the first to the second and (2, 2) on to the pocket. Ball 2 lies off that
        // line and has to stay live.
        Lay((1.85f, 8.55f), (4.85f, 11.55f), (0, 0));
        List<string> heard = [];
        EventBus.Subscribe<ShotInfo>(BusEventConstant.BattleShotHit, _ => heard.Add("hit"));
        EventBus.Subscribe<BallBase, BallBase, Vector3>(
            BusEventConstant.BattleBallCollisionBall, (a, b, _) => heard.Add($"{a.ballId}>{b.ballId}"));
        EventBus.Subscribe<BallBase, Pocket>(BusEventConstant.BattlePocketBall, (ball, at) => heard.Add($"{ball.ballId} in {at.id}"));

        var result = Table.Shoot(ToCorner, 0.3f, -Vector2.UnitY);

        // The order matters: the cue's hit comes first, then one collision event from each ball's
        // side, then the pot.
        Assert.Equal(["hit", "0>1", "1>0", "1 in 1"], heard);
        Assert.Same(Table[1], result.FirstHitBall);
        Assert.Equal([Table[1]], result.PocketBall);
        Assert.Equal([Table[0], Table[2]], result.LiveBall);
        Game.Run(1.5);
        Assert.False(Table[1].Node.Active);

        Scene.RollBack();

        Assert.Equal(Scene.balls, Scene.liveBalls);
        Assert.Equal((true, new Vector2(4.85f, 11.55f), 0), (Table[1].Node.Active, Table[1].Node.Position, Table[1].Node.Depth));
        // Repeating the same shot shows that the rollback restored enough of the state for it to
        // play out alike, not just the places checked above.
        Assert.Equal([Table[1]], Table.Shoot(ToCorner, 0.3f, -Vector2.UnitY).PocketBall);
    }

    [Fact]
    public void A_shot_without_power_ends_at_the_first_step_of_a_frame_having_hit_nothing()
    {
        var result = Table.Shoot(Vector2.UnitY, 0);

        Assert.Null(result.FirstHitBall);
        Assert.Equal(25, Scene.ShotSteps);
    }

    [Fact]
    public void A_shot_that_never_settles_is_cut_off_and_the_next_level_gets_its_own_parameters()
    {
        // A level shot straight across an empty table bounces between the side cushions without
        // being turned aside, so only the step limit can end it.
        Table.Lay(PracticeLevels.Of(new Vector2(0, 5)) with { type = BattleType.Reward });

        Table.Shoot(Vector2.UnitX, 1);

        // The kinetic energy has to be zero although the ball was still running: the cut-off also
        // stops it.
        Assert.Equal((1002, 1924, 0), (PhysicConfig.current.version, Scene.ShotSteps, Table[0].body.KineticEnergy));
        Lay((0, 0));
        Assert.Equal(1001, PhysicConfig.current.version);
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(0.04f, 1, 1)]
    [InlineData(-0.03f, 1, 0.7f)]
    public void A_shot_on_the_reward_table_that_would_run_past_the_cut_brings_every_ball_to_rest_first(float x, float y, float power)
    {
        Table.Lay(PracticeLevels.Rack with { type = BattleType.Reward });
        var speeds = new List<float>();

        Table.Aim(new Vector2(x, y), power);
        // Samples the fastest live ball while the shot runs. Max throws on an empty sequence, so a
        // ball has to be live at each sample.
        Table.Shoot(() => speeds.Add(Scene.liveBalls.Max(ball => ball.body.Velocity.Length())));

        // Half a second before the end a ball still runs fast, and it is seen to slow down: none is stopped dead.
        Assert.InRange(Scene.ShotSteps, 1800, 1924);
        Assert.True(speeds[^32] > 5, $"Half a second before the end the fastest ball ran at {speeds[^32]}.");
        Assert.InRange(Scene.FastestAtEnd, 0, 0.5f);
        Assert.All(speeds[^8..], speed => Assert.InRange(speed, 0, 2));
    }

    [Theory]
    [InlineData(BattleType.Normal, 1, false)]
    [InlineData(BattleType.Normal, 0.3f, false)]
    [InlineData(BattleType.Normal, 0.3f, true)]
    [InlineData(BattleType.Reward, 0.1f, true)]
    public void Side_spin_wears_off_by_itself_and_does_not_hold_up_the_shot(BattleType type, float power, bool withBall)
    {
        Vector2[] spots = withBall ? [new(0, -8), new(0, -3)] : [new(0, -8)];
        Table.Lay(PracticeLevels.Of(spots) with { type = type });
        Table.Shoot(Vector2.UnitY, power);
        var plain = Scene.ShotSteps;

        // Both shots have to start from the same layout, or the difference in steps would measure
        // more than the spin.
        Scene.RollBack();
        Table.Shoot(Vector2.UnitY, power, Vector2.UnitX);

        // At 0.004 seconds a step, the length the single-step tests here use, 125 steps are half a
        // second either way.
        Assert.InRange(Scene.ShotSteps - plain, -125, 125);
    }

    [Fact]
    public void A_ball_still_being_drawn_in_when_the_shot_is_cut_off_counts_as_pocketed()
    {
        Lay((5.9f, 0));
        // Loaded after Lay, because laying a level puts its own parameters in force and would
        // overwrite the short limit.
        PhysicConfig.LoadConfig(PhysicConfig.Default with { MaxRoundFrame = 24 });

        var result = Table.Shoot(Vector2.UnitX, 0.12f);

        // A limit of 24 ends the shot at 28 steps, so the cut comes a little after the limit and
        // not on it.
        Assert.Equal(28, Scene.ShotSteps);
        Assert.Equal([Table[0]], result.PocketBall);
    }

    [Fact]
    public void A_second_shot_abandons_the_first_without_a_result()
    {
        List<int> reported = [];
        Scene.OnShootResult += result => reported.Add(result.ShootId);
        Scene.DoShoot(7, 1);
        Game.Run(0.5);

        Table.Shoot();
        // Runs on long after the second shot so that a late result from shot 7 would still be
        // caught; only id 1 may arrive.
        Game.Run(9);

        Assert.Equal([1], reported);
    }

    [Fact]
    public void A_ball_frozen_to_the_cue_ball_is_the_first_hit_of_every_shot()
    {
        // Centres one unit apart means touching, since a ball is one unit across. The cue ball
        // therefore has no way to travel before the contact.
        Lay((0, 0), (0, 1));

        Assert.Same(Table[1], Table.Shoot(Vector2.UnitY, 0.001f).FirstHitBall);
        // Played without laying the balls again, after a push so weak that it hardly parts them.
        Assert.Same(Table[1], Table.Shoot(Vector2.UnitY, 0.2f).FirstHitBall);
    }

    [Fact]
    public void A_ball_that_runs_past_a_pocket_reports_the_near_miss()
    {
        Lay((5.8f, -4));
        List<int> missed = [];
        Scene.OnBallExitPocketRange += (_, pocket) => missed.Add(pocket.id);

        Table.Shoot(Vector2.UnitY, 0.15f);

        Assert.Equal([3], missed);
        // The first flag remembers that the ball was once in range of a pocket, while the second
        // tells whether it is there now.
        Assert.Equal((true, false), (Table[0].hasEnterPocketRange, Table[0].inPocketRange));
    }

    [Theory]
    [InlineData(0.2f, 0)]
    [InlineData(6.5f, 5)]
    [InlineData(6.4f, 13.1f)]
    public void A_cue_ball_put_back_on_a_ball_a_cushion_or_a_pocket_is_merely_invalid(float x, float y)
    {
        Lay((3.85f, 10.55f), (0, 0));
        // Pots the cue ball, which lies (3, 3) short of the corner pocket, so that it has to be
        // put back from off the table.
        Table.Shoot(ToCorner, 0.3f);
        List<bool> published = [];
        EventBus.Subscribe<bool>(BusEventConstant.BattleWhiteBallPosValidChange, published.Add);

        Scene.UpdateWhiteBallPos(new Vector3(3, 3, 0));
        // Validity is read twice on purpose: the list below holds a single true, so reading it
        // again must not publish again.
        Assert.True(Table[0].IsPositionValid && Table[0].IsPositionValid);
        Scene.UpdateWhiteBallPos(new Vector3(x, y, 0));
        // Physics runs on with the ball in its bad place, and must neither push ball 1 away nor
        // pocket the cue ball.
        Scene.PhysicStep();
        Game.Run(2);

        Assert.False(Table[0].IsPositionValid);
        Assert.Equal([true, false], published);
        // The cue ball comes last because it left the live list when potted and was added again at
        // the end.
        Assert.Equal([Table[1], Table[0]], Scene.liveBalls);
        Assert.Equal((new Vector2(x, y), Vector2.Zero, true), (PlaceOf(0), PlaceOf(1), Table[0].Node.Active));
    }

    [Fact]
    public void A_cue_ball_found_beyond_its_first_ball_is_put_back_to_hit_it()
    {
        Lay((0, 0), (0, 3));
        Table[0].InitRoundStart();
        Table[0].Shot(new ShotInfo(Vector3.UnitY, Vector2.Zero, 1));

        // Sets the cue ball down past ball 1, as if one step had carried it through. The step has
        // to bring it back to y = 2, one ball's width short of ball 1 at y = 3, and pass the speed
        // on.
        Table[0].body.Position = new Vector3(0, 5, 0);
        Table[0].UpdatePhysicStep(0.004f);

        Assert.Same(Table[1], Table[0].firstHitBall);
        AssertNear(new Vector2(0, 2), PlaceOf(0));
        AssertNear(new Vector2(0, 80), Table[1].body.Velocity.XY);
    }

    /// <summary>
    /// Drag falls as speed rises. Apart from the slowest row, which gets no spin, one step adds
    /// 0.08 of the speed: 0.35 gives 0.028 and 5 gives 0.4.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 5, 0)]
    [InlineData(0.35f, 3, 0.028f)]
    [InlineData(1, 1, 0.08f)]
    [InlineData(5, 0.3f, 0.4f)]
    public void Drag_and_the_pull_towards_rolling_go_by_speed(float speed, float drag, float spin)
    {
        var body = Table[1].body;
        body.Velocity = new Vector3(0, speed, 0);

        Table[1].UpdatePhysicStep(0.004f);

        Assert.Equal(drag, body.Drag);
        Assert.Equal(spin, body.AngularVelocity.X, 1e-5f);
    }
}
