namespace RackRoyal.Engine.Timing;

/// <summary>Awaitable waits in game time. One given an owner ends with it, by an <see cref="OwnerGoneException"/>.</summary>
public static class Wait
{
    public static Task NextFrame(INode? owner = null) => For(Resume.NextFrame, owner);

    public static Task Frames(int count, INode? owner = null) => For(Resume.AfterFrames(count), owner);

    public static Task EndOfFrame(INode? owner = null) => For(Resume.EndOfFrame, owner);

    public static Task Seconds(double seconds, INode? owner = null) => For(Resume.AfterSeconds(seconds), owner);

    public static Task Milliseconds(double milliseconds, INode? owner = null) => Seconds(milliseconds / 1000, owner);

    /// <summary>Waits frame by frame; a condition that already holds costs no frame.</summary>
    public static Task Until(Func<bool> condition, INode? owner = null) =>
        condition() ? Task.CompletedTask : For(Resume.When(condition), owner);

    /// <summary>Lets a task run on by itself; if it fails, the error is logged with its stack.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OwnerGoneException)
        {
            // The task ended with its scene object, as it should.
        }
        catch (Exception error)
        {
            AppLog.Error(error);
        }
    }

    static Task For(Resume resume, INode? owner)
    {
        var waiter = new Waiter(resume, owner);
        Scheduler.Current.Add(waiter);
        return waiter.Task;
    }

    sealed class Waiter(Resume resume, INode? owner) : TaskCompletionSource, Scheduler.IWaiter
    {
        public bool IsDone => Task.IsCompleted;

        public void Poll(FramePhase phase, long frame)
        {
            try
            {
                if (owner is { IsDestroyed: true })
                    Abandon(this);
                else if (resume.IsDue(phase, frame))
                    SetResult();
            }
            catch (Exception error)
            {
                TrySetException(error);
            }
        }
    }

    internal static void Abandon(TaskCompletionSource wait) => wait.TrySetException(new OwnerGoneException());
}
