/*
 * Checks how waits, tasks and routines are tied to the frame loop. Time here is simulated: a test
 * starts work, advances the stage by seconds or steps, then compares frame numbers, flags or
 * logged errors. Disposing the stage also asserts that no error is left in its log.
 */
namespace RackRoyal.Engine.Tests.Timing;

public class WaitTests
{
    /// <summary>
    /// A wait rounds up to whole frames of 1/60 second: 0.11 s is 6.6 frames, so 7. Zero seconds
    /// still costs one frame.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.1f, 6)]
    [InlineData(0.15f, 9)]
    [InlineData(0.11f, 7)]
    [InlineData(60, 3600)]
    public void A_wait_takes_the_frames_that_cover_it(float seconds, int frames)
    {
        using var stage = new TestStage();
        var start = stage.Time.GetUtcNow();

        stage.Await(Wait.Seconds(seconds), 100);

        Assert.Equal(frames, Clock.Frame);
        Assert.Equal(frames / 60.0, (stage.Time.GetUtcNow() - start).TotalSeconds, 5);
    }

    [Fact]
    public void A_wait_ends_with_its_owner_quietly_while_a_real_error_is_logged()
    {
        using var stage = new TestStage();
        var owner = Stage.Spawn(new SceneObject());
        var cleanedUp = false;
        Work(owner).Forget();
        // Destroyed before the one-second wait is over, so the throw is never reached, yet the
        // finally block must still run.
        owner.Destroy();
        stage.Run(2);
        Assert.True(cleanedUp);
        Assert.Empty(stage.Errors);

        // With no owner nothing cuts the wait short, so the exception is thrown and must reach the
        // log through Forget.
        Work(null).Forget();
        stage.Run(2);
        Assert.Contains("went on", Assert.Single(stage.Errors).Text, StringComparison.Ordinal);
        // Left in place, this expected error would fail the test when the stage is disposed.
        stage.Errors.Clear();

        async Task Work(INode? belongsTo)
        {
            try
            {
                await Wait.Seconds(1, belongsTo);
                throw new InvalidOperationException("went on");
            }
            finally
            {
                cleanedUp = true;
            }
        }
    }

    [Fact]
    public void Work_finished_on_another_thread_resumes_in_the_frame_loop()
    {
        using var stage = new TestStage();
        var work = ThreadAfterWork();

        stage.RunUntilAnswered(() => work.IsCompleted);

        Assert.Equal(Environment.CurrentManagedThreadId, stage.Await(work));

        static async Task<int> ThreadAfterWork()
        {
            await Task.Run(() => Thread.Sleep(5));
            return Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void A_routine_runs_once_at_each_frames_end_until_its_object_is_hidden()
    {
        using var stage = new TestStage();
        var runner = stage.Show(new Mask());
        List<long> frames = [];

        runner.StartRoutine(Steps());
        stage.Step(3);
        runner.Hidden().Shown();
        stage.Step(3);

        // The first pass records frame 0 and three steps add 1 to 3. The later steps add nothing,
        // so showing the object again does not revive its routine.
        Assert.Equal([0, 1, 2, 3], frames);

        IEnumerable<Resume> Steps()
        {
            while (true)
            {
                frames.Add(Clock.Frame);
                yield return Resume.EndOfFrame;
            }
        }
    }
}
