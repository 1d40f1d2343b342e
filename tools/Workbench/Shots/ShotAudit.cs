using RackRoyal.Workbench.Harness;

namespace RackRoyal.Workbench.Shots;

/// <summary>Holds random shots to the table's laws: once step by step under watch, then again as the game plays them.</summary>
/// <remarks>With the simulated aim line on, each shot is first simulated, and both plays follow that record as the game does.</remarks>
sealed class ShotAudit(HeadlessRun game, PracticeTable table, int seed, bool aimLine = false)
{
    const float R = PhysicConfig.BALL_RADIU;
    const float AllowedOverlap = 0.01f;

    /// <summary>A ball that is stopped this slowly is not seen to stop in its tracks.</summary>
    const float Crawl = 0.5f;

    /// <summary>A pocket has this long to draw in a ball that it has caught.</summary>
    const int AllowedCaptureSteps = 400;

    readonly Random _random = new(seed);
    int _shot;

    public List<string> Faults { get; } = [];

    public int Pots { get; private set; }

    public float DeepestOverlap { get; private set; }

    public int LongestCapture { get; private set; }

    /// <summary>The speed of the fastest ball that a shot's end stopped, over all shots.</summary>
    public float FastestAtEnd { get; private set; }

    /// <summary>The shots that ended with a ball still faster than a crawl.</summary>
    public int StoppedInFlight { get; private set; }

    /// <summary>The most energy that the balls ever had before a pocket pulled, as a share of what the cue gave.</summary>
    public float PeakEnergy { get; private set; }

    PoolGamePhysicScene Scene => table.Scene;

    float Energy => Scene.liveBalls.Sum(ball => ball.body.KineticEnergy);

    public void PlayOne()
    {
        var scatter = new Scatter(Scene, _random);
        var count = _random.Next(2, Scene.balls.Count + 1);
        Action lay = (_shot++ % 5) switch
        {
            0 => scatter.Racked,
            1 or 2 => () => scatter.Tightly(count),
            _ => () => scatter.Loosely(count),
        };
        lay();

        var toBall = (Scene.liveBalls[_random.Next(1, Scene.liveBalls.Count)].body.Position - Scene.WhiteBallPos).XY;
        var direction = _random.Next(2) == 0 ? scatter.AnyDirection() : toBall + (scatter.AnyDirection() * _random.Between(0, 0.99f));
        var spin = scatter.AnyDirection() * Math.Min(1, _random.Between(0, 1.2f));
        if (aimLine && ShotPredictSystem.predictMode != PredictMode.RealSimulate)
            ShotPredictSystem.SetPredictMode(PredictMode.RealSimulate);
        table.Aim(direction, Math.Min(1, _random.Between(0, 1.2f)), spin);

        Scene.CaptureBallState();
        var watch = Scene.StartRoutine(Watch(Scene.cueController.currentShotInfo));
        game.RunUntil(() => watch.IsDone);
        var watched = Outcome();

        Scene.RollBack();
        var result = table.Shoot();
        Pots += result.PocketBall.Count;
        FastestAtEnd = Math.Max(FastestAtEnd, Scene.FastestAtEnd);
        StoppedInFlight += Scene.FastestAtEnd > Crawl ? 1 : 0;
        Require(result.LiveBall.TrueForAll(ball => ball.state == BallState.OnTable), "a caught ball was left in a pocket's mouth");
        Require(Outcome().SequenceEqual(watched), "the same shot ended differently");
        CheckPlaces();
    }

    List<Vector3?> Outcome() => Scene.balls.ConvertAll(ball => ball.state == BallState.OnTable ? ball.body.Position : (Vector3?)null);

    IEnumerable<Resume> Watch(ShotInfo shot)
    {
        // Like the real shot, this takes its turn in each frame before any capture that it starts.
        yield return Resume.NextFrame;
        var config = PhysicConfig.current;
        Scene.liveBalls.ForEach(ball => ball.InitRoundStart());
        Scene.WhiteBall.Shot(shot);
        var (struckWith, caughtFor, wasPulled) = (Energy, new int[Scene.balls.Count], false);
        for (var step = 1; step <= config.MaxRoundFrame + config.StepPerFrame; step++)
        {
            var isPulling = Scene.liveBalls.Exists(ball => ball.state == BallState.IntoHole);
            var before = Energy;
            Scene.World.Step(config.StepTime);
            Require(isPulling || Energy <= (before * 1.00001f) + 1e-9f, "a step of the world made energy");

            // The pull towards rolling hands a sliding ball some spin for nothing, so what it adds is measured, not forbidden.
            Scene.liveBalls.ForEach(ball => ball.UpdatePhysicStep(config.StepTime));
            Scene.EndStep(step);
            wasPulled |= isPulling;
            if (!wasPulled && struckWith > 0)
                PeakEnergy = Math.Max(PeakEnergy, Energy / struckWith);

            CheckPlaces();
            foreach (var ball in Scene.liveBalls.Where(ball => ball.state == BallState.IntoHole))
                LongestCapture = Math.Max(LongestCapture, ++caughtFor[ball.ballIndex]);
            Require(caughtFor.Max() <= AllowedCaptureSteps, "a caught ball hung in a pocket's mouth");

            if (Scene.liveBalls.TrueForAll(ball => ball is { IsSleeping: true, state: BallState.OnTable }))
                break;
            if (step % config.StepPerFrame == 0)
                yield return Resume.NextFrame;
        }
    }

    // No ball travels its own diameter in a step, so one that is never found inside anything has passed through nothing.
    void CheckPlaces()
    {
        var balls = Scene.liveBalls.FindAll(ball => ball.body.Position.Z == 0);
        foreach (var ball in balls)
        {
            var place = ball.body.Position;
            Require(Scene.table.tableMaskCollider.OverlapPoint(place.XY) || ball.state == BallState.IntoHole, "a ball left the table");
            Require(Scene.World.Overlaps(place, R - AllowedOverlap, BodyLayer.MaskBorderOnly) is [], "a ball sank into a cushion");
            foreach (var other in balls)
            {
                var overlap = other == ball ? 0 : (2 * R) - Vector3.Distance(place, other.body.Position);
                DeepestOverlap = Math.Max(DeepestOverlap, overlap);
                Require(overlap <= AllowedOverlap, "a ball sank into another");
            }
        }
    }

    void Require(bool law, string fault)
    {
        if (!law && $"Seed {seed}, shot {_shot}: {fault}." is var line && !Faults.Contains(line))
            Faults.Add(line);
    }
}
