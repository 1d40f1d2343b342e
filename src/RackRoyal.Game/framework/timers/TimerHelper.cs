namespace RackRoyal.Game.Core;

/// <summary>Countdowns with a tick and a completion, which also runs when a countdown is removed.</summary>
public sealed class TimerHelper : Component, IAnimatable
{
    const int MaxTimers = 30;
    const int NoTimer = -1;

    readonly Queue<int> _freeIds = new(Enumerable.Range(1, MaxTimers));
    readonly Stack<TimerHandler> _pool = [];
    readonly List<TimerHandler> _handlers = [];

    public static TimerHelper Instance => Singleton.Kept<TimerHelper>();

    /// <summary>Frame time in milliseconds.</summary>
    public long currentTime => FrameTime.Milliseconds;

    static List<IAnimatable> timerList => App.State<List<IAnimatable>>();

    public static void RemoveTimer(int timerId) => Singleton.Existing<TimerHelper>()?.Remove(timerId);

    public static void RemoveTimerMgr(TimerHelper helper) => timerList.Remove(helper);

    /// <summary>Gives start-up something to call on <see cref="Instance"/>, which creates it.</summary>
    public void Init()
    {
    }

    public int AddPerSecondCallTimer(int duration, Action<float>? onUpdate, Action? onComplete) =>
        CreateTimer(duration, 1, onUpdate, onComplete);

    public int AddOneTimeCallTimer(float duration, Action? onComplete) => CreateTimer(duration, duration, null, onComplete);

    public int AddAnyTimeCallTimer(float duration, float interval, Action<float>? onUpdate, Action? onComplete) =>
        CreateTimer(duration, interval, onUpdate, onComplete);

    /// <summary>Starts a countdown whose tick gets the seconds left; one no longer than its interval only completes.</summary>
    /// <returns>The timer's id, or -1 if it completed at once or none was free.</returns>
    public int CreateTimer(float duration, float interval, Action<float>? onUpdate, Action? onComplete)
    {
        var length = (long)(duration * 1000);
        if (length <= 0)
        {
            onComplete?.Invoke();
            return NoTimer;
        }

        if (!_freeIds.TryDequeue(out var id))
        {
            AppLog.Warning("TimerHelper, every timer is in use");
            return NoTimer;
        }

        var timer = _pool.TryPop(out var spare) ? spare : new TimerHandler();
        (timer.id, timer.update, timer.onComplete) = (id, onUpdate, onComplete);
        timer.repeat = duration > interval;
        timer.period = Math.Max(1, (int)(interval * 1000));
        timer.exeTime = currentTime + timer.period;
        timer.duration = timer.exeTime + length;
        _handlers.Add(timer);
        return id;
    }

    public void Remove(int timerId)
    {
        if (_handlers.Find(timer => timer.id == timerId) is not { } ended)
            return;

        _handlers.Remove(ended);
        AppLog.Guard(ended.onComplete);
        _freeIds.Enqueue(timerId);
        ended.Remove();
        _pool.Push(ended);
    }

    public void RemoveAllTimer()
    {
        while (_handlers is [var first, ..])
            Remove(first.id);
    }

    public void AdvanceTime()
    {
        foreach (var timer in _handlers.ToArray())
            Advance(timer, currentTime);
    }

    public void UpdateTimer()
    {
        for (var i = 0; i < timerList.Count; i++)
            timerList[i].AdvanceTime();
    }

    protected override void OnCreate() => timerList.Add(this);

    protected override void OnUpdate() => UpdateTimer();

    protected override void OnDestroy()
    {
        // A completion that starts its timer again would otherwise keep the teardown going for ever.
        foreach (var id in _handlers.ConvertAll(timer => timer.id))
            Remove(id);
        RemoveTimerMgr(this);
    }

    void Advance(TimerHandler timer, long now)
    {
        while (timer.id != NoTimer && timer.exeTime <= now)
        {
            if (timer.repeat)
            {
                timer.exeTime = Math.Min(timer.exeTime + timer.period, timer.duration);
                if (timer.update is { } tick)
                    AppLog.Guard(tick, (timer.duration - timer.exeTime) / 1000f);
            }

            // The tick may have removed the timer and started another in the same record, which is then not due.
            if (timer.repeat ? timer.exeTime >= timer.duration : timer.exeTime <= now)
                Remove(timer.id);
        }
    }

    sealed class TimerHandler
    {
        public int id;
        public long duration;
        public int period;
        public bool repeat;
        public long exeTime;
        public Action<float>? update;
        public Action? onComplete;

        public void Remove() => (id, update, onComplete) = (NoTimer, null, null);
    }
}
