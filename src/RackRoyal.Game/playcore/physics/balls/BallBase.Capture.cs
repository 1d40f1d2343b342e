/*
 * Takes a ball from the pocket's edge to its filing and out of sight. StartCapture runs DrawIn and
 * then FileAndRollAway as one routine, while CompleteCapture skips the drawing in and files at
 * once. _captor is set only between the catch and the filing, which keeps a ball from being filed
 * twice.
 */
namespace RackRoyal.Game.Physics;

// The fall into a pocket: the ball is drawn to the pocket's middle, parked under the table, filed, and rolled away out of sight.
public partial class BallBase
{
    internal const float ParkedDepth = 3;
    internal const float PocketPull = 150;
    internal const float SlowEntry = 5;
    internal const float KeptSpeed = 0.7f;
    internal const int RollAwayFrames = 50;

    public Pocket? intoPocket;

    /// <summary>The pocket that has caught the ball, until the ball is filed.</summary>
    Pocket? _captor;

    Vector3 _captureVelocity;

    /// <summary>Drops and files a ball that a pocket has caught; once a shot has ended, no more steps would draw it in.</summary>
    public void CompleteCapture()
    {
        if (_captor is not { } pocket)
            return;

        StopRoutines();
        Park();
        StartRoutine(FileAndRollAway(pocket));
    }

    public void RevertFromHole()
    {
        // The pocket is passed to listeners before it is cleared, so they can still tell where the
        // ball had gone.
        state = BallState.OnTable;
        RevertFromPocket?.Invoke(this, intoPocket);
        intoPocket = null;
    }

    void StartCapture(Pocket pocket)
    {
        AppLog.Info(FormattableString.Invariant($"Ball {ballId} into hole{pocket.id},v={body.Velocity.Length()}"));
        (state, _captor) = (BallState.IntoHole, pocket);
        StartRoutine(DrawIn(pocket).Concat(FileAndRollAway(pocket)));
    }

    void StopCapture()
    {
        StopRoutines();
        // Left set, it would let a later CompleteCapture file a ball that has been put back.
        _captor = null;
    }

    IEnumerable<Resume> DrawIn(Pocket pocket)
    {
        while (!IsOver(pocket))
        {
            // A fast ball is steered at the pocket and slowed each frame: from 20 to 14, 9.8, 6.86
            // and 4.8 if nothing else acts on it. Below SlowEntry it is pushed instead, so it
            // cannot stall on the way.
            var (pull, speed) = (WayTo(pocket).Normalized, body.Velocity.Length());
            if (speed < SlowEntry)
                body.AddForce(pull * PocketPull);
            else
                body.Velocity = pull * (KeptSpeed * speed);
            yield return Resume.NextFrame;
        }

        Park();
        yield return Resume.NextFrame;
    }

    void Park()
    {
        // CompleteCapture can follow a DrawIn that has already parked the ball; parking again
        // would overwrite the saved velocity with zero.
        if (body.Position.Z == ParkedDepth)
            return;

        (_captureVelocity, body.Velocity) = (body.Velocity, Vector3.Zero);
        body.Position = body.Position with { Z = ParkedDepth };
        IsSleeping = true;
    }

    IEnumerable<Resume> FileAndRollAway(Pocket pocket)
    {
        (intoPocket, _captor) = (pocket, null);
        EventBus.Publish(BusEventConstant.BattlePocketBall, this, pocket);
        OnPocket?.Invoke(this, pocket);
        body.IsKinematic = true;
        body.Velocity = body.AngularVelocity = Vector3.Zero;
        RecordBallStateInfo();
        // Raised directly, because the IsSleeping setter is silent when the ball already counts as
        // asleep.
        if (ballId == 0)
            OnAnyBallSleep?.Invoke(this);

        // Distance covered in one frame at the entry speed. Zero drift must skip the loop below,
        // which would otherwise never leave the pocket.
        var drift = _captureVelocity * Clock.Delta;
        for (body.Position += drift; drift != Vector3.Zero && IsOver(pocket); body.Position += drift)
            yield return Resume.NextFrame;

        for (var frame = 0; frame < RollAwayFrames; frame++)
        {
            // Moves towards the table's centre by at most one drift length a frame, so a drift of
            // 0.1 covers up to 5 units in 50 frames.
            RollTo(body.Position.MovedTowards(new Vector3(0, 0, ParkedDepth), drift.Length()));
            yield return Resume.NextFrame;
        }

        Node.Active = false;
    }

    void RollTo(Vector3 next)
    {
        var way = next - body.Position;
        var axis = Vector3.Cross(PhysicConfig.Back, way.Normalized);
        // Rolling without slipping turns the ball by distance over radius: a move of half a radius
        // gives 0.5 radians.
        if (axis != Vector3.Zero)
            body.Rotation = Quaternion.CreateFromAxisAngle(axis, way.Length() / PhysicConfig.BALL_RADIU) * body.Rotation;
        body.Position = next;
    }

    /// <summary>
    /// Measured flat, so a ball parked below the table still counts as over its pocket.
    /// </summary>
    Vector3 WayTo(Pocket pocket) => (pocket.Node.WorldPosition - body.Position.XY).XY0;

    bool IsOver(Pocket pocket) => WayTo(pocket).Length() <= pocket.innerCollider.Radius;
}
