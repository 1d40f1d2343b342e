/*
 * Maps each key to its load task, which serves both as the cache and as the thing that concurrent
 * callers await. Users are not counted: one Release drops the key for all of them, and the next
 * Retain loads it again.
 */
namespace Framework.Pool;

/// <summary>Keeps assets loaded by key. Those who ask for one while it loads share that load.</summary>
public sealed class AssetPool<TAsset> : IPool
    where TAsset : class
{
    readonly Dictionary<string, Task<TAsset?>> _loads = [];

    /// <exception cref="KeyNotFoundException">There is no such asset.</exception>
    public async Task<TAsset> Retain(string path)
    {
        if (!_loads.TryGetValue(path, out var load) || HasFailed(load))
            load = _loads[path] = AssetLibrary.LoadAsync<TAsset>(path);
        return await load ?? throw new KeyNotFoundException($"There is no {typeof(TAsset).Name} under the asset key {path}.");
    }

    public void Release(string path)
    {
        if (_loads.Remove(path, out var load))
            ReleaseOnceLoaded(path, load).Forget();
    }

    public void Clear()
    {
        // Release removes entries during this enumeration, which Dictionary permits on modern
        // .NET; adding one would throw.
        foreach (var path in _loads.Keys)
            Release(path);
    }

    /// <summary>
    /// Result is read only after completion, so this never blocks.
    /// </summary>
    static bool HasFailed(Task<TAsset?> load) => load is { IsFaulted: true } or { IsCompletedSuccessfully: true, Result: null };

    static async Task ReleaseOnceLoaded(string path, Task<TAsset?> load)
    {
        if (await load is not null)
            AssetLibrary.Release(path);
    }
}
