using System.Collections.Concurrent;

namespace RackRoyal.Game.Native;

/// <summary>Hands socket completions from worker threads to the game's thread, where a network's update runs them.</summary>
public sealed class OneThreadSynchronizationContext : SynchronizationContext
{
    readonly int mainThreadId = Environment.CurrentManagedThreadId;
    readonly ConcurrentQueue<Action> queue = new();

    public static OneThreadSynchronizationContext Instance => App.State<OneThreadSynchronizationContext>();

    public override void Post(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId == mainThreadId)
            d(state);
        else
            queue.Enqueue(() => d(state));
    }

    public void Update()
    {
        while (queue.TryDequeue(out var a))
            a();
    }
}
