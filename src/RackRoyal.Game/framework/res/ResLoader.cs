namespace RackRoyal.Game.Core;

/// <summary>Loads shipped assets for one owner, who holds one reference to each path however often it is asked for.</summary>
public sealed class ResLoader
{
    readonly List<ResObject> loadedAssetsPool = [];

    /// <summary>The resources of every loader that have not been released.</summary>
    internal static List<ResObject> GLOBAL_LOADED_ASSETS_POOL => App.State<List<ResObject>>();

    /// <summary>The asset; null if it is missing, of another type, or still being loaded.</summary>
    public T? LoadSync<T>(string path)
        where T : class
    {
        if (TryGetFromPool(path) is { } held)
            return held.asset as T;

        var resource = LoadInit(path);
        resource.LoadSync();
        return resource.asset as T;
    }

    /// <summary>Calls back when the load ends; for a path that any loader holds, at once, with whatever there is so far.</summary>
    public void LoadAsync<T>(string path, Action<T?> onLoad)
        where T : class
    {
        if (TryGetFromPool(path) is { } held)
        {
            onLoad(held.asset as T);
            return;
        }

        var resource = LoadInit(path);
        resource.RegisteredLoadDoneEvent((ok, loaded) =>
        {
            if (ok)
                onLoad(loaded.asset as T);
            else
                AppLog.Error("ResLoader ====> LoadAsync Error!!!!");
        });
        resource.LoadAsync();
    }

    public void Release(IResources? resource)
    {
        if (resource is not ResObject counted)
            return;

        loadedAssetsPool.Remove(counted);
        counted.Release();
    }

    public void Release(string path) => Release(Find(loadedAssetsPool, path));

    public void ReleaseAll()
    {
        loadedAssetsPool.ForEach(resource => resource.Release());
        loadedAssetsPool.Clear();
    }

    static ResObject? Find(List<ResObject> pool, string path) => pool.Find(resource => resource.path == path);

    ResObject? TryGetFromPool(string path) =>
        Find(loadedAssetsPool, path) ?? (Find(GLOBAL_LOADED_ASSETS_POOL, path) is { } shared ? Hold(shared) : null);

    ResObject LoadInit(string path)
    {
        var resource = new ResObject(path);
        GLOBAL_LOADED_ASSETS_POOL.Add(resource);
        return Hold(resource);
    }

    ResObject Hold(ResObject resource)
    {
        resource.Retain();
        loadedAssetsPool.Add(resource);
        return resource;
    }
}
