namespace RackRoyal.Engine.Scenes;

/// <summary>A named node of the scene tree that carries components and children.</summary>
/// <remarks>An object is built detached and comes to life, with its components, when it is put under a scene or a living object.</remarks>
public sealed partial class SceneObject(string name = "") : INode
{
    readonly List<SceneObject> _children = [];
    readonly List<Component> _components = [];
    bool _active = true;
    bool _destroying;

    public string Name { get; set; } = name;

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own switch; an inactive object and all under it are neither drawn, updated nor touched.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            RefreshLife();
        }
    }

    /// <summary>Whether the object is in a scene and it and all its ancestors are active.</summary>
    public bool IsLive { get; private set; }

    /// <summary>The scene at the top of the object's tree, if any.</summary>
    public Scene? Scene => Parent is null ? OwnScene : Parent.Scene;

    /// <summary>The place among its siblings, which is the drawing order on a canvas; an index past the end means last.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    SceneObject INode.Node => this;

    internal Scene? OwnScene { get; init; }

    /// <summary>Moves the object to the end of <paramref name="parent"/>'s children, or to the top of the active scene.</summary>
    public void SetParent(INode? parent, bool keepWorldPosition = false)
    {
        if (IsDestroyed)
            return;

        var target = parent?.Node ?? Stage.ActiveScene.Root;
        if (target.IsDestroyed)
        {
            Destroy();
            return;
        }

        if (target.IsWithin(this))
            throw new InvalidOperationException($"{this} cannot be put under itself.");

        var world = keepWorldPosition ? WorldPosition : default;
        Parent?._children.Remove(this);
        Parent = target;
        target._children.Add(this);
        if (keepWorldPosition)
            WorldPosition = world;
        RefreshLife();
    }

    /// <summary>Adds a component to this object and returns it.</summary>
    public T Attach<T>(T component)
        where T : Component
    {
        component.Bind(this);
        _components.Add(component);
        component.RefreshLife();
        return component;
    }

    /// <summary>The first component of this object that is a <typeparamref name="T"/>.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The nearest <typeparamref name="T"/> on this object or an ancestor.</summary>
    public T? GetAbove<T>()
        where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>Every <typeparamref name="T"/> on this object and under it, inactive ones included, in tree order.</summary>
    public IEnumerable<T> GetAll<T>() => Subtree().SelectMany(node => node._components.OfType<T>());

    /// <summary>The first descendant of that name, looking among the direct children first.</summary>
    public SceneObject? Find(string childName) =>
        _children.Find(child => child.Name == childName) ?? Subtree().Skip(1).FirstOrDefault(node => node.Name == childName);

    /// <summary>This object and all under it, parents before children.</summary>
    public IEnumerable<SceneObject> Subtree()
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node._children.Count - 1; i >= 0; i--)
                pending.Push(node._children[i]);
        }
    }

    public bool IsWithin(INode ancestor) => this == ancestor.Node || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Destroys the object and all under it at once; their destroy callbacks have run when this returns.</summary>
    public void Destroy()
    {
        if (_destroying)
            return;

        var doomed = Subtree().ToList();
        doomed.ForEach(node => node._destroying = true);

        // Every callback runs while the tree is still whole, so a screen can read its widgets as it goes.
        foreach (var component in doomed.SelectMany(node => node._components).ToList())
            component.End();
        foreach (var node in doomed)
            (node.IsDestroyed, node.IsLive) = (true, false);
        Parent?._children.Remove(this);
    }

    public void DestroyChildren()
    {
        while (_children.FindLast(child => !child._destroying) is { } child)
            child.Destroy();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Detach(Component component) => _components.Remove(component);

    internal void RefreshLife()
    {
        if (IsLive == ShouldLive)
            return;

        // The whole subtree changes state before any callback runs, and children hear of it before their parents.
        List<Component> affected = [];
        SpreadLife(affected);
        foreach (var component in affected)
            component.RefreshLife();
    }

    bool ShouldLive => _active && !IsDestroyed && (Parent?.IsLive ?? OwnScene is not null);

    void SpreadLife(List<Component> affected)
    {
        if (IsLive == ShouldLive)
            return;

        IsLive = !IsLive;
        foreach (var child in _children)
            child.SpreadLife(affected);
        affected.AddRange(_components);
    }
}
