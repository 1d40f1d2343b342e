namespace RackRoyal.Game.Core;

/// <summary>The main-thread queue: the one door from any other thread into the game.</summary>
public sealed class Loom : Component
{
    public const int MaxThreads = 5;

    readonly SemaphoreSlim _freeThreads = new(MaxThreads);
    readonly List<Action> _actions = [];
    readonly List<Action> _callingActions = [];
    readonly List<DelayAction> _delayActions = [];
    readonly List<DelayAction> _callingDelayActions = [];

    public static void Initialize() => Singleton.Kept<Loom>();

    /// <summary>Runs an action in the next frame, or once <paramref name="time"/> seconds have passed. Callable from any thread.</summary>
    /// <remarks>With no queue alive, as when the game has ended, the action is dropped.</remarks>
    public static void QueueOnMainThread(Action action, float time = 0) => Singleton.Existing<Loom>()?.Post(action, time);

    /// <summary>Runs an action on the thread pool, first waiting until fewer than <see cref="MaxThreads"/> are running.</summary>
    public static void RunAsync(Action action)
    {
        var freeThreads = Singleton.Kept<Loom>()._freeThreads;
        freeThreads.Wait();
        ThreadPool.QueueUserWorkItem(_ =>
        {
            AppLog.Guard(action);
            freeThreads.Release();
        });
    }

    protected override void OnUpdate()
    {
        lock (_actions)
        {
            _callingActions.AddRange(_actions);
            _actions.Clear();
        }

        _callingActions.ForEach(AppLog.Guard);
        _callingActions.Clear();

        lock (_delayActions)
        {
            _callingDelayActions.AddRange(_delayActions.Where(static delayed => delayed.IsDue));
            _delayActions.RemoveAll(static delayed => delayed.IsDue);
        }

        _callingDelayActions.ForEach(static delayed => AppLog.Guard(delayed.Action));
        _callingDelayActions.Clear();
    }

    void Post(Action action, float time)
    {
        if (time > 0)
        {
            lock (_delayActions)
                _delayActions.Add(new DelayAction(FrameTime.Milliseconds + FrameTime.Tidy(time * 1000.0), action));
        }
        else
        {
            lock (_actions)
                _actions.Add(action);
        }
    }

    readonly record struct DelayAction(double Time, Action Action)
    {
        public bool IsDue => Time <= FrameTime.Milliseconds;
    }
}
