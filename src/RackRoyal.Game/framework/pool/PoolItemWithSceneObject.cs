/*
 * Creates its scene object under the pool manager, moves it back there on release, and destroys it
 * when discarded.
 */
namespace Framework.Pool;

/// <summary>An instance of a template as a pool item.</summary>
public class PoolItemWithSceneObject : IPoolItem<Template>
{
    public string Path { get; private set; } = "";

    public SceneObject Obj { get; private set; } = null!;

    public virtual void OnInit(string path, Template asset) => (Path, Obj) = (path, asset.Instantiate(PoolManager.Instance));

    /// <summary>
    /// The object stays under the manager until its user moves it.
    /// </summary>
    public virtual void OnPopFromPool()
    {
    }

    public virtual void OnPushToPool() => Obj.SetParent(PoolManager.Instance);

    public virtual void OnUnInit() => Obj.Destroy();
}
