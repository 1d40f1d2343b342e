namespace RackRoyal.Engine.Scenes;

/// <summary>The running application's scenes, and the frame callbacks of the components in them.</summary>
public static class Stage
{
    public static Scene ActiveScene => Own.Active;

    /// <summary>The active scene, the one kept across loads, and any added beside them.</summary>
    public static IReadOnlyList<Scene> Scenes => Own.Scenes;

    static State Own => App.State<State>();

    /// <summary>Brings a detached object to life at the top of the active scene.</summary>
    public static T Spawn<T>(T node)
        where T : INode
    {
        node.Node.SetParent(null);
        return node;
    }

    /// <summary>Moves an object to the scene that outlives scene loads, bringing it to life if it was detached.</summary>
    public static T Keep<T>(T node)
        where T : INode
    {
        node.Node.SetParent(Own.Kept.Root);
        return node;
    }

    /// <summary>Destroys the active scene and starts an empty one.</summary>
    public static void LoadScene(string name)
    {
        var previous = Own.Active;
        Own.Scenes[0] = Own.Active = new Scene(name);
        previous.Root.Destroy();
    }

    public static Scene AddScene(string name)
    {
        var scene = new Scene(name);
        Own.Scenes.Add(scene);
        return scene;
    }

    /// <summary>Destroys a scene made by <see cref="AddScene"/>.</summary>
    public static void UnloadScene(Scene scene)
    {
        Own.Scenes.Remove(scene);
        scene.Root.Destroy();
    }

    /// <summary>The first living object of that name.</summary>
    public static SceneObject? Find(string name) =>
        Own.Scenes.SelectMany(scene => scene.Root.Subtree()).FirstOrDefault(node => node.IsLive && node.Name == name);

    /// <summary>The first running component of that type.</summary>
    public static T? Find<T>()
        where T : class => FindAll<T>().FirstOrDefault();

    /// <summary>Every running component of that type, in tree order.</summary>
    public static List<T> FindAll<T>() =>
        [.. Own.Scenes.SelectMany(scene => scene.Root.GetAll<Component>()).Where(component => component.IsRunning).OfType<T>()];

    internal static void Enlist(Component component)
    {
        if (component.IsListed)
            return;

        component.IsListed = true;
        Own.Running.Add(component);
    }

    internal static void Update()
    {
        var running = Own.Running;
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i] is { IsRunning: true, HasStarted: false } fresh)
                AppLog.Guard(static component => component.Start(), fresh);
        }

        ForEachStarted(static component => component.Update());
    }

    internal static void LateUpdate()
    {
        ForEachStarted(static component => component.LateUpdate());
        Own.Running.RemoveAll(static component => !(component.IsListed = component.IsRunning));
    }

    internal static void NotifyPause(bool paused) =>
        FindAll<Component>().ForEach(component => AppLog.Guard(component.Pause, paused));

    internal static void ShutDown()
    {
        foreach (var component in FindAll<Component>())
        {
            if (!component.IsDestroyed)
                AppLog.Guard(component.Quit);
        }

        foreach (var scene in Own.Scenes.ToList())
            scene.Root.Destroy();
    }

    static void ForEachStarted(Action<Component> callback)
    {
        var running = Own.Running;
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i] is { IsRunning: true, HasStarted: true } component)
                AppLog.Guard(callback, component);
        }
    }

    sealed class State
    {
        public readonly Scene Kept = new("Kept");
        public readonly List<Scene> Scenes;
        public readonly List<Component> Running = [];
        public Scene Active = new("Main");

        public State() => Scenes = [Active, Kept];
    }
}
