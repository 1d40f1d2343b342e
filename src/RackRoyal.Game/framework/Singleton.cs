namespace RackRoyal.Game.Core;

/// <summary>The application's one component of a type, made on demand on an object named after that type.</summary>
public static class Singleton
{
    /// <summary>The component, which outlives scene loads.</summary>
    public static T Kept<T>()
        where T : Component, new() => Existing<T>() ?? Stage.Keep(Create<T>());

    /// <summary>The component, which ends with the scene of its first use and is then made anew.</summary>
    public static T InScene<T>()
        where T : Component, new() => Existing<T>() ?? Stage.Spawn(Create<T>());

    /// <summary>The component if it is alive, without making it.</summary>
    public static T? Existing<T>()
        where T : Component => App.State<Slot<T>>().Component is { IsDestroyed: false } alive ? alive : null;

    // The slot is filled before the component comes to life, so its own OnCreate finds it.
    static T Create<T>()
        where T : Component, new() => App.State<Slot<T>>().Component = new T();

    sealed class Slot<T>
    {
        public T? Component;
    }
}
