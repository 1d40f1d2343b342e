using System.CommandLine;
using System.Diagnostics;
using RackRoyal.Workbench.Harness;

namespace RackRoyal.Workbench.Shots;

/// <summary><c>bench</c>: times a full-power break, and the solver among sixteen scattered balls.</summary>
static class BenchCommand
{
    const int Samples = 101;
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1.5);

    public static Command Create()
    {
        Command command = new("bench", "Time the physics and the solver; build in Release for figures that mean anything.");
        command.SetAction(_ => Run());
        return command;
    }

    static int Run()
    {
        using var game = new HeadlessGame(boot: RackRoyalGame.BuildScene);
        var table = new PracticeTable(game, PracticeLevels.Rack);
        var scene = table.Scene;

        // The break is timed whole, as the game plays it: every frame, with its pockets and notices.
        var breakMs = Median(() => table.Shoot(Vector2.UnitY, 1), before: scene.RollBack);
        var breakSteps = scene.ShotSteps;

        new Scatter(scene, new Random(1)).Loosely(scene.balls.Count);
        var targets = scene.balls.FindAll(ball => ball != scene.WhiteBall);
        var solverMs = Median(() => PoolPhysicsHelper.GetSolutions(targets, checkDirect: true, checkCushion: false).Sort());
        return Report.Finish(new { breakMs, breakSteps, solverMs }, game.Errors.Count == 0);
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

        for (var warming = Stopwatch.StartNew(); warming.Elapsed < WarmUp;)
            Time();
        return Math.Round(Enumerable.Range(0, Samples).Select(_ => Time()).Order().ElementAt(Samples / 2), 3);
    }
}
