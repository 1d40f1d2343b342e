/*
 * Delivers named messages synchronously to delegates kept in the application's state. The
 * Subscribe and Unsubscribe overloads funnel into Add and Remove, which put a new array under the
 * name and delegate type; the Publish overloads pack their arguments into one value, and Raise
 * hands it to each handler found. Because the delegate type is part of the key, types must match
 * exactly: publishing an int does not reach an Action<long> subscribed under the same name.
 */
namespace RackRoyal.Game.Core;

/// <summary>Publish and subscribe. A channel is a name together with its argument types; handlers run at once, oldest first.</summary>
public static class EventBus
{
    // A channel's array is replaced, never changed, so handlers may subscribe and unsubscribe during a publication.
    static Dictionary<(string Name, Type Shape), Subscription[]> Channels => App.State<Dictionary<(string, Type), Subscription[]>>();

    public static void Subscribe(string name, Action handler) => Add(name, handler);

    public static void Subscribe<T>(string name, Action<T> handler) => Add(name, handler);

    public static void Subscribe<T1, T2>(string name, Action<T1, T2> handler) => Add(name, handler);

    public static void Subscribe<T1, T2, T3>(string name, Action<T1, T2, T3> handler) => Add(name, handler);

    public static void Subscribe<T1, T2, T3, T4>(string name, Action<T1, T2, T3, T4> handler) => Add(name, handler);

    public static void Unsubscribe(string name, Action handler) => Remove(name, handler);

    public static void Unsubscribe<T>(string name, Action<T> handler) => Remove(name, handler);

    public static void Unsubscribe<T1, T2>(string name, Action<T1, T2> handler) => Remove(name, handler);

    public static void Unsubscribe<T1, T2, T3>(string name, Action<T1, T2, T3> handler) => Remove(name, handler);

    public static void Unsubscribe<T1, T2, T3, T4>(string name, Action<T1, T2, T3, T4> handler) => Remove(name, handler);

    /// <summary>
    /// There is nothing to pass on, so the 0 only fills the argument slot that Raise requires.
    /// </summary>
    public static void Publish(string name) => Raise<Action, int>(name, 0, static (handler, _) => handler());

    public static void Publish<T>(string name, T a) => Raise<Action<T>, T>(name, a, static (handler, a) => handler(a));

    public static void Publish<T1, T2>(string name, T1 a, T2 b) =>
        Raise<Action<T1, T2>, (T1 A, T2 B)>(name, (a, b), static (handler, all) => handler(all.A, all.B));

    public static void Publish<T1, T2, T3>(string name, T1 a, T2 b, T3 c) =>
        Raise<Action<T1, T2, T3>, (T1 A, T2 B, T3 C)>(name, (a, b, c), static (handler, all) => handler(all.A, all.B, all.C));

    public static void Publish<T1, T2, T3, T4>(string name, T1 a, T2 b, T3 c, T4 d) =>
        Raise<Action<T1, T2, T3, T4>, (T1 A, T2 B, T3 C, T4 D)>(
            name, (a, b, c, d), static (handler, all) => handler(all.A, all.B, all.C, all.D));

    /// <summary>
    /// Duplicates are kept: a handler added twice runs twice per publication and needs two
    /// removals.
    /// </summary>
    internal static void Add<THandler>(string name, THandler handler)
        where THandler : Delegate => Channels[(name, typeof(THandler))] = [.. Of<THandler>(name), new Subscription(handler)];

    internal static void Remove<THandler>(string name, THandler handler)
        where THandler : Delegate
    {
        var channel = Of<THandler>(name);
        // Delegates are equal when target and method are, so passing the same method of the same
        // object again finds its entry. The newest match goes: A, B, A becomes A, B. An unknown
        // handler changes nothing.
        if (Array.FindLast(channel, subscription => subscription.Handler.Equals(handler)) is not { } found)
            return;

        // A publication under way still walks the old array; only this flag keeps it from calling
        // the removed handler.
        found.IsCancelled = true;
        // Compared by reference, so an equal duplicate stays.
        Channels[(name, typeof(THandler))] = Array.FindAll(channel, subscription => subscription != found);
    }

    static Subscription[] Of<THandler>(string name) => Channels.GetValueOrDefault((name, typeof(THandler)), []);

    static void Raise<THandler, TArguments>(string name, TArguments arguments, Action<THandler, TArguments> call)
        where THandler : Delegate
    {
        // The array is fetched once, so a handler subscribed during the loop first runs at the
        // next publication.
        foreach (var subscription in Of<THandler>(name))
        {
            if (!subscription.IsCancelled)
                call((THandler)subscription.Handler, arguments);
        }
    }

    sealed class Subscription(Delegate handler)
    {
        public Delegate Handler => handler;

        public bool IsCancelled { get; set; }
    }
}
