/*
 * Checks the game's timers, countdowns, posted work and step queues on the test game's own clock.
 * Each test starts a bare game, registers callbacks that note when or in what order they ran,
 * moves the clock with Run or Step, and compares the notes.
 */
namespace RackRoyal.Game.Tests.Timers;

public class TimerTests
{
    /// <summary>
    /// A count of 0 runs once, and -1 repeats without end: ten times in one second at 100 ms.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    [InlineData(-1, 10)]
    public void A_task_runs_its_count_of_times_at_a_steady_rate(int count, int runs)
    {
        using var game = TestGame.Bare();
        List<long> frames = [];
        var start = Clock.Frame;
        GameTaskMgr.instance.AddTimeTask(() => frames.Add(Clock.Frame - start), 100, count);
        game.Run(1);
        // 100 ms are six frames here, so the runs fall on frames 6, 12, 18 and so on without
        // drifting.
        Assert.Equal(Enumerable.Range(1, runs).Select(run => run * 6L), frames);
    }

    [Fact]
    public void A_task_that_throws_or_deletes_itself_does_not_cost_the_others_their_turn()
    {
        using var game = TestGame.Bare();
        List<string> ran = [];
        var id = 0;
        GameTaskMgr.instance.AddTimeTask(() => ran.Add("oldest"), 100, count: 2);
        GameTaskMgr.instance.AddTimeTask(() => throw new InvalidOperationException("careless"), 100);
        // The callback reads id when it runs, by which time the assignment has been made.
        id = GameTaskMgr.instance.AddTimeTask(() => ran.Add($"deleted {GameTaskMgr.DeleteTask(id)}"), 100, count: -1);
        game.Run(1);
        // The newest task runs first, so the deletion and then the exception both come before
        // "oldest", which still gets its two turns.
        Assert.Equal(["deleted True", "oldest", "oldest"], ran);
        game.ExpectError("careless");
    }

    [Fact]
    public void A_countdown_ticks_each_second_and_completes_once_even_if_removed()
    {
        using var game = TestGame.Bare();
        TimerHelper.Instance.Init();
        List<string> heard = [];
        TimerHelper.Instance.AddPerSecondCallTimer(3, left => heard.Add($"{left}"), () => heard.Add("done"));
        var cutShort = TimerHelper.Instance.AddOneTimeCallTimer(2, () => heard.Add("removed"));
        game.Run(1.5);
        TimerHelper.RemoveTimer(cutShort);
        TimerHelper.RemoveTimer(cutShort);
        game.Run(3);
        // Removal at 1.5 seconds runs the completion early, between the ticks "2" and "1"; the
        // second removal does nothing.
        Assert.Equal(["2", "removed", "1", "0", "done"], heard);
    }

    [Fact]
    public void Work_posted_from_other_threads_all_runs_in_the_next_frame()
    {
        using var game = TestGame.Bare();
        Loom.Initialize();
        var (now, later) = (0, 0);
        // The increment needs no lock, because the posted actions run one after another inside
        // Step and not on the posting threads.
        Parallel.For(0, 500, _ => Loom.QueueOnMainThread(() => now++));
        Loom.QueueOnMainThread(() => later++, 0.5f);
        game.Step();
        Assert.Equal((500, 0), (now, later));
        game.Run(0.5);
        Assert.Equal((500, 1), (now, later));
    }

    [Fact]
    public void A_queue_of_steps_waits_out_its_delays()
    {
        using var game = TestGame.Bare();
        var (queue, reachedEnd) = (new ActionQueue(), false);
        queue.AddDelay(0.5f);
        queue.AddAction(next =>
        {
            reachedEnd = true;
            next();
        });
        queue.QueueStart();
        // 0.45 seconds fall short of the delay of 0.5, and the next 0.1 passes it.
        game.Run(0.45);
        Assert.False(reachedEnd);
        game.Run(0.1);
        Assert.True(reachedEnd && queue.IsFinished());
    }
}
