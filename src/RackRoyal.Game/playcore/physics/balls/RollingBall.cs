using static RackRoyal.Game.Physics.PhysicConfig;

namespace RackRoyal.Game.Physics;

/// <summary>How a ball takes the cue and runs on the cloth; the real balls and their predicted twins share it, and so agree.</summary>
public abstract class RollingBall : Component
{
    /// <summary>After a missed contact, both balls are moved apart by this many seconds of their new velocities.</summary>
    const float ContactAdvance = 0.002f;

    /// <summary>A ball that has gone less far than this into something has only grazed it.</summary>
    const float MissedDepth = 0.005f;

    /// <summary>How fast the cloth takes side spin away, in radians a second per second; full side spin is gone within 0.4 s.</summary>
    const float SideSpinGrip = 600;

    /// <summary>The drag, on motion and spin alike, that brings the balls still running to rest before a shot is cut off.</summary>
    const float ClosingDrag = 15;

    /// <summary>How long before the cut the balls are braked, so that none is seen to stop dead in full flight.</summary>
    const float ClosingSeconds = 0.5f;

    /// <summary>The ball's number; 0 is the cue ball.</summary>
    public int ballId;

    public int ballIndex;
    public Body body = null!;
    public SphereCollider sphereCollider = null!;
    public BallState state;

    /// <summary>Whether the ball has yet to meet a ball or a cushion in this shot.</summary>
    public bool bFisrtCollision;

    /// <summary>Whether the ball checks its own path for a first contact that the world missed.</summary>
    public bool fixCollisionCheckEnabled;

    PhysicsWorld _physicsScene = null!;
    PhysicConfigParms _config;
    ShotPredictInfo _predictInfo;
    Vector3 _lastPos;

    public int Layer
    {
        get => sphereCollider.Layer;
        set => sphereCollider.Layer = value;
    }

    protected PhysicsWorld World => _physicsScene;

    /// <summary>Whether a shot's step falls in its last moments before the cut, after which every ball still running is braked.</summary>
    public static bool IsClosing(in PhysicConfigParms config, int step)
    {
        if (config.StepPerFrame <= 0 || config.StepTime <= 0)
            return false;

        // The cut comes at the end of the frame in which the count of steps passes the cap.
        var lastStep = ((config.MaxRoundFrame / config.StepPerFrame) + 1) * config.StepPerFrame;
        return step >= lastStep - (int)MathF.Round(ClosingSeconds / config.StepTime);
    }

    /// <summary>Brakes the ball through the next step, if it is still running on the table.</summary>
    public void Brake()
    {
        if (state == BallState.OnTable && !body.IsSleeping)
            (body.Drag, body.AngularDrag) = (ClosingDrag, ClosingDrag);
    }

    /// <summary>Stops the ball and puts its body to sleep.</summary>
    public void Sleep() => body.Sleep();

    /// <summary>Lifts the ball to another place; it has not passed through whatever lies between.</summary>
    public void MoveTo(Vector3 position) => _lastPos = body.Position = position;

    public BallStateInfo GetFrameState() => new()
    {
        Index = ballIndex,
        State = state,
        Pos = new(body.Position),
        Rotation = new(body.Rotation),
        velocity = new(body.Velocity),
        angularVelocity = new(body.AngularVelocity),
    };

    /// <summary>Puts the ball where a map has it, turned about z, then x, then y.</summary>
    public void PlaceAs(BallInfo info)
    {
        var angles = Vector3.DegreesToRadians(info.Rotation);
        (body.Position, body.Rotation) = (info.Pos, Quaternion.CreateFromYawPitchRoll(angles.Y, angles.X, angles.Z));
    }

    protected void CreateBody(PhysicsWorld world, IBodyListener listener)
    {
        (_physicsScene, _config, state) = (world, current, BallState.OnTable);
        sphereCollider = Node.Attach(new SphereCollider(BALL_RADIU)
        {
            Layer = BodyLayer.Ball,
            Tag = BodyTypeTag.Ball,
            Material = new(
                _config.BallDynamicFriction, _config.BallStaticFriction, _config.BallBounce, CombineMode.Maximum, CombineMode.Minimum),
        });
        body = sphereCollider.Body;
        body.Listener = listener;
        ResetMotion();
    }

    protected void ResetMotion()
    {
        (body.Drag, body.AngularDrag) = (_config.BallDrags[0], _config.BallAngulaDrags[0]);
        body.Velocity = body.AngularVelocity = Vector3.Zero;
        _lastPos = body.Position;
    }

    /// <summary>Gives the ball the cue's impulse, off centre by the shot's spin, and returns that impulse.</summary>
    protected Vector3 Strike(ShotInfo shot)
    {
        _lastPos = body.Position;
        _predictInfo = ShotPredictSystem.GetSimplePredictInfo(_physicsScene, _lastPos, shot);
        Layer = BodyLayer.BallPredict;

        var impulse = shot.Dir * (shot.power * _config.MaxPower * body.Mass);
        var tip = ((Vector3.Cross(Back, shot.Dir) * shot.Spin.X) + (Back * shot.Spin.Y)) * (BALL_RADIU * _config.SpinPower);
        body.AddImpulse(impulse, body.Position + tip);
        return impulse;
    }

    /// <summary>The corrections that a waking ball gets after each step.</summary>
    protected void Correct(float dt)
    {
        if (fixCollisionCheckEnabled && bFisrtCollision && state == BallState.OnTable)
            CheckMissedContact();
        FixVelocity(dt);
        _lastPos = body.Position;
    }

    protected void EndFirstFlight()
    {
        if (bFisrtCollision)
            (bFisrtCollision, Layer) = (false, BodyLayer.Ball);
    }

    /// <summary>The ball had passed into <paramref name="other"/> unnoticed, and has been put back at the contact.</summary>
    protected abstract void OnMissedContact(Collider other);

    void CheckMissedContact()
    {
        var travel = body.Position - _lastPos;
        if (_physicsScene.SphereCast(_lastPos, BALL_RADIU, travel, travel.Length(), BodyLayer.MaskCheckerAll) is not { } hit)
            return;

        var contact = hit.Point + (hit.Normal * BALL_RADIU);
        if (Vector3.Dot(contact - body.Position, hit.Normal) < MissedDepth)
            return;

        if (hit.Collider is SphereCollider { Tag: BodyTypeTag.Ball, Body: var other })
            Rebound(hit, contact, other);
        else if (hit.Collider.Tag is BodyTypeTag.Border or BodyTypeTag.PocketChecker)
            body.Position = contact;
        OnMissedContact(hit.Collider);
    }

    void Rebound(CastHit hit, Vector3 contact, Body other)
    {
        var speed = body.Velocity.Length();
        var (mine, theirs) = (_predictInfo.mainBallHitDir * speed, _predictInfo.targetBallHitDir * speed);
        if (hit.Collider != _predictInfo.hitInfo.Collider)
            PoolPhysicsHelper.GetBallVelociy(hit, body.Velocity, out mine, other.Velocity, out theirs);

        (body.Position, body.Velocity) = (contact + (mine * ContactAdvance), mine);
        (other.Position, other.Velocity) = (other.Position + (theirs * ContactAdvance), theirs);
    }

    void FixVelocity(float dt)
    {
        var (velocity, spin) = (body.Velocity, body.AngularVelocity);
        if (spin.Z != 0)
        {
            // The cloth grips a ball that turns on its spot, so side spin dies away by itself, whether the ball runs or not.
            spin.Z = MathF.CopySign(MathF.Max(0, MathF.Abs(spin.Z) - (SideSpinGrip * dt)), spin.Z);
            body.AngularVelocity = spin;
        }

        var speed = velocity.Length();
        body.Drag = _config.BallDrags[speed switch { < 0.35f => 3, < 1 => 2, < 5 => 1, _ => 0 }];
        body.AngularDrag = _config.BallAngulaDrags[spin.LengthSquared() < 5 * 5 ? 1 : 0];
        if (speed <= 0.15f)
            return;

        var rolling = Vector3.Cross(Back, velocity) / BALL_RADIU;
        var pulled = spin.MovedTowards(rolling, float.MinNative(speed / 5, 1) * _config.RollFrictionRate * dt);
        body.AngularVelocity = pulled with { Z = float.Lerp(spin.Z, pulled.Z, dt) };
    }
}
