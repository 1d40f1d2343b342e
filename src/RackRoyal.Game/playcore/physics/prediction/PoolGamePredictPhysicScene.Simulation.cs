/*
 * Plays a shot on the twin balls, spread over as many frames as it needs. SimulateShootProcess
 * copies the live balls, strikes, then calls SimulateFrame once a frame until the run is over,
 * redrawing the tracks each time. Contacts that end during a step raise _bNeedSyncFrame through
 * the balls' event, and the step loop turns that flag into a record in frameBuffer.
 */
namespace RackRoyal.Game.Physics;

// Plays the whole shot on the copy, draws its tracks, and records the balls after every contact for the real shot to follow.
public sealed partial class PoolGamePredictPhysicScene
{
    static readonly TimeSpan FrameBudget = TimeSpan.FromSeconds(0.015);

    /// <summary>The last simulated shot's records, by step number.</summary>
    public readonly Dictionary<int, SceneFrameState> frameBuffer = [];

    /// <summary>
    /// Several contacts in one step set the same flag, and so make one record.
    /// </summary>
    bool _bNeedSyncFrame;

    public async Task<PredictBall> CreateBall(BallInfo info)
    {
        var ball = new PredictBall { ballId = info.id }.Named(FormattableString.Invariant($"PredictBall{info.id}"));
        ballContainor.Holding(ball);
        await ball.Init(physicsScene, info);
        // Init has to come first, as it makes the line. Held by the guide, the track shows and
        // hides with predictEnabled.
        aimGuideLine.Holding(ball.trackLine);
        ball.onNeedSyncFrame += OnNeedSyncFrame;
        return ball;
    }

    public void OnNeedSyncFrame() => _bNeedSyncFrame = true;

    IEnumerable<Resume> SimulateShootProcess(ShotInfo shot)
    {
        if (WhiteBall is null)
            yield break;

        AppLog.Info(FormattableString.Invariant($">>> SimulatePredictShoot >start shotpower ={shot.power}"));
        // Has to come before the strike, since it clears each twin's motion and collision budget.
        AsyncScene();
        _bNeedSyncFrame = false;
        frameBuffer.Clear();
        WhiteBall.Shot(shot);

        var step = 0;
        while (true)
        {
            var isOver = SimulateFrame(ref step);
            AppLog.Info(FormattableString.Invariant($">>>SimulatePredictShoot> one frame  end={step}"));
            UpdateSimulateTrackDisplay();
            if (isOver)
                break;
            yield return Resume.NextFrame;
        }

        AppLog.Info(">>> SimulatePredictShoot >complete! ");
    }

    /// <summary>Steps until the frame's time is spent, and answers whether the run is over.</summary>
    bool SimulateFrame(ref int step)
    {
        var (config, clock) = (PhysicConfig.current, Clock.Wall);
        var (start, firstStep) = (clock.GetTimestamp(), step + 1);

        // The cap also ends a frame, since a manual clock stands still within one.
        while (step <= config.MaxRoundFrame && clock.GetElapsedTime(start) < FrameBudget)
        {
            step++;
            physicsScene.Step(config.StepTime);
            for (var i = balls.Count - 1; i >= 0; i--)
            {
                if (balls[i].state == BallState.OnTable)
                    balls[i].UpdatePhysicStep(config.StepTime);
            }

            if (RollingBall.IsClosing(config, step))
                balls.ForEach(ball => ball.Brake());

            // Recorded after the corrections and the braking, so the record holds the state that
            // the next step starts from.
            if (_bNeedSyncFrame)
                AddSyncFrame(step);
            // Rest is looked for only on a frame's first step. A ball keeps the run going while it
            // is on the table, awake and has collisions left.
            if (step == firstStep && !balls.Exists(ball => ball is { state: BallState.OnTable, isSleeping: false, collisonCountLeft: > 0 }))
                return true;
        }

        // The loop lets the count pass the cap by one: with a cap of 1920 the run ends at step
        // 1921.
        return step > config.MaxRoundFrame;
    }

    void AsyncScene()
    {
        // Twins and live balls are paired by position, so both lists must keep the same order.
        foreach (var (twin, live) in balls.Zip(orginalScene.balls))
        {
            if (live.state == BallState.OnTable)
                twin.InitState(live.body);
            else
                twin.InitSleepState();
        }
    }

    void AddSyncFrame(int step)
    {
        frameBuffer[step] = new([.. balls.Where(ball => ball.state == BallState.OnTable).Select(ball => ball.GetFrameState())]);
        _bNeedSyncFrame = false;
    }

    void UpdateSimulateTrackDisplay() => balls.ForEach(ball => ball.UpdateTracker());
}
