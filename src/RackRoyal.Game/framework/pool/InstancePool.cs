namespace Framework.Pool;

/// <summary>Idle instances of assets by key, handed out again oldest first.</summary>
public abstract class InstancePool<TInstance, TAsset> : IPool
    where TAsset : class
{
    readonly Dictionary<string, Queue<TInstance>> _objectMap = [];
    readonly AssetPool<TAsset> _assetPool = new();

    /// <summary>An idle instance as its last user left it, or else a new one.</summary>
    /// <exception cref="KeyNotFoundException">There is no such asset.</exception>
    public virtual async Task<TInstance> Retain(string path)
    {
        _objectMap.TryAdd(path, []);
        while (_objectMap[path].TryDequeue(out var idle))
        {
            if (IsUsable(idle))
                return idle;
        }

        return Create(path, await _assetPool.Retain(path));
    }

    public void Release(string path, TInstance instance)
    {
        if (!_objectMap.TryGetValue(path, out var idle))
        {
            AppLog.Warning($"ObjectPool Release unknown path={path}");
        }
        else if (IsUsable(instance))
        {
            idle.Enqueue(instance);
            Park(instance);
        }
    }

    /// <summary>Gets one idle instance ready.</summary>
    public void Preload(string path) => RetainAndRelease(path).Forget();

    public void Clear()
    {
        foreach (var instance in _objectMap.Values.SelectMany(idle => idle))
            Discard(instance);
        _objectMap.Clear();
        _assetPool.Clear();
    }

    protected abstract TInstance Create(string path, TAsset asset);

    protected abstract void Park(TInstance instance);

    protected abstract void Discard(TInstance instance);

    protected virtual bool IsUsable(TInstance instance) => true;

    async Task RetainAndRelease(string path) => Release(path, await Retain(path));
}
