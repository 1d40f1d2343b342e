/*
 * Forwards loads and releases to one loader shared by the application, and runs asynchronous loads
 * as routines on ResMgr, which outlives scenes.
 */
namespace RackRoyal.Game.Core;

/// <summary>The application's shared <see cref="ResLoader"/>, and the queue of every loader's asynchronous loads.</summary>
public static class ResourceUtil
{
    static ResLoader RES_LOADER => App.State<ResLoader>();

    /// <summary>
    /// Taken first in, first out, whatever the name says.
    /// </summary>
    static Queue<IEnumeratorTask> ASYNC_LOAD_TASK_STACK => App.State<Queue<IEnumeratorTask>>();

    public static T? Load<T>(string path)
        where T : class => RES_LOADER.LoadSync<T>(path);

    public static void LoadAsync<T>(string path, Action<T?> onLoad)
        where T : class => RES_LOADER.LoadAsync(path, onLoad);

    /// <summary>
    /// Missing text gives the default of T, which for an int is 0 and not null.
    /// </summary>
    public static T? LoadJson<T>(string path) => LoadStr(path) is { } text ? JsonUtil.ToObject<T>(text) : default;

    /// <summary>The text of a resource; null if there is none.</summary>
    public static string? LoadStr(string path) => Load<TextAsset>(path)?.Text;

    public static void Release(IResources resource) => RES_LOADER.Release(resource);

    /// <summary>
    /// The loader holds one reference per path, so a single call undoes any number of loads.
    /// </summary>
    public static void Release(string path) => RES_LOADER.Release(path);

    public static void ReleaseAll() => RES_LOADER.ReleaseAll();

    public static void AddAsyncLoadTask(IEnumeratorTask task)
    {
        ASYNC_LOAD_TASK_STACK.Enqueue(task);
        // Does not wait for running loads; the queue sets the order, not a limit.
        StartNextTask();
    }

    static void StartNextTask()
    {
        // Each finished task calls back here, and an empty queue ends the chain.
        if (ASYNC_LOAD_TASK_STACK.TryDequeue(out var task))
            ResMgr.Instance.StartRoutine(task.DoLoadAsync(StartNextTask));
    }
}
