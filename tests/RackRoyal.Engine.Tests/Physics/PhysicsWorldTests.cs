/*
 * Steps the physics of the active scene and compares speeds, positions and notices with figures
 * that can be worked out by hand. The test framework creates the class anew for each test, so each
 * has a stage of its own, which Dispose ends. Ball and Box spawn colliders into the active scene,
 * and Run advances it in steps of 0.004 s. Some tests call World.Step with one long step instead,
 * so that several events fall inside it.
 */
namespace RackRoyal.Engine.Tests;

public sealed class PhysicsWorldTests : IDisposable
{
    const float Step = 0.004f;

    readonly TestStage _stage = new();

    static PhysicsWorld World => Stage.ActiveScene.Physics;

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(0.01f)]
    [InlineData(5)]
    [InlineData(2000)]
    public void A_contact_happens_at_its_exact_time_and_bounces_alike_at_any_speed(float speed)
    {
        // The balls touch when their centres are 1 apart, with the striker at 0.5, halfway through
        // the step. With equal masses and a bounce of 0.5 the striker keeps (1 - 0.5) / 2 = 0.25
        // of its speed and the target takes 0.75. The other half of the step then carries them to
        // 0.5 + 0.125 = 0.625 and 1.5 + 0.375 = 1.875.
        var (striker, target) = (Ball(0, 0, bounce: 0.5f), Ball(1.5f, 0));
        striker.Velocity = new Vector3(speed, 0, 0);

        World.Step(1 / speed);

        Assert.Equal(0.25f, striker.Velocity.X / speed, 1e-5f);
        Assert.Equal(0.75f, target.Velocity.X / speed, 1e-5f);
        Assert.Equal(0.625f, striker.Position.X, 1e-4f);
        Assert.Equal(1.875f, target.Collider.Node.Position.X, 1e-4f);
    }

    [Fact]
    public void A_sliding_ball_slows_at_the_floors_friction_until_it_rolls_at_five_sevenths_of_its_speed()
    {
        Stage.Spawn(new SurfaceCollider { Material = new(2, 1, 0, CombineMode.Maximum) });
        var ball = Ball(0, 0);
        ball.Velocity = new Vector3(7, 0, 0);

        Run(10);
        // Sliding friction of 2 takes off 2 * 9.81 a second, so 0.04 s leaves about 6.215. The
        // speed reaches 5 after some 26 steps and then holds, because a ball of radius 0.5 that
        // turns at 10 rolls at 5 without slipping.
        Assert.Equal(7 - (2 * 9.81f * 10 * Step), ball.Velocity.X, 1e-4f);
        Run(100);
        Assert.Equal(5, ball.Velocity.X, 1e-4f);
        Assert.Equal(-10, ball.AngularVelocity.Y, 1e-3f);
    }

    [Fact]
    public void A_ball_turns_by_its_spin_and_sleeps_after_25_quiet_steps_until_it_is_hit()
    {
        var ball = Ball(0, 0);
        // A quarter turn spread over ten steps, which brings the X axis onto Y.
        ball.AngularVelocity = new Vector3(0, 0, MathF.PI / 2 / (10 * Step));
        Run(10);
        Assert.Equal(1, Vector3.Transform(Vector3.UnitX, ball.Rotation).Y, 1e-5f);

        (ball.AngularVelocity, ball.Velocity) = (new Vector3(0, 0, 0.09f), new Vector3(0.04f, 0, 0));
        Run(24);
        Assert.False(ball.IsSleeping);
        Run(1);
        Assert.Equal((true, 0), (ball.IsSleeping, ball.KineticEnergy));

        // The sleeper has drifted only 0.004, so the gap is about 0.014, and the striker covers
        // 0.04 in one step. With a bounce of 1 it hands over its whole speed.
        Ball(-1.01f, 0).Velocity = new Vector3(10, 0, 0);
        Run(1);
        Assert.Equal((false, 10), (ball.IsSleeping, ball.Velocity.X));
    }

    [Fact]
    public void A_dead_row_jammed_against_a_wall_settles_within_the_step()
    {
        // Eleven balls of diameter 1 fill the space from the first one to the wall at 10.5, so
        // none has room to move. Unopposed, the first would travel 0.48 in each step.
        Box(10.5f);
        List<Body> row = [.. Enumerable.Range(0, 11).Select(x => Ball(x, 0, bounce: 0))];
        row[0].Velocity = new Vector3(120, 0, 0);

        Run(5);

        Assert.All(row.Index(), placed => Assert.Equal(placed.Index, placed.Item.Position.X, 0.001f));
    }

    [Fact]
    public void A_rough_wall_turns_side_spin_into_sideways_speed_and_loses_energy_doing_so()
    {
        Box(1).Material = new(0.3f, 0, 1, CombineMode.Maximum);
        var ball = Ball(0.49f, 0);
        (ball.Velocity, ball.AngularVelocity) = (new Vector3(10, 0, 0), new Vector3(0, 0, 14));
        var before = ball.KineticEnergy;

        Run(1);

        // The bounce changes the speed by 20, so friction of 0.3 could give up to 6 sideways. The
        // spin moves the ball's surface at 14 * 0.5 = 7, and 2/7 of that, 2, is enough to stop the
        // slip. The spin left is 4, whose surface speed of 2 matches the sideways speed.
        Assert.Equal(-2, ball.Velocity.Y, 1e-4f);
        Assert.Equal(4, ball.AngularVelocity.Z, 1e-4f);
        Assert.True(ball.KineticEnergy < before);
    }

    [Fact]
    public void Notices_come_in_order_of_time_even_for_a_trigger_that_is_crossed_within_one_step()
    {
        Stage.Spawn(new CapsuleTrigger(0.1f, 3) { Tag = "gate" }.At(2, 0));
        var (ball, diary) = (Ball(0, 0), new Diary());
        Ball(5, 0).Collider.Tag = "ball";
        (ball.Listener, ball.Velocity) = (diary, new Vector3(5, 0, 0));

        World.Step(1);

        // The ball enters the gate at x = 1.4, leaves it at 2.6 and meets the other ball at 4. The
        // exit is still expected after that contact: entries and contacts come in order of time,
        // and exits and ends follow them. The -5 is the other ball's velocity as seen from the
        // moving one.
        Assert.Equal(["enter gate", "begin ball -5", "exit gate", "end ball"], diary);
    }

    [Fact]
    public void Parked_switched_off_and_foreign_balls_are_not_touched_and_overlaps_push_nothing()
    {
        World.CollidingLayers = ~(1 << 3);
        Ball(2, 0).Position = new Vector3(2, 0, 3);
        Ball(4, 0).Collider.Layer = 3;
        Ball(6, 0).Collider.Node.Active = false;
        Stage.AddScene("Other").Root.Holding(new SphereCollider(0.5f).At(8, 0));
        // The runner's path to x = 10 passes through all four balls placed above, and any contact
        // would stop it short. The other two start 0.3 apart, well inside each other, and must
        // stay so.
        var (runner, under, over) = (Ball(0, 0), Ball(0, 5), Ball(0.3f, 5));
        runner.Velocity = new Vector3(10, 0, 0);

        World.Step(1);

        Assert.Equal((10, 0, 0.3f), (runner.Position.X, under.Position.X, over.Position.X));
    }

    [Fact]
    public void Queries_report_walls_balls_and_triggers_on_the_layers_asked_for()
    {
        var (wall, own, ball) = (Box(10), Ball(0, 0).Collider, Ball(6, 0).Collider);
        var trigger = Stage.Spawn(new CapsuleTrigger(1, 3) { Layer = 1 }.At(3, 0));
        ball.Layer = 2;
        (Collider?, float?) Cast(float x, int mask) =>
            World.SphereCast(new Vector3(x, 0, 0), 0.5f, Vector3.UnitX * 3, 20, mask) is var hit ? (hit?.Collider, hit?.Distance) : default;

        // Distances run from the start to the centre of the cast sphere at first touch: 3 - 1 -
        // 0.5 = 1.5 for the trigger, 6 - 1 = 5 for the ball, 10 - 0.5 = 9.5 for the wall. They do
        // not depend on the length of the direction. Touching at the start gives 0, but a collider
        // already overlapped there is passed over.
        Assert.Equal((trigger, 1.5f), Cast(0, PhysicsWorld.AllLayers));
        Assert.Equal((ball, 5), Cast(0, 0b101));
        Assert.Equal((wall, 9.5f), Cast(0, 0b001));
        Assert.Equal((ball, 0), Cast(5, 0b100));
        Assert.Equal((null, null), Cast(5.5f, 0b100));

        Assert.Equal([own, trigger], World.Overlaps(new Vector3(1.2f, 0, 0), 1));
        Assert.Empty(World.Overlaps(new Vector3(9.5f, 0, 0), 0.5f));
        Assert.Same(ball, World.RayCast(new Vector2(6.4f, 0))?.Collider);
        Assert.Null(World.RayCast(new Vector2(6.6f, 0)));
    }

    [Fact]
    public void A_step_without_contacts_allocates_nothing()
    {
        Box(30);
        Stage.Spawn(new SurfaceCollider { Material = new(2, 1, 0) });
        Stage.Spawn(new CapsuleTrigger(1, 3).At(3, 0));
        Stage.Spawn(new CapsuleTrigger(1, 3).At(15, 0));
        foreach (var y in Enumerable.Range(-8, 16))
            Ball(0, 2 * y).Velocity = new Vector3(20, 0, 0);
        // The first 100 steps go uncounted, so that what is allocated only once does not matter.
        // Even unslowed, the balls cover at most 20 * 300 * 0.004 = 24 in the whole test, short of
        // the wall at 30, and their rows are 2 apart.
        Run(100);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(200);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// A ball of diameter 1 without friction of its own. The lower bounce of a pair counts, so a
    /// ball made with 0 is dead against anything.
    /// </summary>
    static Body Ball(float x, float y, float bounce = 1) =>
        Stage.Spawn(new SphereCollider(0.5f) { Material = new(0, 0, bounce, BounceCombine: CombineMode.Minimum) }.At(x, y)).Body;

    static WallCollider Box(float half) =>
        Stage.Spawn(new WallCollider([new(-half, -half), new(half, -half), new(half, half), new(-half, half)]));

    static void Run(int steps)
    {
        for (var i = 0; i < steps; i++)
            World.Step(Step);
    }

    sealed class Diary : List<string>, IBodyListener
    {
        public void OnContactBegin(Collider other, Vector3 relativeVelocity) => Add($"begin {other.Tag} {(int)relativeVelocity.X}");

        public void OnContactEnd(Collider other) => Add($"end {other.Tag}");

        public void OnTriggerEnter(Collider trigger) => Add($"enter {trigger.Tag}");

        public void OnTriggerExit(Collider trigger) => Add($"exit {trigger.Tag}");
    }
}
