namespace RackRoyal.Engine.Timing;

/// <summary>Resumes routines and awaited waits in the order they began.</summary>
sealed class Scheduler
{
    readonly List<IWaiter> _waiters = [];

    public static Scheduler Current => App.State<Scheduler>();

    public void Add(IWaiter waiter) => _waiters.Add(waiter);

    public void Run(FramePhase phase)
    {
        var frame = Clock.Frame;
        for (int i = 0, count = _waiters.Count; i < count; i++)
        {
            if (!_waiters[i].IsDone)
                _waiters[i].Poll(phase, frame);
        }

        _waiters.RemoveAll(static waiter => waiter.IsDone);
    }

    /// <summary>Something that is asked twice a frame whether its time has come.</summary>
    public interface IWaiter
    {
        bool IsDone { get; }

        void Poll(FramePhase phase, long frame);
    }
}
