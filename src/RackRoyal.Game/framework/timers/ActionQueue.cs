namespace CueSolo.Utils;

/// <summary>A chain of steps, each of which starts the next by calling the action it is given.</summary>
public sealed class ActionQueue
{
    readonly List<Action<Action>> actionList = [];
    int actionIndex = -1;

    public void AddAction(Action<Action> action) => actionList.Add(action);

    /// <summary>
    /// Appends a pause of <paramref name="delay"/> seconds; the chain ends there if <paramref name="owner"/> is gone by then.
    /// </summary>
    public void AddDelay(float delay, INode? owner = null) => AddAction(next => Pause(delay, owner, next).Forget());

    public void QueueStart()
    {
        actionIndex = -1;
        NextChecker();
    }

    public bool IsFinished() => actionList.Count == 0 || actionIndex >= actionList.Count;

    // The pause is real time, so what passes while the game is minimised counts.
    static async Task Pause(float delay, INode? owner, Action next)
    {
        var (start, length) = (Clock.Wall.GetTimestamp(), TimeSpan.FromMilliseconds((int)(delay * 1000)));
        await Wait.Until(() => Clock.Wall.GetElapsedTime(start) >= length, owner);
        next();
    }

    void NextChecker()
    {
        actionIndex++;
        if (IsFinished())
            QueueFinished();
        else
            actionList[actionIndex](NextChecker);
    }

    void QueueFinished() => actionList.Clear();
}
