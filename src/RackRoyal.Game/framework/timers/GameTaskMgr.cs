namespace Framework.Utilities.Task;

/// <summary>The game's timed tasks. They end with the scene in which the scheduler was first used.</summary>
public sealed class GameTaskMgr : TimeTaskScheduler
{
    public static GameTaskMgr instance => Singleton.InScene<GameTaskMgr>();

    /// <summary>Cancels a task; false if none of that id is pending.</summary>
    public static bool DeleteTask(int taskId) => Singleton.Existing<GameTaskMgr>()?.Delete(taskId) ?? false;

    protected override void Report(string problem) => AppLog.Info(problem);
}
