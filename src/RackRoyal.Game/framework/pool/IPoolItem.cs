namespace Framework.Pool;

/// <summary>A pooled thing that is made from an asset and told when it comes and goes.</summary>
public interface IPoolItem<in TAsset>
{
    /// <summary>The key of its asset.</summary>
    string Path { get; }

    void OnInit(string path, TAsset asset);

    void OnPopFromPool();

    void OnPushToPool();

    void OnUnInit();
}
