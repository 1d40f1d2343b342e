namespace RackRoyal.Engine.Scenes;

/// <summary>A recipe for a tree of scene objects.</summary>
public sealed class Template(string name, Func<INode> build)
{
    public string Name => name;

    /// <summary>Builds a detached instance, to be placed before it comes to life.</summary>
    public SceneObject Build() => build().Node.Named(name);

    /// <summary>Builds an instance under <paramref name="parent"/>, or at the top of the active scene.</summary>
    public SceneObject Instantiate(INode? parent = null)
    {
        var instance = Build();
        instance.SetParent(parent);
        return instance;
    }

    /// <summary>Builds an instance and returns the <typeparamref name="T"/> on its root.</summary>
    public T Instantiate<T>(INode? parent = null)
        where T : class =>
        Instantiate(parent).Get<T>() ?? throw new InvalidOperationException($"The template {name} carries no {typeof(T).Name}.");
}
