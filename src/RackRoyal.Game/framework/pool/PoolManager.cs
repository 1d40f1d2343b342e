/*
 * Creates pools and lists them, so that RemovePool can empty one and Clear all that are listed. It
 * is also a node itself, and serves as the parent under which pooled scene objects are created and
 * parked.
 */
namespace Framework.Pool;

/// <summary>Owns the pools for the whole run. Idle instances wait under it, far from anything a camera shows.</summary>
public sealed class PoolManager : Component
{
    const float FarAway = 9999;

    readonly List<IPool> _pools = [];

    public static PoolManager Instance => Singleton.Kept<PoolManager>();

    public static ObjectPool Default => Instance.DefaultPool;

    /// <summary>
    /// Made on first use and then kept, whereas GetObjectPool makes a new pool at each call.
    /// </summary>
    public ObjectPool DefaultPool => field ??= GetObjectPool();

    public ObjectPool GetObjectPool() => Register(new ObjectPool(this));

    public ObjectPool<TPoolItem, TAsset> GetObjectPool<TPoolItem, TAsset>()
        where TPoolItem : IPoolItem<TAsset>, new()
        where TAsset : class => Register(new ObjectPool<TPoolItem, TAsset>());

    /// <summary>
    /// Loads are shared only among users of the same returned pool.
    /// </summary>
    public AssetPool<T> GetAssetPool<T>()
        where T : class => Register(new AssetPool<T>());

    public void RemovePool(IPool pool)
    {
        pool.Clear();
        _pools.Remove(pool);
    }

    public void Clear()
    {
        _pools.ForEach(pool => pool.Clear());
        _pools.Clear();
    }

    protected override void OnCreate() => (Node.Position, Node.Depth) = (new Vector2(FarAway), FarAway);

    /// <summary>
    /// Generic so that callers get the concrete pool type back.
    /// </summary>
    T Register<T>(T pool)
        where T : IPool
    {
        _pools.Add(pool);
        return pool;
    }
}
