namespace VexuSDK.Scripts.Utils.Task;

/// <summary>Runs timed tasks at a fixed rate, each at most once a frame, the newest first.</summary>
public abstract class TimeTaskScheduler : Component
{
    readonly List<PeTimeTask> normalTaskList = [];
    readonly List<PeTimeTask> tmpTaskList = [];
    readonly HashSet<int> tidList = [];
    int tid;

    /// <summary>Schedules a task to run <paramref name="count"/> times (0 is once, negative for ever), and returns its id.</summary>
    public int AddTimeTask(Action? callBack, float delay, int count = 1, PeTimeEnum timeUnit = PeTimeEnum.MILLISECOND)
    {
        var task = NewTask(GetTid(), callBack, delay, count, timeUnit);
        tmpTaskList.Add(task);
        return task.id;
    }

    /// <summary>Puts a new task in the place of a pending one; false if there is none of that id.</summary>
    public bool ReplaceTask(int taskId, Action? callBack, float delay, int count = 1, PeTimeEnum timeUnit = PeTimeEnum.MILLISECOND)
    {
        var task = NewTask(taskId, callBack, delay, count, timeUnit);
        return ReplaceIn(tmpTaskList) || ReplaceIn(normalTaskList);

        bool ReplaceIn(List<PeTimeTask> tasks)
        {
            var index = tasks.FindIndex(other => other.id == taskId);
            if (index >= 0)
                tasks[index] = task;
            return index >= 0;
        }
    }

    internal bool Delete(int taskId)
    {
        var task = normalTaskList.Concat(tmpTaskList).FirstOrDefault(task => task.id == taskId);
        task?.isDispose = true;
        return task is not null;
    }

    protected abstract void Report(string problem);

    protected override void OnUpdate()
    {
        AddTempToOfficeList();
        RemoveDisPoseTask();
        DoTheTask();
    }

    PeTimeTask NewTask(int id, Action? callBack, float delay, int count, PeTimeEnum timeUnit)
    {
        if (!Enum.IsDefined(timeUnit))
            Report("Add Task TimeUnit Type Error...");

        var milliseconds = FrameTime.Tidy((double)delay * timeUnit switch
        {
            PeTimeEnum.SECOND => TimeSpan.MillisecondsPerSecond,
            PeTimeEnum.MINUTE => TimeSpan.MillisecondsPerMinute,
            PeTimeEnum.HOUR => TimeSpan.MillisecondsPerHour,
            PeTimeEnum.DAY => TimeSpan.MillisecondsPerDay,
            _ => 1,
        });
        return new PeTimeTask(id, FrameTime.Milliseconds + milliseconds, callBack, count, milliseconds);
    }

    int GetTid()
    {
        do
            tid = (tid + 1) % int.MaxValue;
        while (!tidList.Add(tid));
        return tid;
    }

    void AddTempToOfficeList()
    {
        normalTaskList.AddRange(tmpTaskList);
        tmpTaskList.Clear();
    }

    void RemoveDisPoseTask()
    {
        for (var i = normalTaskList.Count - 1; i >= 0; i--)
        {
            if (normalTaskList[i].isDispose)
                RemoveAt(i);
        }
    }

    void DoTheTask()
    {
        var now = FrameTime.Milliseconds;
        for (var i = normalTaskList.Count - 1; i >= 0 && !IsDestroyed; i--)
        {
            var task = normalTaskList[i];
            if (task.isDispose || task.destTime > now)
                continue;

            AppLog.Guard(task.callBack);
            if (task.count > 0)
                task.count--;
            task.destTime += task.delay;

            // A callback that replaced its own task has left the new one in this place.
            if (task.count == 0 && normalTaskList[i] == task)
                RemoveAt(i);
        }
    }

    void RemoveAt(int index)
    {
        tidList.Remove(normalTaskList[index].id);
        normalTaskList.RemoveAt(index);
    }
}
