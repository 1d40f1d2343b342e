/*
 * Each registration queues a subscribe and an unsubscribe action, so nothing reaches the bus until
 * Bind runs.
 */
namespace Framework.UI.Scripts.EventBinding;

/// <summary>Bus handlers that are subscribed together by <see cref="Bind"/> and dropped together by <see cref="UnBind"/>.</summary>
public sealed class EventBinder
{
    readonly DeferredBindings _bindings = new();

    public void Register(string eventName, Action handler) => Defer(eventName, handler);

    public void Register<T>(string eventName, Action<T> handler) => Defer(eventName, handler);

    public void Register<T1, T2>(string eventName, Action<T1, T2> handler) => Defer(eventName, handler);

    public void Register<T1, T2, T3>(string eventName, Action<T1, T2, T3> handler) => Defer(eventName, handler);

    public void Register<T1, T2, T3, T4>(string eventName, Action<T1, T2, T3, T4> handler) => Defer(eventName, handler);

    /// <summary>
    /// Empties the queue of subscriptions as it goes: a second call adds nothing, and handlers
    /// registered later need another call.
    /// </summary>
    public void Bind() => _bindings.Bind();

    public void UnBind() => _bindings.Unbind();

    /// <summary>
    /// Both closures capture one delegate, so even a lambda is removed by the instance that was
    /// added.
    /// </summary>
    void Defer<THandler>(string eventName, THandler handler)
        where THandler : Delegate => _bindings.Add(() => EventBus.Add(eventName, handler), () => EventBus.Remove(eventName, handler));
}
