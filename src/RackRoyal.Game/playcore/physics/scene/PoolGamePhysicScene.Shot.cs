namespace RackRoyal.Game.Physics;

// Shots, and what moves the balls between them.
public sealed partial class PoolGamePhysicScene
{
    const float StrokeSeconds = 0.15f;

    /// <summary>Balls that a record puts nearer than touching by more than this would lie inside each other.</summary>
    const float RecordedOverlap = 1e-3f;

    /// <summary>Every ball as it stood when the last shot began.</summary>
    BallStateInfo[] lastBallState = [];

    /// <summary>Whether the running shot has parted from the prediction's record, and plays on by itself.</summary>
    bool _offRecord;

    /// <summary>How many steps the running shot, or else the last one, has taken.</summary>
    public int ShotSteps { get; private set; }

    /// <summary>The speed of the fastest ball on the table when the running shot, or else the last one, ended.</summary>
    public float FastestAtEnd { get; private set; }

    /// <summary>Plays the shot that the cue holds, whatever <paramref name="power"/> is; one still running ends without a result.</summary>
    public void DoShoot(int shootId, float power)
    {
        StopRoutines();
        StartRoutine(ShotProcess(shootId, cueController.currentShotInfo));
    }

    public void CaptureBallState() =>
        lastBallState = [.. balls.Select(ball => ball.GetFrameState() with { velocity = default, angularVelocity = default })];

    /// <summary>Puts every ball back as it stood when the last shot began.</summary>
    public void RollBack()
    {
        liveBalls.Clear();
        ballInPocketList.Clear();
        foreach (var (ball, captured) in balls.Zip(lastBallState))
        {
            ball.Sleep();
            ball.InitState(captured);
            (captured.State == BallState.IntoHole ? ballInPocketList : liveBalls).Add(ball);
        }
    }

    public void UpdateWhiteBallPos(Vector3 pos)
    {
        if (WhiteBall.state != BallState.OnTable)
            ResetWhiteBall();
        WhiteBall.MoveTo(pos);
        World.Step(PhysicConfig.current.StepTime);
        cueController.UpdateCuePosition();
    }

    public void ResetWhiteBall()
    {
        WhiteBall.ResetOnTableState();
        if (!liveBalls.Contains(WhiteBall))
            liveBalls.Add(WhiteBall);
    }

    public void PhysicStep() => Step(PhysicConfig.current.StepTime);

    /// <summary>Ends a step of the shot: near the cut the balls are braked, and they are set to the prediction's record.</summary>
    public void EndStep(int step)
    {
        if (RollingBall.IsClosing(PhysicConfig.current, step))
            liveBalls.ForEach(ball => ball.Brake());
        SyncFrame(step);
    }

    /// <summary>Sets the balls to what the prediction recorded for that step, until a record parts from the table.</summary>
    public void SyncFrame(int step)
    {
        // Every shot counts its steps from 1, and starts on the record.
        if (step == 1)
            _offRecord = false;
        if (_offRecord || ShotPredictSystem.poolGamePredictPhysicScene?.frameBuffer.TryGetValue(step, out var frame) is not true)
            return;

        AppLog.Info(FormattableString.Invariant($"--- --- --- SyncFrame --- --- --- frame id={step}"));
        if (Fits(frame.ballStateInfos))
        {
            SyncFrame(frame.ballStateInfos);
            return;
        }

        // The prediction has let go of a ball that is still in play here, or would lay one ball on another: it no longer tells.
        _offRecord = true;
        AppLog.Info(FormattableString.Invariant($"--- --- --- SyncFrame --- --- --- the record parts from the table at {step}"));
    }

    public void SyncFrame(List<BallStateInfo>? states)
    {
        foreach (var recorded in states ?? [])
        {
            // A ball that has really dropped stays down, even if the prediction did not see it coming.
            if (balls[recorded.Index] is { state: BallState.OnTable } ball)
                ball.SyncFrameState(recorded);
        }
    }

    /// <summary>Whether a record can be laid on the table as it stands: it holds every ball in play, and puts none onto another.</summary>
    bool Fits(List<BallStateInfo> states)
    {
        Span<Vector2> places = stackalloc Vector2[balls.Count];
        Span<bool> inPlane = stackalloc bool[balls.Count];
        Span<bool> recorded = stackalloc bool[balls.Count];
        foreach (var ball in liveBalls)
            (places[ball.ballIndex], inPlane[ball.ballIndex]) = (ball.body.Position.XY, ball.body.Position.Z == 0);

        foreach (var state in states)
        {
            if (balls[state.Index].state == BallState.OnTable)
                (places[state.Index], recorded[state.Index]) = (state.Pos.GetValue().XY, true);
        }

        foreach (var ball in liveBalls)
        {
            if (ball.state == BallState.OnTable && !recorded[ball.ballIndex])
                return false;
        }

        const float Apart = (2 * PhysicConfig.BALL_RADIU) - RecordedOverlap;
        for (var i = 0; i < places.Length; i++)
        {
            for (var j = i + 1; j < places.Length && inPlane[i]; j++)
            {
                if (inPlane[j] && Vector2.DistanceSquared(places[i], places[j]) < Apart * Apart)
                    return false;
            }
        }

        return true;
    }

    IEnumerable<Resume> ShotProcess(int shootId, ShotInfo shot)
    {
        AppLog.Info(FormattableString.Invariant($">>>ShotProcess> shotstart shootid={shootId}"));
        CaptureBallState();
        OnShootStart?.Invoke();
        _currentRoundBallInPocketList.Clear();
        _currentRoundPocketList.Clear();
        liveBalls.ForEach(ball => ball.InitRoundStart());
        cueController.Shot(StrokeSeconds, null);
        yield return Resume.AfterSeconds(StrokeSeconds);

        ShotSteps = 0;
        WhiteBall.Shot(shot);
        while (StepFrame())
            yield return Resume.NextFrame;

        EndShot(shootId);
    }

    /// <summary>Runs one frame's steps and answers whether the shot goes on. Only a frame's first step can find it over.</summary>
    bool StepFrame()
    {
        ref readonly var config = ref PhysicConfig.current;
        for (var i = 0; i < config.StepPerFrame; i++)
        {
            var allAsleep = Step(config.StepTime);
            EndStep(++ShotSteps);
            if (allAsleep && i == 0)
                return false;
        }

        return config.StepPerFrame > 0 && ShotSteps <= config.MaxRoundFrame;
    }

    /// <summary>Steps the world and the balls on the table, and answers whether they all sleep.</summary>
    bool Step(float dt)
    {
        World.Step(dt);
        var allAsleep = true;
        foreach (var ball in liveBalls)
        {
            ball.UpdatePhysicStep(dt);
            allAsleep &= ball.IsSleeping;
        }

        return allAsleep;
    }

    void EndShot(int shootId)
    {
        FastestAtEnd = liveBalls.Where(ball => ball.state == BallState.OnTable)
            .Select(ball => ball.body.Velocity.Length()).DefaultIfEmpty().Max();
        foreach (var ball in liveBalls.ToList())
        {
            ball.CompleteCapture();
            ball.Sleep();
        }

        AppLog.Info(FormattableString.Invariant($">>>ShotProcess> real shot ,framcount ={ShotSteps}"));
        OnShootResult?.Invoke(new ShootResult
        {
            ShootId = shootId,
            FirstHitBall = WhiteBall.firstHitBall,
            LiveBall = [.. liveBalls],
            PocketBall = [.. _currentRoundBallInPocketList],
            PocketBallPocket = [.. _currentRoundPocketList],
            CallPocket = table.currentCallPocket,
        });
    }
}
