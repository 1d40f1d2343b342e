/*
 * Follows one ball through a simulated shot and notes the points of its track. InitState or
 * InitSleepState prepares it, Shot strikes the cue ball, and UpdatePhysicStep runs after each
 * physics step while contacts arrive through the listener methods. A budget of collisions, passed
 * from ball to ball, limits how far the shot is followed: a ball whose budget is spent leaves the
 * table just as a pocketed one does. UpdateTracker copies the points to the line.
 */
namespace RackRoyal.Game.Physics;

/// <summary>A ball's unseen twin in a simulated shot. It leaves a track, and drops out once its budget of collisions is spent.</summary>
public class PredictBall : RollingBall, IBodyListener
{
    const int CueBallBudget = 4;
    const float TrackSpacing = 0.5f;

    public readonly List<Vector3> posList = [];
    public PredictBall? firstHitBall;
    public bool isSleeping;
    public Action? onNeedSyncFrame;
    public Line trackLine = null!;
    public int collisonCountLeft;

    Vector3 _lastRecordPos;

    public virtual async Task Init(PhysicsWorld world, BallInfo info)
    {
        CreateBody(world, this);
        PlaceAs(info);
        trackLine = (await AssetLibrary.InstantiateAsync("LineTracker2", this))!.Get<Line>()!;
        trackLine.Colour = ResourceManager.ScriptConfig.BallColors[ballId];
    }

    /// <summary>
    /// Leaves the budget at zero, so a twin records nothing until it is struck or takes a share of
    /// another's budget.
    /// </summary>
    public void InitState(Body other)
    {
        Node.Active = true;
        Sleep();
        (state, body.Position, body.Rotation) = (BallState.OnTable, other.Position, other.Rotation);
        ResetMotion();
        posList.Clear();
        (bFisrtCollision, firstHitBall, collisonCountLeft) = (true, null, 0);
    }

    public void InitSleepState()
    {
        LeaveWorld();
        posList.Clear();
    }

    public void Shot(ShotInfo shot)
    {
        (firstHitBall, bFisrtCollision, collisonCountLeft) = (null, true, CueBallBudget);
        // The budget has to be set by now, as RecordPos ignores a ball without one. The track thus
        // begins where the ball stood.
        RecordPos();
        Strike(shot);
    }

    public void UpdatePhysicStep(float dt)
    {
        isSleeping = body.IsSleeping;
        if (isSleeping)
            return;

        Correct(dt);
        if (Vector3.Distance(body.Position, _lastRecordPos) > TrackSpacing)
            RecordPos();
    }

    public void ShowTracker() => trackLine.Shown();

    public void HideTracker() => trackLine.Hidden();

    public void UpdateTracker()
    {
        trackLine.Points.Clear();
        trackLine.Points.AddRange(posList.Select(point => point.XY));
    }

    public void OnContactBegin(Collider other, Vector3 relativeVelocity)
    {
        // Resting or rolling on the cloth is no collision and must not use up the budget.
        if (state != BallState.OnTable || other.Tag == BodyTypeTag.TableSurface)
            return;

        EndFirstFlight();
        if (firstHitBall is null && other.Node.Get<PredictBall>() is { } ball)
        {
            firstHitBall = ball;
            // A cue ball with 4 left gives an untouched twin 3. If the struck ball's own call
            // comes first, its 0 becomes the striker's 4; otherwise it would drop out on this very
            // contact.
            if (collisonCountLeft >= 1 && ball.bFisrtCollision)
                ball.collisonCountLeft = collisonCountLeft - 1;
            else if (collisonCountLeft == 0 && ball.collisonCountLeft >= 1)
                collisonCountLeft = ball.collisonCountLeft;
        }

        // Once the ball has left the table, the RecordPos below adds nothing.
        if (--collisonCountLeft <= 0)
            IntoPocket();
        RecordPos();
    }

    public void OnContactEnd(Collider other)
    {
        // The record is asked for at the end of a contact, when the bounce has already changed the
        // ball's motion.
        if (other.Tag is BodyTypeTag.Ball or BodyTypeTag.Border)
            onNeedSyncFrame?.Invoke();
    }

    public void OnTriggerEnter(Collider trigger)
    {
        if (trigger.Tag == BodyTypeTag.PocketChecker && state == BallState.OnTable)
            IntoPocket();
    }

    /// <summary>
    /// Runs the begin and the end together, so a missed hit also spends budget and asks for a
    /// record.
    /// </summary>
    protected override void OnMissedContact(Collider other)
    {
        if (other.Tag == BodyTypeTag.Ball)
            OnContactBegin(other, body.Velocity);
        else
            OnTriggerEnter(other);
        OnContactEnd(other);
    }

    /// <summary>
    /// The line is held by the guide and not by the ball, so it has to be destroyed separately. It
    /// is null if Init never got that far.
    /// </summary>
    protected override void OnDestroy() => trackLine?.Node.Destroy();

    void IntoPocket()
    {
        // The point is taken before leaving, since only a ball on the table records one.
        RecordPos();
        LeaveWorld();
    }

    void LeaveWorld()
    {
        Sleep();
        (Node.Active, state, isSleeping) = (false, BallState.IntoHole, true);
    }

    void RecordPos()
    {
        if (state == BallState.OnTable && collisonCountLeft > 0)
            posList.Add(_lastRecordPos = body.Position);
    }
}
