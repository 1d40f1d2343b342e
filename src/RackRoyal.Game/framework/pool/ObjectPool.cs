namespace Framework.Pool;

/// <summary>Instances of templates, which wait under <paramref name="root"/>. It does not show, hide or reset them.</summary>
public sealed class ObjectPool(INode root) : InstancePool<SceneObject, Template>
{
    protected override SceneObject Create(string path, Template asset) => asset.Instantiate(root);

    protected override void Park(SceneObject instance) => instance.SetParent(root);

    protected override void Discard(SceneObject instance) => instance.Destroy();

    // An effect may have ended with the screen it was shown on.
    protected override bool IsUsable(SceneObject instance) => !instance.IsDestroyed;
}
