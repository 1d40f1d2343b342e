namespace RackRoyal.Engine.Scenes;

/// <summary>A named tree of objects that is unloaded as one.</summary>
public sealed class Scene
{
    internal Scene(string name)
    {
        Root = new SceneObject(name) { OwnScene = this };
        Root.RefreshLife();
    }

    public string Name => Root.Name;

    public SceneObject Root { get; }

    public PhysicsWorld Physics => field ??= new PhysicsWorld();
}
