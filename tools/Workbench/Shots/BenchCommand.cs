/*
 * Measures four costs and reports them as one JSON object: a whole break, the solver's search, one
 * frame of the running game, and the bytes a frame allocates while aiming. MeasureTable works on a
 * bare practice table, while the two frame measurements share one full game and rack it anew
 * through StartRack. Times go through Median, which warms up first. The exit code depends on
 * errors logged by the games, not on how fast anything was.
 */
using System.CommandLine;
using System.Diagnostics;
using RackRoyal.Workbench.Harness;

namespace RackRoyal.Workbench.Shots;

/// <summary><c>bench</c>: times a full-power break, the solver among sixteen scattered balls, and the frames of the whole game.</summary>
static class BenchCommand
{
    /// <summary>
    /// An odd count gives a true middle: of 101 sorted times, index 50 has 50 on either side.
    /// </summary>
    const int Samples = 101;
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1.5);

    public static Command Create()
    {
        Command command = new("bench", "Time the physics, the solver and a frame; build in Release for figures that mean anything.");
        command.SetAction(_ => Run());
        return command;
    }

    static int Run()
    {
        var (breakMs, breakSteps, solverMs, tableErrors) = MeasureTable();
        using var game = new HeadlessGame();
        game.WaitForFirstShot();
        var (frameMs, bytesPerFrame) = (FrameOfBreak(game), BytesWhileAiming(game));
        return Report.Finish(new { breakMs, breakSteps, solverMs, frameMs, bytesPerFrame }, tableErrors + game.Errors.Count == 0);
    }

    /// <summary>The update of one frame while the balls of a break roll, with the screen, sounds and effects.</summary>
    static double FrameOfBreak(HeadlessGame game) => Median(() => game.Step(), before: () =>
    {
        // While the break still rolls, the next sample simply times its next frame. Once it is
        // over, or another level or an ad is showing, a new break is set up outside the timed
        // part.
        if (game.Battle is { _isIntracable: false, currentMapInfo.name: nameof(PracticeLevels.Rack) } && !game.IsAdShowing)
            return;

        StartRack(game);
        game.Shoot(new PlannedShot(Vector2.UnitY, 1));
    });

    /// <summary>What a frame allocates while a finger circles the cue ball.</summary>
    static long BytesWhileAiming(HeadlessGame game)
    {
        const int Frames = 600;
        // The angle is frame / 50 radians, so 600 frames cover 12 radians, almost two turns.
        static Vector2 Finger(int frame) => new Vector2(305, 900) + (200 * new Vector2(MathF.Cos(frame / 50f), MathF.Sin(frame / 50f)));

        StartRack(game);
        game.Touch(TouchPhase.Down, Finger(0));
        // Read after the first touch, so that racking and putting the finger down are not counted.
        // The counter covers this thread alone.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 1; frame <= Frames; frame++)
            game.Touch(TouchPhase.Move, Finger(frame));
        return (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
    }

    static void StartRack(HeadlessGame game)
    {
        // FrameOfBreak recognises its rack by this name; with another, it would start a new break
        // before every sample.
        var rack = MapInfoTemplete.Default with
        {
            index = 1,
            name = nameof(PracticeLevels.Rack),
            ball = PracticeLevels.Rack.ball,
            targetBall = [.. Enumerable.Range(1, 15)],
        };
        game.Await(GameManager.Instance.GoBattle(rack, needSceneOut: false));
        game.WaitForTurn();
    }

    static (double BreakMs, int BreakSteps, double SolverMs, int Errors) MeasureTable()
    {
        using var game = new HeadlessGame(boot: RackRoyalGame.BuildScene);
        var table = new PracticeTable(game, PracticeLevels.Rack);
        var scene = table.Scene;

        // The break is timed whole, as the game plays it: every frame, with its pockets and notices.
        var breakMs = Median(() => table.Shoot(Vector2.UnitY, 1), before: scene.RollBack);
        // Each sample rolls back first and plays the same shot, so the last one's steps stand for
        // them all. They are read before Scatter moves the balls.
        var breakSteps = scene.ShotSteps;

        // The fixed seed gives the solver the same layout in every run.
        new Scatter(scene, new Random(1)).Loosely(scene.balls.Count);
        var targets = scene.balls.FindAll(ball => ball != scene.WhiteBall);
        var solverMs = Median(() => PoolPhysicsHelper.GetSolutions(targets, checkDirect: true, checkCushion: false).Sort());
        return (breakMs, breakSteps, solverMs, game.Errors.Count);
    }

    static double Median(Action work, Action? before = null)
    {
        double Time()
        {
            before?.Invoke();
            var start = Stopwatch.GetTimestamp();
            work();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        // Discarded runs let the code get compiled and caches fill before the samples count.
        for (var warming = Stopwatch.StartNew(); warming.Elapsed < WarmUp;)
            Time();
        return Math.Round(Enumerable.Range(0, Samples).Select(_ => Time()).Order().ElementAt(Samples / 2), 3);
    }
}
