/*
 * Translates physics callbacks for one ball into game events and delegate calls. UpdatePhysicStep
 * copies the body's sleep flag into IsSleeping, whose setter reports the ball coming to rest.
 * Contacts and triggers act according to state: only a ball on the table reports collisions or can
 * be caught, and a catch passes control to the capture routine. Init must create the body before
 * anything else is used, and InitRoundStart clears what was noted for the previous shot. InitState
 * puts back a saved pose and cancels a capture in progress.
 */
namespace RackRoyal.Game.Physics;

/// <summary>One ball of the live table: it reports its contacts, its rests and its fall into a pocket.</summary>
public partial class BallBase : RollingBall, IBodyListener
{
    /// <summary>The pocket is null for a ball that was taken off the table by hand.</summary>
    public Action<BallBase, Pocket?>? OnPocket;

    public Action<BallBase, Pocket?>? RevertFromPocket;
    public Action<BallBase, Pocket>? OnExitPocketRange;
    public Action<BallBase>? OnSleeping;
    public Action<BallBase>? OnBallDestory;
    public Action<BallBase>? OnAnyBallSleep;
    public Action<BallStateInfo>? OnBallRecordState;

    /// <summary>The first ball that this one touched in this shot.</summary>
    public BallBase? firstHitBall;

    /// <summary>
    /// Stays true until InitRoundStart, whereas inPocketRange drops as soon as the ball leaves the
    /// range.
    /// </summary>
    public bool hasEnterPocketRange;
    public bool inPocketRange;

    /// <summary>Makes the ball turn about <see cref="rotateDir"/> for show.</summary>
    public bool rotate;

    public Vector3 rotateDir = Vector3.UnitZ;

    BallLook? _look;
    bool _isPositionValid;

    public bool IsSleeping
    {
        get;
        set
        {
            // Listeners hear only the change from moving to resting, not each step spent at rest.
            if (value == field)
                return;

            field = value;
            if (!value)
                return;

            // A ball in a pocket raises only OnAnyBallSleep.
            if (state == BallState.OnTable)
                OnSleeping?.Invoke(this);
            OnAnyBallSleep?.Invoke(this);
        }
    }

    /// <summary>Whether the ball stands clear of balls, cushions and pockets; a change in the answer is published.</summary>
    public bool IsPositionValid
    {
        // Reading this can publish an event. The stored answer starts as false, so the first valid
        // reading is announced as a change.
        get
        {
            var overlaps = World.Overlaps(body.Position, PhysicConfig.BALL_RADIU, BodyLayer.MaskCheckerAll);
            // The ball's own collider is expected among the overlaps and ignored; no overlaps at
            // all also counts as valid.
            var valid = overlaps.TrueForAll(found => found == sphereCollider);
            if (valid != _isPositionValid)
            {
                _isPositionValid = valid;
                EventBus.Publish(BusEventConstant.BattleWhiteBallPosValidChange, valid);
            }

            return _isPositionValid;
        }
    }

    public virtual void Init(PhysicsWorld world)
    {
        CreateBody(world, this);
        _look = Node.GetAll<BallLook>().FirstOrDefault();
    }

    public void InitRoundStart()
    {
        (hasEnterPocketRange, firstHitBall, bFisrtCollision) = (false, null, true);
        ResetMotion();
    }

    public void Shot(ShotInfo shotInfo)
    {
        // The ball is struck before the event goes out, so listeners find the force already
        // applied.
        var force = Strike(shotInfo);
        AppLog.Info(FormattableString.Invariant(
            $">>> Real shot> dir={shotInfo.Dir} | force={force.X},{force.Y},{force.Z},power ={shotInfo.power},spin={shotInfo.Spin}"));
        EventBus.Publish(BusEventConstant.BattleShotHit, shotInfo);
    }

    public void UpdatePhysicStep(float dt)
    {
        // Assigned before the test, as the setter raises the sleep events; a resting ball gets no
        // correction.
        IsSleeping = body.IsSleeping;
        if (!IsSleeping)
            Correct(dt);
    }

    /// <summary>
    /// Takes pose and velocities only; unlike InitState, it leaves the state, the layer and a
    /// running capture as they are.
    /// </summary>
    public void SyncFrameState(BallStateInfo info)
    {
        TakePose(info);
        (body.Velocity, body.AngularVelocity) = (info.velocity.GetValue(), info.angularVelocity.GetValue());
    }

    /// <summary>Restores a captured pose, on the table or off it.</summary>
    public void InitState(BallStateInfo info)
    {
        TakePose(info);
        // A capture routine left running would go on moving the restored ball and finally
        // deactivate its node.
        StopCapture();
        (Layer, body.IsKinematic, state) = (BodyLayer.Ball, false, info.State);
        // Shown only when on the table, which also undoes the hiding at the end of a roll into a
        // pocket.
        Node.Active = state == BallState.OnTable;
    }

    /// <summary>Brings a pocketed ball back, to the middle of the table.</summary>
    public virtual void ResetOnTableState()
    {
        Node.KillTweens();
        ResetMotion();
        InitState(new BallStateInfo { State = BallState.OnTable, Rotation = new(Quaternion.Identity) });
    }

    /// <summary>
    /// With no listener attached, the frame state is not even built.
    /// </summary>
    public void RecordBallStateInfo() => OnBallRecordState?.Invoke(GetFrameState() with { currentTime = TimeUtils.GetCurrentTimeUnix() });

    public void OnContactBegin(Collider other, Vector3 relativeVelocity)
    {
        // Resting on the cloth is no collision and must not end the first flight; a captured ball
        // reports nothing.
        if (state != BallState.OnTable || other.Tag == BodyTypeTag.TableSurface)
            return;

        EndFirstFlight();
        if (other.Tag == BodyTypeTag.Ball && other.Node.Get<BallBase>() is { } ball)
        {
            // Keeps the first ball touched; later contacts in the shot leave it alone until
            // InitRoundStart clears it.
            firstHitBall ??= ball;
            EventBus.Publish(BusEventConstant.BattleBallCollisionBall, this, ball, relativeVelocity);
            RecordBallStateInfo();
        }
        else if (other.Tag == BodyTypeTag.Border)
        {
            EventBus.Publish(BusEventConstant.BattleBallCollisionBorder, this, other, relativeVelocity);
            RecordBallStateInfo();
        }
    }

    public void OnTriggerEnter(Collider trigger)
    {
        switch (trigger.Tag)
        {
            // A cue ball that is put down over a pocket does not drop: its place is merely invalid.
            case BodyTypeTag.PocketChecker when state == BallState.OnTable && (ballId != 0 || body.Velocity != Vector3.Zero):
                // StartCapture changes the state at once, so another pocket trigger cannot start a
                // second capture.
                StartCapture(trigger.Node.GetAbove<Pocket>()!);
                break;
            case BodyTypeTag.PocketRangeChecker:
                hasEnterPocketRange = inPocketRange = true;
                break;
            case BodyTypeTag.Ball or BodyTypeTag.Border:
                RecordBallStateInfo();
                break;
        }
    }

    public void OnTriggerExit(Collider trigger)
    {
        if (trigger.Tag != BodyTypeTag.PocketRangeChecker)
            return;

        // Reported only for a ball still on the table, that is, one that came near a pocket and
        // left without falling in.
        if (state == BallState.OnTable && trigger.Node.GetAbove<Pocket>() is { } pocket)
            OnExitPocketRange?.Invoke(this, pocket);
        inPocketRange = false;
    }

    /// <summary>
    /// Feeds a contact that the physics missed through the usual handlers, so their guards still
    /// apply. For a ball, its own velocity stands in for the relative one; cushions are not
    /// handled.
    /// </summary>
    protected override void OnMissedContact(Collider other)
    {
        if (other.Tag == BodyTypeTag.Ball)
            OnContactBegin(other, body.Velocity);
        else if (other.Tag == BodyTypeTag.PocketChecker)
            OnTriggerEnter(other);
    }

    protected override void OnLateUpdate()
    {
        if (rotate)
        {
            // Turns by 3 degrees per update for each unit of rotateDir, whatever the frame time;
            // the default turns about Z. The factory method takes yaw, pitch and roll, hence the
            // order Y, X, Z.
            var turn = Vector3.DegreesToRadians(rotateDir * 3);
            body.Rotation *= Quaternion.CreateFromYawPitchRoll(turn.Y, turn.X, turn.Z);
        }

        _look?.Orientation = body.Rotation;
    }

    protected override void OnDestroy()
    {
        Node.KillTweens();
        OnBallDestory?.Invoke(this);
    }

    void TakePose(BallStateInfo info)
    {
        MoveTo(info.Pos.GetValue());
        body.Rotation = info.Rotation.GetValue();
    }
}
