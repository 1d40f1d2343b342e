/*
 * Ties the base pool's steps to the item's own callbacks: OnInit once when it is made,
 * OnPopFromPool at every Retain, new or reused, OnPushToPool on release, and OnUnInit when the
 * pool is cleared.
 */
namespace Framework.Pool;

/// <summary>A pool of items that make, park and free themselves.</summary>
public sealed class ObjectPool<TPoolItem, TAsset> : InstancePool<TPoolItem, TAsset>
    where TPoolItem : IPoolItem<TAsset>, new()
    where TAsset : class
{
    public override async Task<TPoolItem> Retain(string path)
    {
        var item = await base.Retain(path);
        item.OnPopFromPool();
        return item;
    }

    /// <summary>
    /// Path picks the queue, so it must be the key that the item was retained under.
    /// </summary>
    public void Release(TPoolItem item) => Release(item.Path, item);

    protected override TPoolItem Create(string path, TAsset asset)
    {
        var item = new TPoolItem();
        item.OnInit(path, asset);
        return item;
    }

    protected override void Park(TPoolItem instance) => instance.OnPushToPool();

    protected override void Discard(TPoolItem instance) => instance.OnUnInit();
}
