/*
 * Takes a resource from WAITING through LOADING to READY and back, while the base class counts its
 * users. LoadSync finishes within the call; LoadAsync hands the object to ResourceUtil, which runs
 * DoLoadAsync as a routine. Both end in OnResLoadSuccess or OnResLoadFailed, which set the state
 * before telling the waiting handlers.
 */
namespace RackRoyal.Game.Core;

/// <summary>One resource, shared by every loader that asks for its path and unloaded when the last lets go.</summary>
public class ResObject(string path) : ReferenceCounter, IResources, IEnumeratorTask
{
    Action<bool, IResources>? onResLoadDoneAction;

    public string path { get; } = path;

    public object? asset { get; private set; }

    public ResLoadState resLoadState { get; private set; }

    public bool loadable => resLoadState == ResLoadState.WAITING;

    public bool LoadSync()
    {
        // False also means that no load was begun: the path is empty, or the resource is already
        // LOADING or READY.
        if (!BeginLoad())
            return false;

        AppLog.Guard(() => asset = AssetLibrary.Hold<object>(path));
        if (asset is not null)
        {
            OnResLoadSuccess();
            return true;
        }

        AppLog.Error($"ResObject ===> Failed to Load Asset From Resources: {path}");
        OnResLoadFailed();
        return false;
    }

    public void LoadAsync()
    {
        // A refusal while still WAITING means an empty path; no routine will run, so the handlers
        // must be told here.
        if (BeginLoad())
            ResourceUtil.AddAsyncLoadTask(this);
        else if (loadable)
            OnResLoadFailed();
    }

    /// <summary>A path that names nothing loads successfully, as no asset.</summary>
    public IEnumerable<Resume> DoLoadAsync(Action finishCallback)
    {
        // Every user may have let go before this routine's first step; then nothing is loaded.
        var load = referenceCount > 0 ? AssetLibrary.LoadAsync<object>(path) : null;
        if (load is not null)
        {
            load.Forget();
            yield return Resume.When(() => load.IsCompleted);
        }

        // The wait above ends on completion of any kind, so a faulted load arrives here and takes
        // the failure branch.
        if (load is { IsCompletedSuccessfully: true })
        {
            asset = load.Result;
            OnResLoadSuccess();
        }
        else
        {
            OnResLoadFailed();
        }

        // Whoever let go during the load could not release it then.
        if (referenceCount <= 0)
            DoRealRelease();
        // Starts the next queued load, so it must be reached after success and failure alike.
        finishCallback();
    }

    /// <summary>Calls <paramref name="handler"/> once: when the load ends, or now if the resource is ready.</summary>
    public void RegisteredLoadDoneEvent(Action<bool, IResources> handler)
    {
        if (resLoadState == ResLoadState.READY)
            handler(true, this);
        else
            onResLoadDoneAction += handler;
    }

    protected override void OnZeroReference() => DoRealRelease();

    protected virtual void DoRealRelease()
    {
        // During a load there is no asset to release yet, so DoLoadAsync calls this again at its
        // end. The check also makes a second call after a release do nothing.
        if (resLoadState != ResLoadState.READY)
            return;

        (onResLoadDoneAction, resLoadState) = (null, ResLoadState.WAITING);
        ResLoader.GLOBAL_LOADED_ASSETS_POOL.Remove(this);
        OnReleaseRes();
    }

    protected virtual void OnResLoadSuccess()
    {
        resLoadState = ResLoadState.READY;
        OnResLoadDone(true);
    }

    protected virtual void OnResLoadFailed()
    {
        // Back to WAITING, so the load can be tried again.
        resLoadState = ResLoadState.WAITING;
        OnResLoadDone(false);
    }

    protected virtual void OnResLoadDone(bool ok)
    {
        var handlers = onResLoadDoneAction;
        // Cleared before the calls, so a handler that registers anew after a failure is kept for
        // the next attempt.
        onResLoadDoneAction = null;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            AppLog.Guard(() => handler(ok, this));
    }

    protected virtual void OnReleaseRes()
    {
        if (asset is null)
            return;

        AssetLibrary.Release(path);
        if (asset is not Template)
            AssetLibrary.Unload(path);
        asset = null;
    }

    bool BeginLoad()
    {
        if (!loadable || path.Length == 0)
            return false;

        resLoadState = ResLoadState.LOADING;
        return true;
    }
}
