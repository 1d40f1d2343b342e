namespace VexuSDK.Scripts.Utils.Task;

/// <summary>The native kit's timed tasks. They end with the scene in which the scheduler was first used.</summary>
public sealed class GameTaskUtil : TimeTaskScheduler
{
    public static GameTaskUtil INSTANCE => Singleton.InScene<GameTaskUtil>();

    /// <summary>Cancels a task; false if none of that id is pending.</summary>
    public static bool DeleteTask(int taskId) => Singleton.Existing<GameTaskUtil>()?.Delete(taskId) ?? false;

    protected override void Report(string problem) => VexuLogger.Log(problem);
}
